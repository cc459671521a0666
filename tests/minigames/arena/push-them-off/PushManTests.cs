using DeriRovoz;
using Krin.Content.PushThemOff;
using LevelEnter = DeriRovoz.LevelEnter;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The stick against the men, and the pickups.</summary>
public sealed class PushManTests : PushGameTest
{
    [Fact]
    public void A_push_throws_the_man_before_the_stick_away_and_he_falls_off_the_edge()
    {
        Files[2] = Ground(size: 6, isBoss: false, (1, 0, PushReach));
        OpenPlaying(2);
        var man = Level.CurWaveAI[0];
        Level.mPlayer!.mWeapon!.Push();
        StepUntil(() => man.mState == AIState.BeHit, 1);

        Assert.True(man.mRig!.Velocity.Z > 3, $"The man is thrown at only {man.mRig.Velocity}.");
        StepUntil(() => man.mState == AIState.Die, 4);
        Assert.Equal(1, Level.mPlayer.mWeapon.curEnergy);
    }

    /// <summary>
    /// A man thrown off the far edge is not drawn once he has dropped beneath the ground: the camera looks down past the
    /// near edge, and saw him there, on the water before the player, while he fell on to the sea far below.
    /// </summary>
    [Fact]
    public void A_man_fallen_beneath_the_ground_is_not_drawn_under_its_near_edge()
    {
        Files[2] = Ground(size: 6, isBoss: false, (1, 0, PushReach));
        OpenPlaying(2);
        var man = Level.CurWaveAI[0];
        Level.mPlayer!.mWeapon!.Push();
        StepUntil(() => man.mState == AIState.Die, 3);
        StepUntil(() => man.Transform.Position.Y < -3, 2);

        var drawn = man.Owner.GetComponentsInChildren<Renderer>().Where(renderer => renderer.Enabled).ToList();
        Assert.True(drawn.Count == 0, $"{drawn.Count} parts of the man are drawn at {man.Transform.Position}.");
    }

    /// <summary>
    /// A man thrown straight at the closed gate of an ordinary level passes its bars and falls through the strip it
    /// stands on: the bars stopped him on the edge before them, where he stood up and came back.
    /// </summary>
    [Fact]
    public void A_man_thrown_at_the_closed_gate_falls_through_the_strip_beneath_it()
    {
        const int Level6 = 6;
        float farEdge = LevelPlan.AreaCentre(2).Z + LevelPlan.AreaDepth / 2;
        Files[Level6] = WithoutMen(Level6, (1, 0, farEdge - 2.5f));
        OpenPlaying(Level6);
        var player = Level.mPlayer!;
        var man = Level.CurWaveAI[0];
        player.mRig!.Position = new Vector3(0, player.mRig.Position.Y, farEdge - 4);
        Step(2);
        Assert.False(GateIsOpen);

        player.mWeapon!.Push();
        StepUntil(() => man.mState == AIState.BeHit, 1);
        StepUntil(() => man.mState == AIState.Die, 3);
        StepSeconds(1.5f);

        Assert.True(man.mState == AIState.Die, $"The man is {man.mState} at {man.Transform.Position}.");
    }

    /// <summary>
    /// A man who presses against the pad is thrown away from the player as hard in a slow machine's frames of 50 ms as
    /// at sixty frames a second, and so is one who has pressed half into it: in a long frame the pad thrusts out
    /// through him before the contact is seen.
    /// </summary>
    /// <param name="pressed">How far before the player the red man stands: at 1.5 m he touches the pad, at 0.9 m he is half inside it.</param>
    /// <param name="share">The share of the stick's force that he leaves with, away from the hands, at least.</param>
    [Theory]
    [InlineData(60, 1.5f, 0.6f)]
    [InlineData(30, 1.5f, 0.6f)]
    [InlineData(20, 1.5f, 0.6f)]
    [InlineData(60, 0.9f, 0.3f)]
    public void A_push_throws_a_man_pressed_against_the_pad_away_at_any_frame_rate(
        int framesASecond,
        float pressed,
        float share
    )
    {
        var (man, player, stick) = OpenWithOneManThatDoesNotWarn();
        man.mRig!.Position = (player.Transform.Position + player.Transform.Forward * pressed).WithY(
            man.mRig.Position.Y
        );
        Step(2);
        float before = man.Transform.Position.Z - player.Transform.Position.Z;

        var finger = new Vector2(360, 900);
        Pointer.Down(finger);
        // The lift comes in a frame as long as the machine's, and so do the frames after it.
        new InputLine(Play.Instance.Frame + 1, InputAction.Up, finger).Feed(Input.Feed);
        for (float waited = 0; man.mState != AIState.BeHit && waited < 0.5f; waited += 1f / framesASecond)
            Runtime.Step(1f / framesASecond);
        Assert.Equal(AIState.BeHit, man.mState);
        Assert.True(man.mRig.Velocity.Z > share * stick.HitForce, $"The man is thrown at only {man.mRig.Velocity}.");
        StepSeconds(0.5f);
        float after = man.Transform.Position.Z - player.Transform.Position.Z;
        Assert.True(after > before + 2, $"The man is only {after:0.00} m ahead, from {before:0.00} m.");
    }

