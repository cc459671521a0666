using DeriRovoz;
using Krin.Content.PushThemOff;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>How a level's waves come and end.</summary>
public sealed class PushWaveTests : PushGameTest
{
    /// <summary>
    /// The top of the screen says how many red men of the wave are still up, from before the first press, and goes
    /// once none is: a player who pushed none stood among them with nothing to say what was left to do.
    /// </summary>
    [Fact]
    public void The_screen_counts_the_red_men_left_and_hides_the_count_when_none_is()
    {
        Files[2] = Ground(size: 6, isBoss: false, (1, 0, PushReach), (1, 2.5f, -2.5f), (2, 0, 2));
        Open(2);
        Step(1);
        var counter = Level.Owner.GetComponentInChildren<MenLeft>()!;
        Assert.Equal((true, ": 2"), (counter.Group!.IsActive, counter.Count!.Text[^3..]));

        StartPlay();
        var man = Level.CurWaveAI[0];
        Level.mPlayer!.mWeapon!.Push();
        StepUntil(() => man.mState == AIState.Die, 4);
        Step(1);
        Assert.EndsWith(": 1", counter.Count.Text);

        var other = Level.CurWaveAI[1];
        other.mRig!.Position = new Vector3(0, -50, 0);
        StepUntil(() => other.mState == AIState.Die, 1);
        Step(1);
        Assert.False(counter.Group.IsActive);
    }

    [Fact]
    public void A_level_without_men_has_one_empty_wave_and_opens_its_gate_at_the_first_press()
    {
        Files[2] = Ground();
        Open(2);
        Assert.Equal(1, Level.WaveCount);
        Assert.False(GateIsOpen);
        Pointer.Tap(new Vector2(360, 700));
        Step(2);

        Assert.True(GateIsOpen);
        Assert.True(Level.mBattleView!.targetGroup!.IsActive, "The target line does not say that the gate is open.");
    }

    /// <summary>
    /// Before the first press a newcomer reads the screen: the men stand where they rose, and the player is not shoved
    /// off before he has played. Once play has begun they walk at him and stand round him, each within a push's reach.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_level_waits_for_the_first_press_and_after_it_the_men_come_within_reach(bool uneven)
    {
        if (uneven)
            FrameLengths = FrameTimes.Uneven(3);
        Open(1);
        var player = Level.mPlayer!;
        var start = player.Transform.Position.XZ;
        var men = Level.CurWaveAI.Select(man => (man, at: man.Transform.Position.XZ)).ToList();
        StepSeconds(10);
        Assert.True(
            Vector2.Distance(start, player.Transform.Position.XZ) < 0.05f,
            "The player was shoved before play."
        );
        Assert.All(men, man => Assert.True(Vector2.Distance(man.at, man.man.Transform.Position.XZ) < 0.05f));
        Assert.Null(Verdict);

        StartPlay();
        StepSeconds(8);
        Assert.All(
            Level.CurWaveAI,
            man => Assert.True(Vector2.Distance(man.Transform.Position.XZ, player.Transform.Position.XZ) < PushReach)
        );
    }

    /// <summary>
    /// A red man thrown past the fence of a closed bridge falls, as off a platform's rim, and counts as out: the man
    /// cannot reach him there, and a wave that waited for him would never end.
    /// </summary>
    [Fact]
    public void A_man_thrown_onto_a_closed_bridge_falls_and_counts_as_out()
    {
        OpenPlaying(1);
        var man = Level.CurWaveAI[0];
        man.WarnRange = 0;
        var bridge = Level.LinkGroup[1].Transform.Position;
        man.mRig!.Position = new Vector3(bridge.X, man.mRig.Position.Y, bridge.Z);
        StepUntil(() => man.mState == AIState.Die, 1);

        StepUntil(() => Level.LinkGroup[1].mLinkState == LinkState.Open, 1);
    }

