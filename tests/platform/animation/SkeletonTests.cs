/*
 * Checks Skeleton2D, which plays clips on numbered tracks and poses Body. The constructor gives
 * each test a "walk" that slides x from 0 to 4 with a "step" event halfway, and a "sit" that holds
 * x at 10. Results are read from Body's x, from the trace of track events, or from the order of
 * the draw list.
 */
using Krin.Engine.Rendering;

namespace Krin.Engine.Motion.Tests;

public sealed class SkeletonTests : MotionTest
{
    private readonly Skeleton2D skeleton;

    public SkeletonTests()
    {
        AnimationClip walk = Slide("walk", 0, 4);
        walk.Events.Add(new(0.5f, "step"));
        skeleton = Body.Owner.AddComponent(
            new Skeleton2D { Clips = { walk, Slide("sit", 10, 10) }, MixSeconds = 0.2f }
        );
    }

    [Fact]
    public void TellsTheLifeOfEachEntryInOrder()
    {
        SkeletonTracks tracks = skeleton.Tracks;
        // Handlers are attached before Play so that the start is caught.
        tracks.Started += Tell("start");
        tracks.Interrupted += Tell("interrupt");
        tracks.Completed += Tell("complete");
        tracks.Ended += Tell("end");
        tracks.Disposed += Tell("dispose");
        tracks.EventFired += (entry, moment) => Tell(moment.Name)(entry);

        skeleton.Play("walk", loops: true);
        StepSeconds(1.25f);
        // Queued at 1.25, "sit" waits for the walk's pass to finish at 2. The walk ends after the
        // 0.2 mix, before its next "step" at 2.5; "sit" completes but stays on its track, so it
        // has no end.
        tracks.Enqueue(0, "sit", loops: false);
        StepSeconds(4);
        AssertTrace(
            "start:walk step:walk complete:walk step:walk complete:walk interrupt:walk start:sit end:walk dispose:walk complete:sit"
        );

        Action<TrackEntry> Tell(string what) => entry => Trace.Add($"{what}:{entry.Name}");
    }

    [Fact]
    public void AHigherTrackCoversALowerUntilItIsMixedOut()
    {
        skeleton.Play("walk", loops: true);
        skeleton.Tracks.Set(1, "sit", loops: false);
        StepSeconds(0.25f);
        AssertX(10);
        skeleton.Tracks.SetEmpty(1, mixSeconds: 0.5f);
        StepSeconds(0.25f);
        // Track 1 is half mixed out, and the walk, which ran on underneath, is at 2 after half a
        // second.
        AssertX((10 + 2) / 2);
        StepSeconds(0.25f);
        AssertX(3);
    }

    [Fact]
    public void AClipChangesTheDrawOrder()
    {
        var camera = new SceneObject { Transform = { Position = new(0, 0, -10) } }.AddComponent<Camera>();
        Body.Owner.AddComponent<SkeletonRenderer>();
        foreach (var (name, color) in new[] { ("Arm", Color.Red), ("Chest", Color.Blue) })
            new SceneObject(name, Body).AddComponent(new SkeletonSlot { Sprite = new(Texture.White), Color = color });
        // With equal order the slot added later is drawn last, on top.
        Assert.Equal(Color.Blue, new DrawList().Collect(camera)[1].Tint);

        skeleton.Tracks.Set(
            0,
            new AnimationClip
            {
                Channels = { Channel.Member<SkeletonSlot>("Arm", nameof(SkeletonSlot.Order), (0, 1)) },
            },
            loops: false
        );
        Step();
        // The key raises the arm's order to 1, moving it behind the chest in the list and so in
        // front on screen.
        Assert.Equal(Color.Red, new DrawList().Collect(camera)[1].Tint);
    }
}