    public static TheoryData<int, float> ManAheadAtFrameLength()
    {
        var cases = new TheoryData<int, float>();
        foreach (int ms in (int[])[16, 33, 50, 70])
        foreach (float ahead in (float[])[0.4f, 0.6f, 0.8f, 1.0f])
            cases.Add(ms, ahead);
        return cases;
    }

    /// <summary>
    /// One push throws a man who stands anywhere before the player, from pressed into his body to past the pad, in a
    /// fast machine's frames and in a slow one's. The pad thrusts out by a frame's share of its reach and was found
    /// inside such a man, where it shoved him back against the player's body and drove the player on behind him; and
    /// seen from the hands at chest height his feet lay nearly below them, so that he kept little of the throw.
    /// </summary>
    /// <param name="ms">How long each frame lasts, from the lift of the finger on.</param>
    /// <param name="ahead">How far before the player the red man is put, middle to middle.</param>
    [Theory]
    [MemberData(nameof(ManAheadAtFrameLength))]
    public void One_push_throws_a_man_anywhere_before_the_player_away(int ms, float ahead)
    {
        var (man, player, stick) = OpenWithOneManThatDoesNotWarn();
        var start = player.Transform.Position;
        man.mRig!.Position = (start + player.Transform.Forward * ahead).WithY(man.mRig.Position.Y);

        var finger = new Vector2(360, 900);
        new InputLine(Play.Instance.Frame + 1, InputAction.Down, finger).Feed(Input.Feed);
        new InputLine(Play.Instance.Frame + 2, InputAction.Up, finger).Feed(Input.Feed);
        for (float waited = 0; waited < 0.6f; waited += ms / 1000f)
            Runtime.Step(ms / 1000f);

        Assert.Equal(AIState.BeHit, man.mState);
        float after = man.Transform.Position.Z - player.Transform.Position.Z;
        Assert.True(after > 2.5f, $"The man is only {after:0.00} m ahead, from {ahead:0.0} m.");
        float driven = Vector3.Distance(player.Transform.Position, start);
        Assert.True(driven < 0.3f, $"The push drove the player {driven:0.00} m on.");
    }

    /// <summary>
    /// Men who gather round the player stand in a ring a little under two metres off, some of them before the ends of
    /// the pad, where a person sees them touch it. One push throws those as it throws the man before its middle; they
    /// used to stand through push after push, a hand's breadth past the end of what the pad hits. And they go off ahead,
    /// where the arrow points, as the pad drives them: thrown away from the hands, a man before an end of the pad went
    /// out to the side, along the edge before the player instead of over it.
    /// </summary>
    /// <param name="degrees">How far off the facing the man stands.</param>
    [Theory]
    [InlineData(0f, 1.8f)]
    [InlineData(40f, 1.8f)]
    [InlineData(-44f, 1.7f)]
    [InlineData(36f, 1.6f)]
    public void One_push_throws_a_man_before_either_end_of_the_pad(float degrees, float off)
    {
        var (man, player, stick) = OpenWithOneManThatDoesNotWarn();
        var way = Quaternion.AngleAxis(degrees, Vector3.Up) * player.Transform.Forward.WithY(0).Normalized;
        man.mRig!.Position = (player.Transform.Position + way * off).WithY(man.mRig.Position.Y);
        Step(2);
        var stood = man.Transform.Position;

        Pointer.Tap(new Vector2(360, 900));
        StepSeconds(0.5f);

        Assert.Equal(AIState.BeHit, man.mState);
        float thrown = Vector2.Distance(man.Transform.Position.XZ, player.Transform.Position.XZ);
        Assert.True(thrown > 3, $"The man is only {thrown:0.00} m off.");
        float offArrow = Vector3.Angle(player.Transform.Forward.WithY(0), (man.Transform.Position - stood).WithY(0));
        Assert.True(
            offArrow < 35,
            $"The man standing {degrees:0} degrees off went {offArrow:0} degrees off the arrow."
        );
    }

