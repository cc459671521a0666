/*
 * Drives the warrior straight through his own methods, mostly without waiting for the road to
 * bring him a foe or a trap, and then reads his level, state and position. A fight is staged by
 * Spawn, which puts a foe out of reach ahead, followed by a direct call to AttackPuanDuan; traps
 * go through OnTriggerXianJing in the same way. Steering is tested from the input side, with touch
 * events fed to the engine and frames stepped between them so that the game sees each one. Tests
 * set the warrior's level first, because it decides whether a hit costs levels or kills.
 */
using Krin.Content.CutThroughToTheCastle;
using VazUza;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The warrior's rules: his level and what it brings, his fights, his steering and his traps.</summary>
public sealed class CastleWarriorTests : CastleGame
{
    /// <summary>
    /// A negative level is kept as 1, while 0 stays 0. The speeds fit 11 plus 0.8 for each full
    /// hundred levels, up to five: 450 counts four hundreds and gives 11 + 3.2 = 14.2, and 5000
    /// runs no faster than 500.
    /// </summary>
    [Theory]
    [InlineData(-5, 1, 11)]
    [InlineData(0, 0, 11)]
    [InlineData(99, 99, 11)]
    [InlineData(100, 100, 11.8f)]
    [InlineData(450, 450, 14.2f)]
    [InlineData(500, 500, 15)]
    [InlineData(5000, 5000, 15)]
    public void The_level_sets_the_running_speed_and_the_label(int given, int kept, float speed)
    {
        OpenRunning(1);
        Warrior.Level = given;
        Assert.Equal(kept, Warrior.Level);
        Assert.Equal(speed, Warrior.OnGroundSpeed, 3);
        Assert.Equal($"Lv<size=70>{kept}</size>", Warrior.text!.Text);
    }

    [Fact]
    public void A_part_of_armour_shows_for_every_fifty_levels_and_the_next_keeps_its_state()
    {
        OpenRunning(1);
        var parts = Warrior.BodysPart!.Children;
        // The third part is switched on by hand because level 149 earns only two, 149 / 50 rounded
        // down. It must stay on, while the fourth and fifth stay off.
        parts[2].Owner.SetActive(true);
        Warrior.Level = 149;
        Assert.Equal([true, true, true, false, false], parts.Select(part => part.Owner.IsActive));
        // This earns twenty parts by the same division, far more than there are, so the count must
        // not run past the end of the list.
        Warrior.Level = 1000;
        Assert.All(parts, part => Assert.True(part.Owner.IsActive));
    }

    [Fact]
    public void A_stronger_enemy_costs_ten_levels_and_the_cooldown_spares_the_next()
    {
        OpenRunning(1);
        // With his forward run off, the wait for the cooldown does not carry him up the road, and
        // the calls below are his only fights.
        Warrior.playerParentMove!.Enabled = false;
        Warrior.Level = 25;
        Warrior.AttackPuanDuan(Spawn(Foes.Soldier(40)).Transform);
        Warrior.AttackPuanDuan(Spawn(Foes.Soldier(40)).Transform);
        // The first foe takes 25 down to 15; the second comes within the cooldown and takes
        // nothing.
        Assert.Equal((15, true), (Warrior.Level, Warrior.IsCoolingDown));

        StepSeconds(PlayerMove.CooldownSeconds + 0.2f);
        Warrior.AttackPuanDuan(Spawn(Foes.Soldier(40)).Transform);
        Assert.Equal(5, Warrior.Level);
    }

    /// <summary>
    /// The foe's level of 50 is above the warrior's in each row. At 30 a common soldier would only
    /// cost him levels, so it is the end enemy or boss flag that kills; at 1 the common soldier is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(30, true, false)]
    [InlineData(30, false, true)]
    public void A_stronger_end_enemy_boss_or_any_at_level_one_kills(int level, bool endEnemy, bool boss)
    {
        OpenRunning(1);
        Warrior.Level = level;
        var foe = Spawn(Foes.Soldier(50, endEnemy)).GetComponent<Enemy>()!;
        if (boss)
            foe.enemies = Enemies.enemyBoss;
        Warrior.AttackPuanDuan(foe.Transform);
        Assert.Equal(PlayerState.Death, Warrior.state);
    }

    [Fact]
    public void A_weaker_enemy_falls_and_gives_its_level_and_a_fallen_one_fights_no_more()
    {
        OpenRunning(1);
        Warrior.Level = 20;
        var foe = Spawn(Foes.Soldier(20)).GetComponent<Enemy>()!;
        Warrior.AttackPuanDuan(foe.Transform);
        Warrior.AttackPuanDuan(foe.Transform);
        // An equal level is enough to win, and 20 + 20 = 40. A second gain from the fallen foe
        // would show as 60.
        Assert.Equal((40, false), (Warrior.Level, foe.Enabled));
    }

    [Fact]
    public void A_boss_of_no_higher_level_is_finished_and_the_win_follows()
    {
        OpenRunning(1);
        Warrior.Level = 300;
        var boss = Spawn(Foes.Soldier(300)).GetComponent<Enemy>()!;
        boss.enemies = Enemies.enemyBoss;
        Warrior.AttackPuanDuan(boss.Transform);
        // The warrior stops running and holds on to the boss at once, but the verdict comes only
        // later, so the test has to step on for it.
        Assert.Equal((0f, boss), (Warrior.playerParentMove!.speed, Warrior.boss));

        StepUntil(() => Verdict is not null, seconds: 5);
        Assert.True(Verdict);
    }

