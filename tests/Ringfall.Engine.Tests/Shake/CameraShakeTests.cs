/*
 * Runs CameraShake on a camera in a small world and looks at the local position and rotation it
 * leaves after each frame. MakeCamera builds the camera and Offsets records how far a given set of
 * shakes moves it. Comparing such recordings works only because equal shakes, started in the same
 * order on a fresh camera, give equal noise. The other tests cover the fade curve, the return to
 * rest, and the world's reference to the live shake.
 */
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Shake;
using Ringfall.Engine.Tests.Support;

namespace Ringfall.Engine.Tests.Shake;

public sealed class CameraShakeTests
{
    private const float Step = 1f / 60f;

    [Fact]
    public void A_shake_moves_the_camera_and_leaves_it_exactly_at_rest()
    {
        (World world, CameraShake shake) = MakeCamera();
        Transform camera = shake.Transform;
        Vector3 rest = camera.LocalPosition;
        Quaternion restRotation = camera.LocalRotation;

        shake.Jolt(2f, 2f, 0f, 0.8f);
        float largest = 0f;
        float largestTurn = 0f;
        // 48 frames of 1/60 s are the whole 0.8 s fade-out; the two frames after the loop carry
        // the shake past its end despite rounding.
        for (int i = 0; i < 48; i++)
        {
            world.RunFrame(Step);
            largest = MathF.Max(largest, Vector3.Distance(rest, camera.LocalPosition));
            // The angle between two rotations is 2 * acos(|dot|). Abs is needed because q and -q
            // are the same rotation, and Min because a dot rounded above 1 would give NaN.
            largestTurn = MathF.Max(largestTurn, 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(restRotation, camera.LocalRotation)))) * Euler.DegreesPerRadian);
        }

        world.RunFrames(2, Step);

        // Each axis moves at most 2 * 0.15 = 0.3, so the offset is at most 0.3 * sqrt(3), about
        // 0.52. The lower bound proves that the camera moved at all.
        Assert.InRange(largest, 0.02f, 2f * 0.15f * MathF.Sqrt(3f));
        Assert.InRange(largestTurn, 0.1f, 2f * MathF.Sqrt(3f) + 0.01f);
        Assert.Equal(0, shake.RunningShakes);
        // Compared without tolerance: any remainder left by adding and subtracting offsets would
        // let the camera drift from shake to shake.
        Assert.Equal(rest, camera.LocalPosition);
        Assert.Equal(restRotation, camera.LocalRotation);
    }

    [Fact]
    public void Shakes_at_once_add_up()
    {
        Vector3[] first = Offsets(static s => s.Jolt(1f, 3f, 0.1f, 0.5f));
        Vector3[] second = Offsets(static s =>
        {
            s.Jolt(0f, 1f, 0f, 1f); // takes the first noise channels, so the next shake gets the same ones below
            s.Jolt(0.5f, 1.5f, 0.2f, 0.3f);
        });
        Vector3[] both = Offsets(static s =>
        {
            s.Jolt(1f, 3f, 0.1f, 0.5f);
            s.Jolt(0.5f, 1.5f, 0.2f, 0.3f);
        });

        for (int i = 0; i < both.Length; i++)
        {
            // The recording of 40 frames, 0.67 s, outlasts the longer shake of 0.1 + 0.5 s, so the
            // sum is also checked after both have ended. The tolerance covers float rounding.
            Assert.True(Vector3.Distance(first[i] + second[i], both[i]) < 1e-5f, $"frame {i}");
        }
    }

    [Fact]
    public void The_offset_wobbles_smoothly_rather_than_jumping_about()
    {
        // 100 frames are 1.67 s, so the shake, which fades over 2 s, is still running in the last
        // one.
        Vector3[] offsets = Offsets(static s => s.Jolt(2f, 2f, 0f, 2f), frames: 100);
        float largest = offsets.Max(static o => o.Length());
        float largestStep = 0f;
        for (int i = 1; i < offsets.Length; i++)
        {
            largestStep = MathF.Max(largestStep, Vector3.Distance(offsets[i - 1], offsets[i]));
        }

        // White jitter of the same size would jump by about the whole excursion from one frame to the next;
        // the noise at 8 cells a second moves by a fraction of it.
        Assert.True(largestStep < largest / 2f, $"step {largestStep} against excursion {largest}");
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(0.5f, 0.5f, 0.25f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.5f, 1f)]
    [InlineData(0.5f, 0.5f, 0.75f, 0.5f)]
    [InlineData(0.5f, 0.5f, 1f, 0f)]
    [InlineData(0f, 0.8f, 0f, 1f)]   // no fade-in: full strength at once
    [InlineData(0f, 0.8f, 0.6f, 0.25f)]
    public void Strength_ramps_up_over_the_fade_in_and_down_over_the_fade_out(float fadeIn, float fadeOut, float age, float expected)
    {
        // The rows give the fades first, but Envelope takes the age first. At age 0.75 with fades
        // of 0.5 and 0.5 the strength is (1 - 0.75) / 0.5 = 0.5; in the last row it is (0.8 - 0.6)
        // / 0.8 = 0.25.
        Assert.Equal(expected, ShakeInstance.Envelope(age, fadeIn, fadeOut), 5);
    }

    [Fact]
    public void A_camera_moved_during_a_shake_comes_to_rest_where_it_was_moved()
    {
        (World world, CameraShake shake) = MakeCamera();
        shake.Jolt(2f, 2f, 0f, 0.3f);
        world.RunFrames(5, Step);

        var fitted = new Vector3(0f, 3f, -12f);
        shake.Transform.LocalPosition = fitted; // another script re-places the camera mid-shake
        // The shake has 0.3 s, or 18 frames, and five have run, so 30 more take it well past its
        // end. Putting back the pose found at the start would undo the move.
        world.RunFrames(30, Step);

        Assert.Equal(fitted, shake.Transform.LocalPosition);
    }

    [Fact]
    public void The_instance_is_the_live_camera_shake()
    {
        (World world, CameraShake shake) = MakeCamera();
        Assert.Same(shake, world.Cameras.Shake);
        shake.SceneObject.Destroy();
        world.RunFrame(Step);
        Assert.Null(world.Cameras.Shake);
    }

    /// <summary>
    /// The camera starts away from the origin and tilted, so a shake that reset it to zero instead
    /// of to its rest pose would be caught.
    /// </summary>
    private static (World World, CameraShake Shake) MakeCamera()
    {
        World world = WorldSteps.NewWorld();
        var camera = new SceneObject(world, "View Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 2.5f, -10f);
        camera.Transform.LocalAngles = new Vector3(12f, 0f, 0f);
        return (world, camera.Add<CameraShake>());
    }

    private static Vector3[] Offsets(Action<CameraShake> start, int frames = 40)
    {
        (World world, CameraShake shake) = MakeCamera();
        Vector3 rest = shake.Transform.LocalPosition;
        start(shake);
        var offsets = new Vector3[frames];
        for (int i = 0; i < frames; i++)
        {
            world.RunFrame(Step);
            // Measured from the rest position, so recordings can be added and compared; the first
            // entry is taken after one step, not at the start.
            offsets[i] = shake.Transform.LocalPosition - rest;
        }

        return offsets;
    }
}