    /// <summary>
    /// Walking into a man with the stick lowered shoves him, and he stays shoved while another man stands before him:
    /// a push released then, with him pressed against the pad, throws him as it throws a man who stands.
    /// </summary>
    [Fact]
    public void A_push_throws_a_shoved_man_pressed_against_the_pad()
    {
        Files[2] = Ground(false, (1, 0, 2.2f), (1, 0, 3.2f));
        Open(2);
        foreach (var standing in Level.CurWaveAI)
            standing.WarnRange = 0;
        var man = Level.CurWaveAI[0];
        var finger = new Vector2(360, 900);
        Pointer.Down(finger);
        StepUntil(() => man.mState == AIState.BePush, 3);
        Pointer.Wait(6);
        Assert.Equal(AIState.BePush, man.mState);

        Pointer.Up(finger);
        StepUntil(() => man.mState == AIState.BeHit, 0.5f);
        Assert.True(man.mRig!.Velocity.Z > 3, $"The man is thrown at only {man.mRig.Velocity}.");
    }

    /// <summary>
    /// Red men who come at the man's sides stand there, within a push's reach once he turns to them, rather than walk
    /// on into him: pressed against his body, they knocked him down each time he got up and shoved him along while he
    /// lay.
    /// </summary>
    [Fact]
    public void Men_who_come_at_the_sides_stand_beside_the_man_and_do_not_keep_him_down()
    {
        Files[2] = Ground(false, (1, -2.5f, 0.5f), (1, 2.5f, 0.5f));
        OpenPlaying(2);
        var player = Level.mPlayer!;
        var start = player.Transform.Position.XZ;
        float down = 0;
        for (float waited = 0; waited < 5; waited += Pointer.NextFrameSeconds)
        {
            Pointer.Wait(1);
            down += player.mState == PlayerState.BeHit ? EngineTest.FrameTime : 0;
        }

        Assert.Equal(0, down);
        Assert.True(Vector2.Distance(start, player.Transform.Position.XZ) < 0.3f, "The men shoved the man along.");
        Assert.All(
            Level.CurWaveAI,
            man => Assert.True(Vector2.Distance(man.Transform.Position.XZ, player.Transform.Position.XZ) < PushReach)
        );
    }

    /// <summary>
    /// A red man who has come at the man's side, or at his back, is thrown by the first drag toward him and lift, as a
    /// person turns to a man: a third of a second's drag of a finger's length. Men who stood pressed against the body
    /// were caught by the end of the pad as it swung round and carried along before it, so that they stayed at the
    /// side through turn after turn. A quick flick of the same length, let go at once, throws him too.
    /// </summary>
    /// <param name="frames">How long the drag takes, at sixty frames a second.</param>
    [Theory]
    [InlineData(2.5f, 0.5f, 18)]
    [InlineData(-2.5f, 0.5f, 18)]
    [InlineData(0f, -2.5f, 18)]
    [InlineData(2.5f, 0.5f, 5)]
    [InlineData(0f, -2.5f, 5)]
    public void One_turn_toward_a_man_at_the_side_or_back_and_a_lift_throw_him(float x, float z, int frames)
    {
        Files[2] = Ground(false, (1, x, z));
        OpenPlaying(2);
        var player = Level.mPlayer!;
        var man = Level.CurWaveAI[0];
        StepSeconds(3);
        var way = (man.Transform.Position - player.Transform.Position).WithY(0);
        Assert.True(
            Vector3.Angle(player.Transform.Forward.WithY(0), way) > 60,
            $"The man came to stand {way} off, before the pad."
        );

        var from = new Vector2(360, 900);
        Pointer.Drag(from, from + 150 * new Vector2(way.X, -way.Z).Normalized, frames);
        StepSeconds(0.5f);

        Assert.Equal(AIState.BeHit, man.mState);
        float thrown = Vector2.Distance(man.Transform.Position.XZ, player.Transform.Position.XZ);
        Assert.True(thrown > 3, $"The man is only {thrown:0.00} m off.");
    }

