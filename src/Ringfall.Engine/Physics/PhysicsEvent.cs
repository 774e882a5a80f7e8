using System.Numerics;

namespace Ringfall.Engine.Physics;

/// <summary>A callback waiting for the end of the step: <see cref="Body"/> is the moving sphere, <see cref="Normal"/> points towards it.</summary>
internal readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider Body, Collider Other, Vector3 Point, Vector3 Normal);
