using Ringfall.Engine.Objects;

namespace Ringfall.Engine.Physics;

/// <summary>
/// Marks an object whose colliders the physics keeps in the object's own space: the colliders below it (down to
/// the next such mark) are sorted by their heights in that space, and queries are carried into it. Moving or
/// turning the marked object then costs nothing however many colliders it carries; only the few that a query
/// reaches read their world poses again. Fit for parts that turn about the vertical and rise or fall as a whole,
/// such as a tower under a rolling ball; any pose works, a tilted one only loses the height ordering.
/// </summary>
public sealed class ColliderSpace : Component
{
    protected internal override void OnEnabled() => World.Physics.SpacesChanged();

    protected internal override void OnDisabled() => World.Physics.SpacesChanged();
}
