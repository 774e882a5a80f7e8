namespace Ringfall.Engine.Objects;

/// <summary>Ticked once per fixed physics step, before the step is simulated.</summary>
public interface IPhysicsTick
{
    void OnPhysicsTick();
}
