namespace Ringfall.Engine.Rendering;

public enum ParticleShape
{
    /// <summary>A soft round dot that always faces the camera.</summary>
    Billboard,

    /// <summary>A small lit mesh (<see cref="ParticleEffect.ParticleMesh"/>) that tumbles as it flies.</summary>
    Mesh,
}