    /// <summary>
    /// A quick flick whose last stretch comes in the frame of the lift turns the man as far however long that frame
    /// is: at real time a short frame may run no step of the world, and then the last stretch turned nothing, so that
    /// the push went nearer the old way.
    /// </summary>
    [Fact]
    public void A_flick_let_go_with_its_last_stretch_turns_the_man_as_far_in_a_short_frame()
    {
        Files[2] = Ground(false, (1, 8, 8));
        OpenPlaying(2);
        var player = Level.mPlayer!;
        var from = new Vector2(360, 900);
        var turns = new List<float>();
        foreach (float lastFrame in (float[])[1 / 60f, 0.004f, 0.002f])
        {
            StepUntil(() => !player.mWeapon!.isAttacking, 1);
            player.mRig!.Rotation = Quaternion.Identity;
            Step(1);
            Pointer.Down(from);
            Pointer.Move(from + new Vector2(60, 0));
            new InputLine(Play.Instance.Frame + 1, InputAction.Move, from + new Vector2(140, 0)).Feed(Input.Feed);
            new InputLine(Play.Instance.Frame + 1, InputAction.Up, from + new Vector2(140, 0)).Feed(Input.Feed);
            Runtime.Step(lastFrame);
            Step(1);
            turns.Add(Vector3.SignedAngle(Vector3.Forward, player.Transform.Forward.WithY(0), Vector3.Up));
        }

        Assert.True(
            // How the drag falls into the world's steps moves the turn by a few degrees; the lost stretch, by twenty.
            turns.Max() - turns.Min()
                < 8,
            $"The same flick turned the man {string.Join(", ", turns.Select(turn => $"{turn:0}"))} degrees."
        );
    }

    [Fact]
    public void The_floor_before_the_man_shows_where_he_faces_as_a_drag_turns_him()
    {
        Files[2] = Ground(false, (1, 8, 8));
        OpenPlaying(2);
        var man = Level.mPlayer!;
        var mark = man.Transform.Find(Player.FacingName);
        Assert.NotNull(mark);
        Pointer.Drag(new Vector2(360, 900), new Vector2(460, 900), frames: 20);

        var ahead = (mark.Position - man.Transform.Position).WithY(0);
        Assert.True(ahead.Length() > 1, $"The mark lies only {ahead.Length():0.00} m from the man.");
        Assert.True(Vector3.Angle(ahead, man.Transform.Forward.WithY(0)) < 5, "The mark is not where the man faces.");
        Assert.True(ahead.X > 0.5f, $"The drag to the right did not turn the man and his mark: {ahead}.");
    }

    /// <summary>
    /// The game's camera sees the arrow whole: on the screen all of it lies beyond the pad, which the man holds up before
    /// him and which would hide a mark laid on the floor close by.
    /// </summary>
    [Fact]
    public void The_camera_sees_the_facing_arrow_beyond_the_pad()
    {
        OpenPlaying(1);
        StepSeconds(1);
        var man = Level.mPlayer!;
        var camera = Level.GameCam!;
        var mark = man.Transform.Find(Player.FacingName)!.Owner.GetComponent<Renderer>()!.Bounds;
        var pad = man.mWeapon!.Owner.GetComponentsInChildren<Renderer>().Select(renderer => renderer.Bounds);
        float padTop = pad.Min(bounds => Krin.Testing.Games.Pointer.PixelOf(camera, bounds.Max with { X = 0 }).Y);
        float markFoot = Krin.Testing.Games.Pointer.PixelOf(camera, mark.Min with { X = 0, Y = mark.Max.Y }).Y;
        Assert.True(
            markFoot < padTop,
            $"The arrow's foot at {markFoot} px lies under the pad, whose top is at {padTop} px."
        );
    }

