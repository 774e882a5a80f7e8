namespace Ringfall.Engine.Objects;

/// <summary>Ticked once per rendered frame, after the physics steps.</summary>
public interface IFrameTick
{
    void OnFrameTick();
}

/// <summary>Ticked once per fixed physics step, before the step is simulated.</summary>
public interface IPhysicsTick
{
    void OnPhysicsTick();
}

/// <summary>Ticked once per frame after routines and tweens have run.</summary>
public interface ILateTick
{
    void OnLateTick();
}
