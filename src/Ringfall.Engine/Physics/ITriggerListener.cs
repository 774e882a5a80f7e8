namespace Ringfall.Engine.Physics;

/// <summary>Told when a body's sphere starts and stops overlapping a trigger volume (on both objects).</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other);
}
