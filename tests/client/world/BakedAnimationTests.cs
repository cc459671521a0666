/*
 * Steps and bakes animation clips and checks the numbers that come out. Two tests call
 * GpuAnimatorStep by hand; the control and state structs passed by ref carry the progress between
 * calls, so each result depends on the calls before it. The third bakes a clip and decodes one
 * vertex from the texture bytes.
 */
using Krin.World;

namespace Krin.Client.Tests.World;

public sealed class BakedAnimationTests : EngineTest
{
    private static GpuAnimationData Clip(int frames, bool loop = false, int next = -1, int start = 0) =>
        new()
        {
            nbrOfFramesPerSample = frames,
            loop = loop,
            nextStateIndex = next,
            startFrameIndex = start,
        };

    [Fact]
    public void AClipPlaysToItsLastFramePairThenHandsOverToItsFollower()
    {
        GpuAnimationData[] clips = [Clip(31, next: 1), Clip(11, loop: true, start: 31)];
        var control = new GpuAnimatorControl { speedFactor = 1, attackLoopInterval = float.MaxValue };
        var state = new GpuAnimatorStateComponent();
        var half = GpuAnimatorStep.UpdateAnimatorState(clips, ref control, ref state, 0.5f)!.Value;
        // Half a second lands on frame 15, which is 30 frames a second. Z is the first frame of
        // the blended pair and Y the weight of the second.
        Assert.Equal((15f, 0f), (half.Z, MathF.Round(half.Y, 4)));

        var end = GpuAnimatorStep.UpdateAnimatorState(clips, ref control, ref state, 0.75f)!.Value;
        // 1.25 s would be frame 37.5, past the last pair (29, 30), so the pair holds with full
        // weight.
        Assert.Equal((29f, 1f, true), (end.Z, end.Y, state.stoppedCurrent));

        var next = GpuAnimatorStep.UpdateAnimatorState(clips, ref control, ref state, 0.11f)!.Value;
        // The follower starts at frame 31 and 0.11 s is 3.3 frames, hence 31 + 3.
        Assert.Equal((1, 34f), (control.animationID, next.Z));
        Assert.Null(GpuAnimatorStep.UpdateAnimatorState([], ref control, ref state, 0.1f));
    }

    [Fact]
    public void TheAttackRepeatsAtItsInterval()
    {
        GpuAnimationData[] clips = [Clip(4, loop: true), Clip(31, next: 0)];
        var control = new GpuAnimatorControl
        {
            speedFactor = 1,
            attackID = 1,
            useAttackLoopInterval = true,
            attackLoopInterval = 3,
        };
        var state = new GpuAnimatorStateComponent();
        GpuAnimatorStep.SetAnimatorState(1, clips.Length, ref control, ref state);
        for (int step = 0; step < 20; step++)
            GpuAnimatorStep.UpdateAnimatorState(clips, ref control, ref state, 0.1f);
        Assert.Equal(0, control.animationID);
        // These steps bring the total to 3.1 s, just past the interval, which therefore counts
        // from the attack's start and not its end.
        for (int step = 0; step < 11; step++)
            GpuAnimatorStep.UpdateAnimatorState(clips, ref control, ref state, 0.1f);
        Assert.Equal(1, control.animationID);
    }

    [Fact]
    public void BakedPositionsComeBackWithinAStepOfTheirBox()
    {
        var baked = GpuAnimationBaker.Bake(
            3,
            [new BakeClip("Walk", 1, true, t => [new(0, t, 0), new(1, 0, -t), new(2, 3 * t, 1)])]
        );
        Assert.Equal(
            (31, 0, true),
            (baked.Clips[0].nbrOfFramesPerSample, baked.Clips[0].startFrameIndex, baked.Clips[0].loop)
        );
        Assert.Equal((6, 31), (baked.Texture.Width, baked.Texture.Height));
        // Row 15 is t = 0.5. A vertex takes two texels of four bytes, high bytes in the first and
        // low bytes in the second, so vertex 2 starts at texel 4.
        int at = (15 * baked.Texture.Width + 2 * 2) * 4;
        var bytes = baked.Texture.Bytes;
        float y = baked.BoxMin.Y + (bytes[at + 1] * 256 + bytes[at + 5]) / 65535f * baked.BoxSize.Y;
        Assert.Equal(1.5f, y, 3);
    }
}