    /// <summary>
    /// The rails hold the man on a bridge: walking at them, he stays on the deck as drawn. He walked through them and
    /// fell as soon as his middle passed the deck's side, half of him still over the planks.
    /// </summary>
    [Theory]
    [InlineData(260)]
    [InlineData(460)]
    public void A_man_who_walks_at_a_bridges_rail_stays_on_the_deck(float toX)
    {
        OpenPlaying(1);
        var man = Level.mPlayer!;
        var bridge = Level.LinkGroup[1].Transform.Position;
        man.mRig!.Position = new Vector3(bridge.X, man.mRig.Position.Y, bridge.Z);
        Step(2);
        var from = new Vector2(360, 900);
        Pointer.Down(from);
        Pointer.Wait(2);
        for (int frame = 1; frame <= 10; frame++)
        {
            Pointer.Move(Vector2.Lerp(from, new Vector2(toX, 900), frame / 10f));
            Pointer.Wait(1);
        }
        Pointer.Wait((int)(3 / FrameTime));
        Pointer.Up(new Vector2(toX, 900));
        Step(2);

        float off = MathF.Abs(man.Transform.Position.X - bridge.X);
        Assert.True(man.IsUp, $"The man fell off the bridge at {off:0.00} m from its middle.");
        Assert.True(off < 2.5f - 0.3f, $"The man stands {off:0.00} m from the bridge's middle, on its rail.");
    }

    /// <summary>
    /// A man who walks straight at an open bridge's mouth clear of its rail goes on: inside it he steps onto the deck,
    /// outside it he walks off the ground's edge. The rail's solid block, wider than the rail drawn, ended at the edge
    /// and held him there, on the ground, with only water drawn before him.
    /// </summary>
    [Theory]
    [InlineData(-3.25f)]
    [InlineData(-3f)]
    [InlineData(-1.9f)]
    [InlineData(3f)]
    [InlineData(3.25f)]
    public void A_man_who_walks_at_a_bridges_mouth_beside_its_rail_goes_on_or_falls(float x)
    {
        const int Level6 = 6;
        float edge = LevelPlan.AreaDepth / 2;
        Files[Level6] = WithoutMen(Level6, (1, 0, 3));
        OpenPlaying(Level6);
        FellAll();
        StepSeconds(1.5f);
        var man = Level.mPlayer!;
        man.mRig!.Position = new Vector3(x, man.mRig.Position.Y, edge - 1.5f);
        Step(2);
        Pointer.Down(new Vector2(360, 900));
        Pointer.Wait(2);
        Pointer.Move(new Vector2(360, 860));
        Pointer.Wait((int)(2.5f / FrameTime));
        var at = man.Transform.Position;
        Pointer.Up(new Vector2(360, 860));

        bool onDeck = MathF.Abs(at.X) < Pieces.BridgeWidth / 2 && at.Z > edge + 0.5f;
        Assert.True(onDeck || !man.IsUp, $"The man stands {man.mState} at {at}, held at the bridge's mouth.");
    }

    [Fact]
    public void A_missing_wave_number_is_an_empty_wave()
    {
        Files[2] = Ground(isBoss: false, (1, 6, 6), (3, -6, 6));
        Open(2);

        Assert.Equal(3, Level.WaveCount);
        Assert.Equal([1, 0, 1], Level.AiInfo.Values.Select(men => men.Count));
    }

    [Fact]
    public void A_boss_levels_waves_come_in_place_and_after_the_last_the_counter_holds()
    {
        Files[2] = Ground(isBoss: true, (1, 8, 8), (2, -8, 8));
        OpenPlaying(2);
        Assert.StartsWith("1/2", Level.mBattleView!.BossWave!.Text);
        FellAll();
        Step(2);
        Assert.Equal((2, "2/2"), (Level.curWave, Level.mBattleView.BossWave.Text[..3]));
        Assert.False(GateIsOpen);
        FellAll();
        Step(10);

        Assert.True(GateIsOpen);
        Assert.Equal((3, "2/2"), (Level.curWave, Level.mBattleView.BossWave.Text[..3]));
    }

    /// <summary>Drops the wave's men far below the platforms.</summary>
    private static void FellAll()
    {
        foreach (var man in Level.CurWaveAI)
        {
            man.mRig!.Position = new Vector3(0, -50, 0);
            man.mState = AIState.Die;
        }
    }
}