    /// <summary>
    /// A slow drag back (two pixels a step) turns the man round within a second: turning toward his side at the
    /// share the drag's step gives brings him within some thirty degrees of the drag's way by then.
    /// </summary>
    [Theory]
    [InlineData(180f)]
    [InlineData(170f)]
    [InlineData(-170f)]
    public void A_drag_back_turns_the_man_round(float degreesOff)
    {
        Files[2] = Ground(false, (1, 8, 8));
        OpenPlaying(2);
        var man = Level.mPlayer!;
        var start = man.Transform.Forward.WithY(0).Normalized;
        var way = Quaternion.AngleAxis(degreesOff, Vector3.Up) * start;
        var from = new Vector2(360, 700);
        Pointer.Down(from);
        for (float moved = 0; moved < 1; )
        {
            moved += Pointer.NextFrameSeconds;
            Pointer.Move(from + 100 * moved * new Vector2(way.X, -way.Z));
        }
        var facing = man.Transform.Forward.WithY(0);

        Assert.True(
            Vector3.Angle(facing, way) < 40,
            $"After a second of dragging the man is still {Vector3.Angle(facing, way):0} degrees off the drag."
        );
    }

    /// <summary>
    /// Once the gate is open, a man who stands near the far edge of the last area with his back to the gate, or
    /// turned well away from it, turns round at a short stroke of the finger toward it, and walks in along the gate's
    /// narrow strip: a person's quick drag up the screen, then the finger held where it stopped. He used to walk on
    /// while he came round, in an arc that left the strip's side or the area's edge, or stopped turning with the finger
    /// and walked off sideways.
    /// </summary>
    /// <param name="x">How far to the side of the gate's middle line he stands.</param>
    /// <param name="away">Degrees from the way to the gate to the way he faces.</param>
    [Theory]
    [InlineData(1, 0f, 60f, 180f)]
    [InlineData(1, 1.5f, 40f, 180f)]
    [InlineData(1, -1f, 120f, 180f)]
    [InlineData(6, 0.5f, 60f, 180f)]
    [InlineData(1, 0f, 60f, 145f)]
    [InlineData(1, -0.5f, 60f, -135f)]
    [InlineData(6, 1f, 80f, 125f)]
    public void A_man_turned_away_from_the_open_gate_turns_round_at_a_stroke_toward_it_and_walks_in(
        int level,
        float x,
        float pixels,
        float away
    )
    {
        var file = PushThemOffContent.Level(level);
        var empty = new LvList { isBoss = file.isBoss, mGameStyle = file.mGameStyle };
        empty.mLvInfo.AddRange(file.mLvInfo.Where(entry => entry.mName != LevelEnter.AIName));
        Files[level] = empty;
        OpenPlaying(level);
        StepUntil(() => GateIsOpen, 2);
        var gate = Level.Transform.Find("Block_End")!.Position;
        var player = Level.mPlayer!;
        player.mRig!.Position = new Vector3(gate.X + x, player.mRig.Position.Y, gate.Z - 3.5f);
        player.mRig.Rotation = Quaternion.LookRotation(Quaternion.AngleAxis(away, Vector3.Up) * new Vector3(0, 0, 1));
        Step(2);

        var from = new Vector2(360, 900);
        Pointer.Down(from);
        for (int frame = 1; frame <= 15; frame++)
            Pointer.Move(from - new Vector2(0, pixels * frame / 15));
        StepUntil(() => Finishes.Any() || player.mState == PlayerState.Die, 4);

        Assert.True(
            Finishes.Any(),
            $"The man is {player.mState} at {player.Transform.Position}, facing {player.Transform.Forward}."
        );
        Assert.Equal([true, 100], Assert.Single(Finishes));
    }

    [Fact]
    public void A_knocked_down_man_gets_up_after_a_second_and_a_knock_in_the_next_second_is_ignored()
    {
        Files[2] = Ground(false, (1, 8, 8));
        OpenPlaying(2);
        var player = Level.mPlayer!;
        var from = player.Transform.Position + new Vector3(0, 0, -1);
        player.BeHit(from, 1);
        Assert.Equal(PlayerState.BeHit, player.mState);
        StepSeconds(0.9f);
        Assert.Equal(PlayerState.BeHit, player.mState);
        StepUntil(() => player.mState == PlayerState.Idle, 0.3f);

        player.BeHit(from, 1);
        Assert.Equal(PlayerState.Idle, player.mState);
        StepSeconds(1.1f);
        player.BeHit(from, 1);
        Assert.Equal(PlayerState.BeHit, player.mState);
    }

