namespace Ringfall.Engine.Objects;

/// <summary>Ticked once per frame after routines and tweens have run.</summary>
public interface ILateTick
{
    void OnLateTick();
}
