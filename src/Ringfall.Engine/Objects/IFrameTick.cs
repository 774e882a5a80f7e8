namespace Ringfall.Engine.Objects;

/// <summary>Ticked once per rendered frame, after the physics steps.</summary>
public interface IFrameTick
{
    void OnFrameTick();
}
