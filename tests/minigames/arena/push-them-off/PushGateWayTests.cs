using DeriRovoz;
using Krin.Content.PushThemOff;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The way from the last area of the first level into its open gate, walked as a newcomer walks it.</summary>
public sealed class PushGateWayTests : PushGameTest
{
    private const int FirstLevel = 1;
    private const float LastAreaMiddle = 18;
    private const float WalkSeconds = 20;

    /// <summary>
    /// A newcomer who has pushed the last red man off walks to the gate from wherever he stands in the last area,
    /// steering by what the screen shows: now and then he looks, and when the man does not head for the gate's picture
    /// he strokes the finger toward it. The gate stands aside, beside the middle line, so from the left half that way
    /// crossed the area's far edge left of the gate's strip, into the water.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void A_newcomer_steering_by_the_gates_picture_walks_into_it_from_anywhere_in_the_last_area(
        int level,
        float x,
        float z
    )
    {
        Files[level] = WithoutMen(level);
        OpenPlaying(level);
        StepUntil(() => GateIsOpen, 2);
        var man = Level.mPlayer!;
        man.mRig!.Position = new Vector3(x, man.mRig.Position.Y, LastAreaMiddleOf(level) + z);
        man.mRig.Rotation = Quaternion.Identity;
        Step(2);

        new Newcomer(Pointer, Level).WalkToTheGate(() => Verdict is not null, WalkSeconds);

        Assert.True(Verdict == true, $"{Verdict?.ToString() ?? "no verdict"}, the man at {man.Transform.Position}");
    }

    /// <summary>
    /// A man who comes at the open gate from the side in too wide a turn, or who shoves the last men over the far edge
    /// and walks on after them, passes beside or behind its pad, and walked off the strip a step later, before he
    /// could turn to it: the ground round the pad, on the strip and the decks beside it, leaves him room to come round.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(11)]
    [InlineData(12)]
    public void Round_the_open_gates_pad_the_ground_leaves_room_to_turn(int level)
    {
        const float PadRadius = 1.5f;
        const float Room = 2;
        Files[level] = WithoutMen(level);
        OpenPlaying(level);
        StepUntil(() => GateIsOpen, 2);
        var gate = Level.Transform.Find("Block_End")!.Position;
        var man = Level.mPlayer!;
        float far = PadRadius + Room;
        foreach (float x in (float[])[-far, -PadRadius, 0, PadRadius, far])
        foreach (float z in (float[])[-PadRadius, 0, PadRadius, far])
        {
            var point = gate + new Vector3(x, 0, z);
            Assert.True(man.CheckisOnPlane(point), $"no ground at {point}, {x} m aside and {z} m behind the gate");
        }
    }

    /// <summary>
    /// The deck beside the strip stands only while the gate is open. Before, a red man thrown over the far edge beside
    /// the strip falls into the water, as he did before there was a deck; the last man's fall opens the gate and
    /// raises it; a new start sinks it again with the gate's cover.
    /// </summary>
    [Fact]
    public void The_deck_beside_the_gates_strip_rises_with_the_gate_and_catches_no_red_man()
    {
        const float Lane = -3;
        const float ManZ = LastAreaMiddle + 3.5f;
        Files[FirstLevel] = WithoutMen(FirstLevel, (1, Lane, ManZ));
        OpenPlaying(FirstLevel);
        var player = Level.mPlayer!;
        var man = Level.CurWaveAI[0];
        var way = Level.Owner.GetComponentsInChildren<GateWay>().Single();
        player.mRig!.Position = new Vector3(Lane, player.mRig.Position.Y, ManZ - 1.5f);
        player.mRig.Rotation = Quaternion.Identity;
        Step(2);
        Assert.False(way.IsUp);

        player.mWeapon!.Push();
        StepUntil(() => man.mState == AIState.Die, 3);
        StepSeconds(1.5f);

        Assert.True(
            man.mState == AIState.Die,
            $"The man thrown over the edge is {man.mState} at {man.Transform.Position}."
        );
        Assert.True(GateIsOpen && way.IsUp);
        Entry.Reset();
        Step(2);
        Assert.False(GateIsOpen || way.IsUp);
    }

    /// <summary>
    /// Where the last man may leave him: across the last area, from its near half to its far edge, on the first level
    /// (whose gate stands aside) and on the later ordinary levels, whose gate stands on the middle line.
    /// </summary>
    public static TheoryData<int, float, float> Starts
    {
        get
        {
            var starts = new TheoryData<int, float, float>();
            foreach (float x in (float[])[-6, -4.5f, -3, -1.5f, 0])
            foreach (float z in (float[])[-2, 1, 3.5f])
                starts.Add(FirstLevel, x, z);
            foreach (int level in (int[])[6, 11])
            foreach (float x in (float[])[-5, -3, 0, 3, 5])
            foreach (float z in (float[])[-2, 1, 3.5f])
                starts.Add(level, x, z);
            return starts;
        }
    }

    /// <summary>The middle of the level's last platform along z.</summary>
    private static float LastAreaMiddleOf(int level) =>
        PushThemOffContent
            .Level(level)
            .mLvInfo.Where(entry => entry.mName == "Block_Plane")
            .Max(entry => entry.mPosition.z);

    /// <summary>
    /// Holds the finger down and looks every <see cref="LookFrames"/> frames; when the man's heading on the screen is
    /// more than <see cref="LookDegrees"/> off the gate's picture, strokes <see cref="StrokePixels"/> toward it.
    /// </summary>
    private sealed class Newcomer(Pointer pointer, DeriRovoz.LevelEnter level)
    {
        private const int LookFrames = 20;
        private const float LookDegrees = 10;
        private const float StrokePixels = 70;
        private const int StrokeFrames = 10;
        private static readonly Vector2 Home = new(360, 900);
        private const float Reach = 260;

        private Vector2 finger = Home;

        public void WalkToTheGate(Func<bool> isDecided, float seconds)
        {
            var camera = level.GameCam!;
            var gate = level.Transform.Find("Block_End")!.Position;
            pointer.Down(finger);
            for (int look = 0; look < seconds * 60 / LookFrames && !isDecided(); look++)
            {
                var man = level.mPlayer!.Transform;
                var at = Pointer.PixelOf(camera, man.Position);
                var heading = Pointer.PixelOf(camera, man.Position + man.Forward) - at;
                var toGate = Pointer.PixelOf(camera, gate) - at;
                int used = 0;
                if (Degrees(heading, toGate) > LookDegrees)
                    used = Stroke(Vector2.Normalize(toGate));
                pointer.Wait(LookFrames - used);
                if (Vector2.Distance(finger, Home) > Reach)
                    TakeTheFingerBack();
            }
            pointer.Up(finger);
        }

        private int Stroke(Vector2 way)
        {
            for (int frame = 0; frame < StrokeFrames; frame++)
            {
                finger += way * (StrokePixels / StrokeFrames);
                pointer.Move(finger);
            }
            return StrokeFrames;
        }

        /// <summary>A finger that has wandered far lifts and comes down again where the hand rests.</summary>
        private void TakeTheFingerBack()
        {
            pointer.Up(finger);
            pointer.Wait(2);
            finger = Home;
            pointer.Down(finger);
        }

        private static float Degrees(Vector2 a, Vector2 b) =>
            MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1, 1)) * 180 / MathF.PI;
    }
}
