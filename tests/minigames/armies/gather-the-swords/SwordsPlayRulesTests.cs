/*
 * Plays real levels through the base class's finger and frame stepping, then reads the verdict,
 * the hero and the managers' lists. A test opens a level, starts the battle, which leaves the
 * finger pressed on the field, and then moves the finger or steps frames. The two tests of a
 * beaten enemy send the blow over the message bus instead, so they need no fight to reach it.
 * Since the managers are shared instances, each test begins by opening its own level.
 */
using Krin.Engine.Physics;
using Krin.Engine.UI;
using Krin.Testing.Games;
using WeaponStormEnter;

namespace Krin.MiniGames.Armies.Tests.GatherTheSwords;

/// <summary>The hero's fall, the replay after it, and enemies beaten by each kind of weapon.</summary>
public sealed class SwordsPlayRulesTests : SwordsGameTest
{
    [Fact]
    public void The_first_level_is_won_with_frames_of_uneven_length()
    {
        // Set before the level opens, so that its opening frames are uneven too.
        FrameLengths = FrameTimes.Uneven(1);
        OpenLevel(1);
        new SwordsPlayer(Finger, () => Verdict is not null).Win();
        // The player stops steering at a verdict or when its own time runs out; these seconds let
        // a result still on its way arrive.
        StepUntil(() => Verdict is not null, seconds: 20);
        Assert.True(Verdict);
    }

    /// <summary>
    /// The offset is purely sideways, so its bare direction would be 90 degrees even at 40 pixels.
    /// That the heading stays 0 there shows a dead zone, whose limit lies between 40 and 100
    /// pixels.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(-40, 0)]
    [InlineData(100, 90)]
    [InlineData(-100, -90)]
    public void A_slip_of_the_finger_keeps_the_hero_straight_and_a_drag_turns_him(float sideways, float heading)
    {
        OpenLevel(1);
        StartBattle();
        Finger.Move(new Vector2(360 + sideways, 760));
        Step(3);
        Assert.Equal(heading, PressProxy.targetAngle, 3);
    }

    /// <summary>The loss comes a second after the fall, and says why.</summary>
    [Fact]
    public void Walking_off_the_board_loses_a_second_later()
    {
        OpenLevel(1);
        StartBattle();
        Finger.Move(new Vector2(560, 760));
        // The level is over at the fall while the verdict is still unset; the two are checked
        // apart to prove the delay between them.
        StepUntil(() => Level.IsOver);
        Assert.Null(Verdict);
        StepUntil(() => Verdict is not null, seconds: 2);
        // Comparing the whole list also proves that the fall is reported only once.
        Assert.Equal(
            [
                [false, 0],
            ],
            Finishes
        );
        Assert.Equal(LevelInfo.FellText, Entry.LossReason);
    }

    [Fact]
    public void A_finger_down_before_the_battle_window_steers_from_where_it_touched()
    {
        // Begin, unlike OpenLevel, lets the finger go down before the battle state is reached. The
        // touch at (200, 400) must become the centre of steering: resting there gives heading 0,
        // and 100 pixels to its right gives 90.
        Begin(1);
        Finger.Down(new Vector2(200, 400));
        StepUntil(() => BattleMgr.Instance.state == BattleState.Game);
        Step(3);
        Assert.Equal(0, PressProxy.targetAngle, 3);
        Finger.Move(new Vector2(300, 400));
        Assert.Equal(90, PressProxy.targetAngle, 3);
    }

    /// <summary>The release of a finger that went down before the window was up goes where the press went, not to the field.</summary>
    [Fact]
    public void A_finger_down_before_the_battle_window_stops_the_hero_as_it_lifts()
    {
        Begin(1);
        Finger.Down(new Vector2(200, 400));
        StepUntil(() => BattleMgr.Instance.state == BattleState.Game);
        Step(3);
        Finger.Up(new Vector2(200, 400));
        // Taken right after the release, so any step the hero makes in the following second fails
        // the test.
        var stopped = Hero.Trans.Position;
        StepSeconds(1);
        Assert.False(PressProxy.Pressing);
        Assert.Equal(PlayerState.Idle, Hero.State);
        Assert.Equal(stopped, Hero.Trans.Position);
    }

