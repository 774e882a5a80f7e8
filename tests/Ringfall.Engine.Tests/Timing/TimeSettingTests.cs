/*
 * Checks the bounds of the three writable GameTime settings and how the frame loop treats unusable
 * frame lengths. The theories name a setting by string, and Setter and Getter turn that name into
 * access to the property, so one test body serves all three. A refused value must leave the old
 * one in force, and the world must still run afterwards.
 */
using Ringfall.Engine.Tests.Support;
using Ringfall.Engine.Timing;

namespace Ringfall.Engine.Tests.Timing;

public sealed class TimeSettingTests
{
    /// <summary>
    /// NaN has rows of its own because it makes every ordered comparison false, so a check written
    /// only as "less than the minimum" would let it through. A TimeScale of zero is missing here
    /// since it is a valid pause.
    /// </summary>
    public static TheoryData<string, float> BadSettings => new()
    {
        { nameof(GameTime.PhysicsStep), 0f },
        { nameof(GameTime.PhysicsStep), -0.02f },
        { nameof(GameTime.PhysicsStep), 1e-9f },
        { nameof(GameTime.PhysicsStep), float.NaN },
        { nameof(GameTime.PhysicsStep), float.PositiveInfinity },
        { nameof(GameTime.LongestFrame), -1f },
        { nameof(GameTime.LongestFrame), 0f },
        { nameof(GameTime.LongestFrame), 61f },
        { nameof(GameTime.LongestFrame), float.NaN },
        { nameof(GameTime.TimeScale), float.NaN },
        { nameof(GameTime.TimeScale), float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(BadSettings))]
    public void A_time_setting_that_would_stop_or_hang_the_frame_loop_is_refused_and_named(string setting, float value)
    {
        World world = WorldSteps.NewWorld();
        Action<float> set = Setter(world.Time, setting);
        float before = Getter(world.Time, setting);

        ArgumentOutOfRangeException refused = Assert.Throws<ArgumentOutOfRangeException>(() => set(value));

        Assert.Equal(setting, refused.ParamName);
        // The NaN rows can match because this compares boxed values with Equals, which holds NaN
        // equal to itself, unlike the == operator.
        Assert.Equal(value, refused.ActualValue);
        Assert.StartsWith($"{setting} must be ", refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, Getter(world.Time, setting));
        // Three frames of 0.05 s must add up to 0.15 s, which fails if the refused value had taken
        // hold or the loop had stalled.
        world.RunFrames(3, 0.05f);
        Assert.Equal(0.15, world.Time.Time, 4);
    }

    /// <summary>
    /// The bounds themselves are included: ShortestPhysicsStep and LongestFrameLimit must be
    /// accepted, not just values inside them.
    /// </summary>
    [Theory]
    [InlineData(nameof(GameTime.PhysicsStep), GameTime.ShortestPhysicsStep)]
    [InlineData(nameof(GameTime.PhysicsStep), 1f)]
    [InlineData(nameof(GameTime.LongestFrame), 1e-3f)]
    [InlineData(nameof(GameTime.LongestFrame), GameTime.LongestFrameLimit)]
    [InlineData(nameof(GameTime.TimeScale), 0f)]
    [InlineData(nameof(GameTime.TimeScale), 100f)]
    public void A_time_setting_within_its_bounds_is_taken_as_given(string setting, float value)
    {
        World world = WorldSteps.NewWorld();

        Setter(world.Time, setting)(value);

        Assert.Equal(value, Getter(world.Time, setting));
    }

    [Fact]
    public void The_refusal_says_the_rule_and_the_value()
    {
        var time = new GameTime();

        ArgumentOutOfRangeException refused = Assert.Throws<ArgumentOutOfRangeException>(() => time.PhysicsStep = 0f);

        // Only the start is compared, because ArgumentOutOfRangeException appends the parameter
        // name and the actual value to its message.
        Assert.StartsWith("PhysicsStep must be a finite number of seconds, at least 0.0001; 0 is not.", refused.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.PositiveInfinity, 1f / 3f)]
    public void A_frame_length_that_is_no_time_or_endless_is_taken_as_none_or_the_longest(float frame, float expected)
    {
        World world = WorldSteps.NewWorld();

        world.RunFrame(frame);

        Assert.Equal(expected, world.Time.DeltaTime, 5);
        Assert.Equal(expected, world.Time.Time, 5);
    }

    /// <summary>
    /// Any name not listed falls through to TimeScale, so a new setting needs an arm both here and
    /// in Getter, or its rows would quietly test the wrong property.
    /// </summary>
    private static Action<float> Setter(GameTime time, string setting) => setting switch
    {
        nameof(GameTime.PhysicsStep) => value => time.PhysicsStep = value,
        nameof(GameTime.LongestFrame) => value => time.LongestFrame = value,
        _ => value => time.TimeScale = value,
    };

    private static float Getter(GameTime time, string setting) => setting switch
    {
        nameof(GameTime.PhysicsStep) => time.PhysicsStep,
        nameof(GameTime.LongestFrame) => time.LongestFrame,
        _ => time.TimeScale,
    };
}