    [Fact]
    public void A_pickup_is_taken_by_the_player_alone_and_shows_again_when_the_level_starts_again()
    {
        Files[2] = Ground(false, (1, 8, 8));
        Files[2].mLvInfo.Add(new lvInfo("Prop_ToWide", 1, new Vector3(-6, 0, -6), Vector3.Zero, Vector3.One, 0));
        OpenPlaying(2);
        var pickup = Level.Transform.Find("Prop_ToWide")!.Owner.GetComponent<PropToWide>()!;
        var stick = Level.mPlayer!.mWeapon!;

        pickup.OnTriggerEnter(Level.CurWaveAI[0].mCder!);
        Assert.Equal((true, 1f), (pickup.Cont!.Owner.IsActive, stick.curScale));
        pickup.OnTriggerEnter(Level.mPlayer.GetComponent<CapsuleCollider>()!);
        Step(2);
        Assert.Equal((false, 1.5f), (pickup.Cont.Owner.IsActive, stick.curScale));
        Assert.Single(Level.mBattleView!.BuffList);

        Entry.Reset();
        Assert.Equal((true, 1f), (pickup.Cont.Owner.IsActive, stick.curScale));
    }

    /// <summary>
    /// A taken pickup is gone until the level starts again: walking back over the bare floor where it stood reversed
    /// the steering again, with nothing there to be seen.
    /// </summary>
    [Fact]
    public void The_floor_where_a_taken_pickup_stood_does_nothing_more()
    {
        Files[2] = Ground(false, (1, 8, 8));
        Files[2].mLvInfo.Add(new lvInfo("Prop_Toxic", 1, new Vector3(-6, 0, -6), Vector3.Zero, Vector3.One, 0));
        OpenPlaying(2);
        var pickup = Level.Transform.Find("Prop_Toxic")!.Owner.GetComponent<PropToxic>()!;
        var man = Level.mPlayer!;
        var body = man.GetComponent<CapsuleCollider>()!;
        pickup.OnTriggerEnter(body);
        Step((int)(11 / FrameTime));
        Assert.False(man.isToxic);

        pickup.OnTriggerEnter(body);
        Step(2);
        Assert.False(man.isToxic, "The bare floor where the pickup stood reversed the steering again.");
        Entry.Reset();
        pickup.OnTriggerEnter(body);
        Assert.True(man.isToxic);
    }

    /// <summary>
    /// A push goes only where the man faces: a red man pressed against his side is out of the pad's way and stands
    /// through every push, so the target line says to turn to him first. A man before the pad, or one far off, needs
    /// no such word.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0f, true)]
    [InlineData(-0.75f, -0.3f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(3f, 0f, false)]
    public void A_man_against_the_side_brings_the_word_to_turn_to_him(float x, float z, bool told)
    {
        var (man, player, stick) = OpenWithOneManThatDoesNotWarn();
        man.mRig!.Position = (player.Transform.Position + new Vector3(x, 0, z)).WithY(man.mRig.Position.Y);
        var view = Level.mBattleView!;
        view.HideTarget();
        bool shown = false;
        for (int push = 0; push < 5; push++)
        {
            Pointer.Tap(new Vector2(360, 900));
            StepSeconds(0.5f);
            shown |= view.targetGroup!.IsActive;
            if (told)
                Assert.NotEqual(AIState.BeHit, man.mState);
        }

        Assert.Equal(told, shown);
    }

    /// <summary>
    /// Opens a level of one man who gives no warning, starts play and waits until the stick is at rest after the
    /// opening push.
    /// </summary>
    private (AIMan Man, Player Player, WeaponPush Stick) OpenWithOneManThatDoesNotWarn()
    {
        Files[2] = Ground(false, (1, 0, 4));
        Open(2);
        var man = Level.CurWaveAI[0];
        man.WarnRange = 0;
        StartPlay();
        var (player, stick) = (Level.mPlayer!, Level.mPlayer!.mWeapon!);
        StepUntil(() => !stick.isAttacking, 1);
        return (man, player, stick);
    }
}
