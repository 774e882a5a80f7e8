/*
 * Selects which listener callback a queued PhysicsEvent leads to on delivery.
 */
namespace Ringfall.Engine.Physics;

internal enum PhysicsEventKind
{
    ContactEnter,
    VolumeEnter,
    VolumeExit,
}
