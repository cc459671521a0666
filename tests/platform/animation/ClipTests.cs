/*
 * Checks clips from a single sample up to playback. The first tests call Sample on Body directly,
 * so no frame runs; the next ones add a ClipPlayer to Body and step time, reading the result from
 * Body's x or from the event trace. The last solves a two-bone limb without a clip. Slide supplies
 * one-second clips whose x at any time is easy to work out.
 */
namespace Krin.Engine.Motion.Tests;

public sealed class ClipTests : MotionTest
{
    [Fact]
    public void SamplesTransformsFieldsAndAssetsAndSkipsWhatIsMissing()
    {
        var lamp = new SceneObject("Lamp", Body).AddComponent(new Lamp { Tint = Color.Red });
        lamp.Transform.LocalPosition = new(0, 5, 0);
        AnimationClip first = new(),
            second = new();
        var clip = new AnimationClip
        {
            Channels =
            {
                Channel.Position("Lamp", (0, 0, 0, 0), (1, 2, 2, 0)).Relative(),
                Channel.Rotation("", (0, 0, 0, 0), (1, 0, 540, 0)),
                Channel.Member<Lamp>("Lamp", nameof(Lamp.Tint), (0, 1), (1, 0)).Only(Axes.Alpha),
                Channel.Member<Lamp>("Lamp", nameof(Lamp.level), (0, 0), (1, 10)),
                Channel.Member<Lamp>("Lamp", nameof(Lamp.Picture), (0, first), (0.4f, second)),
                Channel.Active("Lamp", (0, true), (0.4f, false)),
                Channel.Scale("Nowhere", (0, 2)),
            },
        };

        clip.Sample(Body.Owner, 0.5f);

        AssertNear(new(1, 6, 0), lamp.Transform.LocalPosition);
        AssertNear(-Vector3.UnitX, Body.Forward);
        Assert.Equal(
            (Color.Red.WithAlpha(0.5f), 5, second, false),
            (lamp.Tint, lamp.level, lamp.Picture, lamp.Owner.IsActive)
        );
    }

    [Fact]
    public void SmoothKeysAreNeverOvershot()
    {
        // A steep rise runs into an almost flat stretch, where a plain cubic curve through the
        // keys would swing past 1.
        var clip = new AnimationClip { Channels = { Channel.Position("", (0, 0), (0.1f, 0.95f), (0.9f, 1), (1, 0)) } };
        for (float time = 0; time < 1; time += 0.01f)
        {
            clip.Sample(Body.Owner, time);
            Assert.InRange(Body.Position.X, 0, 1);
        }
    }

    [Theory]
    [InlineData(false, 1, "start mid end")]
    [InlineData(true, 1, "start mid end start mid end start")]
    [InlineData(true, 135, "start mid end start mid end start")]
    public void EventsFireOnceEachPassInOrderHoweverLongTheFrame(bool loops, int speed, string expected)
    {
        ListenForEvents();
        AnimationClip clip = Slide("Slide", 0, 1, loops);
        Body.Owner.AddComponent(new ClipPlayer { Speed = speed }).Play(clip);
        // The events are added after Play and out of time order, yet must fire by time. The last
        // names a method that no component has and must not disturb the others.
        clip.Events.AddRange(
            new(1, "Say", "end"),
            new(0, "Say", "start"),
            new(0.5f, "Say", "mid"),
            new(0.5f, "NobodyHasThis")
        );
        // Both speeds cover 135 frames of clip time, in 135 steps or in a single one, which ends
        // in the third pass before its middle.
        Step(135 / speed);
        AssertTrace(expected);
    }

    [Fact]
    public void APlayerLeavesTheLastPoseCountsOnAndPlaysAgain()
    {
        var player = Body.Owner.AddComponent(new ClipPlayer { Clips = { Slide("Slide", 0, 4) }, PlayOnEnable = true });
        StepSeconds(1);
        AssertX(4);
        Assert.False(player.IsPlaying);

        Body.Position = Vector3.Zero;
        StepSeconds(2);
        // A finished player no longer writes its pose, so the reset position stands, while its
        // time runs on to 1 + 2 = 3 lengths.
        AssertX(0);
        Assert.Equal(3, player.Current!.NormalizedTime, 1e-3f);

        player.Play("Slide");
        StepSeconds(0.25f);
        AssertX(1);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0.5f, 0, 5)]
    [InlineData(9, 0, 10)]
    [InlineData(0, 1, 100)]
    public void ABlendMixesByItsParameter(float x, float y, float expected)
    {
        // The clips hold still at 0, 10 and 100, so x shows the weights alone. A parameter of 9
        // lies outside the points and is held to the nearest, giving 10.
        var blend = new ClipBlend
        {
            Points = { new(Slide("A", 0, 0), 0), new(Slide("B", 10, 10), 1), new(Slide("C", 100, 100), 0, 1) },
        };
        Body.Owner.AddComponent<ClipPlayer>().Play(blend).Parameter = new(x, y);
        Step();
        AssertX(expected);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 2)]
    public void ALimbReachesAsFarAsItCan(float distance, float reached)
    {
        Transform elbow = new SceneObject("Elbow", Body).Transform,
            hand = new SceneObject("Hand", elbow).Transform;
        // Two bones of length 1 reach 2 at most: a goal at 1 is met by bending, one at 5 leaves
        // the arm straight towards it.
        elbow.LocalPosition = hand.LocalPosition = -Vector3.UnitY;
        Limb.Reach(hand, Vector3.UnitZ * distance);
        AssertNear(Vector3.UnitZ * reached, hand.Position);
    }

    private sealed class Lamp : Component
    {
        /// <summary>
        /// A public field beside two properties, so that member channels are tried on both kinds.
        /// </summary>
        public int level = 0;
        public Color Tint { get; set; }
        public AnimationClip? Picture { get; set; }
    }
}