    public static TheoryData<string> Buttons => ["Btn_back", "Btn_replay"];

    /// <summary>A button takes its press: the battle waits for a touch on the field, and the hero stands.</summary>
    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_tap_on_a_button_before_the_first_touch_walks_no_hero(string button)
    {
        OpenLevel(1);
        var start = Hero.Trans.Position;
        Finger.Tap(Pointer.PixelOf(ButtonRect(button)));
        StepSeconds(1);
        Assert.False(PressProxy.Pressing);
        Assert.NotEqual(BattleState.Game, BattleMgr.Instance.state);
        Assert.Equal(start, Hero.Trans.Position);
        // A touch on the field must still start the battle, so the button's tap may not leave the
        // input blocked.
        StartBattle();
        Assert.True(PressProxy.Pressing);
    }

    [Fact]
    public void A_replay_drops_the_death_and_the_loss_that_a_fall_had_set_coming()
    {
        OpenLevel(1);
        StartBattle();
        Finger.Move(new Vector2(560, 760));
        StepUntil(() => Level.IsOver);
        // The finger lifts before the replay, so no press is left that could walk the new hero out
        // of Idle.
        Finger.Up(new Vector2(560, 760));
        Entry.Reset();
        // Two seconds outlast the one-second wait between fall and loss, so a loss left over from
        // before the replay would show up here.
        StepSeconds(2);
        Assert.Null(Verdict);
        Assert.True(Hero.ItemGO.IsAlive);
        Assert.Equal(PlayerState.Idle, Hero.State);
    }

    [Fact]
    public void An_enemy_beaten_by_a_hammer_falls_limp_before_it_goes_and_drops_its_hammer()
    {
        OpenLevel(1);
        StartBattle();
        var enemy = EnemyMgr.Instance.ItemViewList[0];
        // Counted before the blow, because the dropped hammer joins the same list as the swords,
        // at its end.
        int swords = WeaponMgr.Instance.itemViewList.Count;
        Send.SendMsg(SendType.EnemyGetBeat, EnemyMgr.HammerType, enemy.ItemGO);
        // Five frames fall within the time the body lies limp; the three seconds further down run
        // past it.
        Step(5);
        Assert.True(enemy.ItemGO.IsAlive);
        Assert.True(enemy.ItemGO.GetComponentInChildren<Ragdoll>()!.IsLimp);
        Assert.Equal(EnemyItemView.DownTag, enemy.ItemGO.Tag);
        Assert.Equal(swords + 1, WeaponMgr.Instance.itemViewList.Count);
        Assert.Equal(WeaponState.Fly, WeaponMgr.Instance.itemViewList[^1].State);
        StepSeconds(3);
        Assert.False(enemy.ItemGO.IsAlive);
    }

    [Fact]
    public void An_enemy_beaten_by_a_sword_vanishes_at_once_and_a_second_blow_finds_it_gone()
    {
        OpenLevel(1);
        StartBattle();
        var enemy = EnemyMgr.Instance.ItemViewList[0];
        int enemies = EnemyMgr.Instance.ItemViewList.Count;
        // Both blows name the same object with no step between them, so the first must take the
        // enemy off the list at once. The second then changes nothing: the list is one shorter,
        // not two.
        Send.SendMsg(SendType.EnemyGetBeat, EnemyMgr.SwordType, enemy.ItemGO);
        Send.SendMsg(SendType.EnemyGetBeat, EnemyMgr.SwordType, enemy.ItemGO);
        Assert.False(enemy.ItemGO.IsAlive);
        Assert.Equal(enemies - 1, EnemyMgr.Instance.ItemViewList.Count);
        Assert.Equal(1, Level.totalCount - Level.totalDefeatCount);
    }

    /// <summary>
    /// Single throws if no active button has the name, or if several do. Leaving out inactive ones
    /// keeps a hidden button of the same name from being found.
    /// </summary>
    private static LayoutRect ButtonRect(string name) =>
        Scenes
            .FindAll<Button>()
            .Single(found => found.Owner.Name == name && found.Owner.IsActiveInTree)
            .Owner.LayoutRect;
}
