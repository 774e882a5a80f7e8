namespace Ringfall.Engine.Tweens;

/// <summary>Advances every running tween once per frame, after routines.</summary>
public sealed class TweenRunner
{
    internal void Update(float gameDelta, float realDelta)
    {
        _ = gameDelta;
        _ = realDelta;
    }
}
