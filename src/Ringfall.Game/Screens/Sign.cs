using Ringfall.Engine.Objects;

namespace Ringfall.Game.Screens;

/// <summary>
/// The daily sign-in panel. The calendar is not offered yet, so the panel steps aside as soon as it is shown
/// and leaves the request to show it as it found it.
/// </summary>
public sealed class Sign : Component
{
    protected override void OnEnabled() => SceneObject.Switch(false);
}
