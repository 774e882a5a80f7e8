namespace Ringfall.Engine.Tweens;

/// <summary>How a tween's progress is shaped over its time; <see cref="OutQuad"/> unless a tween says otherwise.</summary>
public enum Ease
{
    OutQuad,
    Linear,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
}
