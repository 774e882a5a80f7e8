namespace Ringfall.Engine.Physics;

/// <summary>Told when a body's sphere starts and stops overlapping a volume (on both objects).</summary>
public interface IVolumeListener
{
    void OnVolumeEntered(Collider other);

    void OnVolumeLeft(Collider other);
}
