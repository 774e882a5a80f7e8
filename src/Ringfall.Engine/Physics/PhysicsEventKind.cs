/*
 * Selects which listener call PhysicsCallbacks makes for a queued event.
 */
namespace Ringfall.Engine.Physics;

internal enum PhysicsEventKind
{
    ContactEnter,
    TriggerEnter,
    TriggerExit,
}
