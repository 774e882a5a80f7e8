namespace Ringfall.Engine.Curves;

/// <summary>
/// One key of a curve: a value at a time, and the slopes (value per second) with which the curve arrives at the
/// key and leaves it. A key given only a time and a value is flat on both sides.
/// </summary>
public readonly record struct CurveKey
{
    public CurveKey(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }

    public float Time { get; init; }

    public float Value { get; init; }

    public float InTangent { get; init; }

    public float OutTangent { get; init; }
}