    [Fact]
    public void A_drag_of_half_the_screen_moves_seven_and_a_half_units_within_the_road()
    {
        // Half the screen gives 7.5 units, so the full width is worth 15 and the quarter dragged
        // below gives 3.75.
        Assert.Equal(7.5f, PlayerMove.DraggedX(0, 100, 100 + Screen.Width / 2f), 4);
        OpenRunning(1);
        Drag(360, 360 + Screen.Width / 4f);
        Assert.Equal(3.75f, Warrior.Transform.LocalPosition.X, 2);
        Drag(Screen.Width / 2f, Screen.Width);
        // This drag asks for more than the road's width allows, so the warrior must stop at the
        // limit.
        Assert.Equal(PlayerMove.SideLimit, Warrior.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// The first touch lands while the level is frozen, so no step sees it in its own frame: a drag begun at once
    /// lost its first frame, a third of a quick drag on a slow machine, and left the warrior between two lanes.
    /// </summary>
    [Fact]
    public void A_drag_begun_with_the_first_touch_moves_the_warrior_as_far_as_the_finger()
    {
        // Open is used here in place of OpenRunning, since the touch itself has to set the frozen
        // level going.
        Open(1);
        Step();
        new InputLine(0, InputAction.Down, new Vector2(360, 700)).Feed(Input.Feed);
        Step();
        new InputLine(0, InputAction.Move, new Vector2(360 - Screen.Width / 5f, 700)).Feed(Input.Feed);
        Step(3);
        Assert.Equal(-3, Warrior.Transform.LocalPosition.X, 2);
    }

    /// <summary>A flick whose last stretch comes with the release still moves the warrior as far as the finger went.</summary>
    [Fact]
    public void A_quick_drag_moves_the_warrior_as_far_as_the_finger_went()
    {
        OpenRunning(1);
        // A drag of no length leaves the finger resting at 360, ready for the flick.
        Drag(360, 360);
        new InputLine(0, InputAction.Move, new Vector2(360 - Screen.Width / 20f, 700)).Feed(Input.Feed);
        Step();
        // The move so far covers a twentieth of the screen, or 0.75 units. The other 2.25 come
        // only with this release, so ignoring its position would leave the warrior at -0.75.
        new InputLine(0, InputAction.Up, new Vector2(360 - Screen.Width / 5f, 700)).Feed(Input.Feed);
        Step(3);
        Assert.Equal(-3, Warrior.Transform.LocalPosition.X, 2);
    }

    [Fact]
    public void Spikes_cost_ten_levels_but_kill_at_level_one()
    {
        OpenRunning(1);
        var spikes = new Template("Spikes").Instantiate().Transform;
        Warrior.Level = 12;
        // The kind of trap is passed in, so a bare object is enough to stand for the spikes.
        Warrior.OnTriggerXianJing(XianJings.jianCi, spikes);
        Assert.Equal(2, Warrior.Level);
        Warrior.Level = 1;
        Warrior.OnTriggerXianJing(XianJings.jianCi, spikes);
        Assert.Equal(PlayerState.Death, Warrior.state);
    }

    /// <summary>
    /// A hammer named BackHammer throws the warrior back along the road; any other row here throws
    /// him to the side away from its head, so a head at -1 sends him to positive X. A back of 0
    /// marks the sideways rows and picks which axis is checked.
    /// </summary>
    [Theory]
    [InlineData(PlayerMove.BackHammer, 0, 0, -PlayerMove.HammerKnockBack)]
    [InlineData("Hammer", -1, PlayerMove.HammerSideX, 0)]
    [InlineData("Hammer", 1, -PlayerMove.HammerSideX, 0)]
    public void A_hammer_kills_and_knocks_the_warrior_back_or_aside(string name, float headX, float x, float back)
    {
        OpenRunning(1);
        var start = Warrior.Transform.Position;
        // A hammer stands in a level, where it keeps its name.
        var hammer = new Template("Frame")
            .WithChildren(
                new Template(name).WithChildren(
                    new Template("Arm"),
                    new Template("Top"),
                    new Template("Head").At(headX, 0, 0)
                )
            )
            .Instantiate()
            .Transform.GetChild(0);
        // The head has to be the third child, after Arm and Top, as its place among the children
        // is what tells the side.
        Warrior.OnTriggerXianJing(XianJings.baiChui, hammer);
        StepSeconds(PlayerMove.HammerSeconds + 0.1f);

        Assert.Equal(PlayerState.Death, Warrior.state);
        if (back != 0)
            Assert.Equal(start.Z + back, Warrior.Transform.Position.Z, 1);
        else
            Assert.Equal(x, Warrior.Transform.Position.X, 1);
    }

    /// <summary>An enemy well ahead of the warrior, that has had its first frame.</summary>
    private SceneObject Spawn(Template template)
    {
        var foe = template.Instantiate(Manager.Transform);
        // Thirty units keep the foe clear of the warrior during the step below, so that no fight
        // starts before the test calls for one.
        foe.Transform.Position = Warrior.Transform.Position + new Vector3(0, 0, 30);
        Step();
        return foe;
    }

    /// <summary>
    /// Lifts any finger still down, so that the next touch starts a new drag at its own place, and
    /// leaves the finger down at the end for the caller to go on with. The frames between the
    /// events let the game take in each position before the next one arrives.
    /// </summary>
    private void Drag(float from, float to)
    {
        new InputLine(0, InputAction.Up, new Vector2(from, 700)).Feed(Input.Feed);
        Step();
        new InputLine(0, InputAction.Down, new Vector2(from, 700)).Feed(Input.Feed);
        Step(4);
        new InputLine(0, InputAction.Move, new Vector2(to, 700)).Feed(Input.Feed);
        Step(4);
    }
}
