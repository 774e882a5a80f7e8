namespace Ringfall.Engine.Tweens;

/// <summary>What a looping tween does after a leg: start over, or run back the way it came.</summary>
public enum RepeatStyle
{
    StartOver,
    BackAndForth,
}
