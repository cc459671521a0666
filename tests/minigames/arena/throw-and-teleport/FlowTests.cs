using System.Globalization;
using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;
using Krin.Engine.Physics;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The game opened through its contract on its own content: levels, weapons, skins, the count and the end.</summary>
public sealed class FlowTests : HostedGameTest<DeduzoviRodudiEnter>
{
    private static readonly Lazy<Dictionary<string, EngineObject>> Made = new(() =>
        ThrowAndTeleportContent.Assets().ToDictionary()
    );

    protected override EngineObject? Asset(string path) => Made.Value.GetValueOrDefault(path);

    private static GameManager Manager => GameManager.Instance!;

    private static EnemyBase[] Foes => Manager.Level!.GetComponentsInChildren<EnemyBase>();

    [Theory]
    [InlineData(1, GameManager.TutorialTemplate, 1, 0)]
    [InlineData(2, 1, 2, 0)]
    [InlineData(7, 6, 1, 1)]
    [InlineData(12, 11, 0, 2)]
    [InlineData(25, 24, 1, 0)]
    public void A_level_builds_its_template_with_the_weapon_and_skin_that_its_number_picks(
        int level,
        int template,
        int weapon,
        int skin
    )
    {
        Open(level);
        Assert.Equal($"{Manager.levelList[template]!.Name}(Clone)", Manager.Level!.Name);
        Assert.StartsWith(Manager.weaponCtrlList[weapon]!.Name, Manager.weaponCtrl!.Owner.Name);
        Assert.Same(Manager.playerSkinList[skin], Manager.playerController!.skinnedMeshRenderer!.Mesh);
        Assert.Equal(level == 1, Manager.QZGuid);
        Assert.Equal(level != 1, Manager.QZMove);
        // The view opens where the levels were laid out to keep clear of the screen's buttons and panels.
        var plan = Levels.Plan(level);
        var opening = Framing.Opening(plan.Left, plan.Right, plan.Bottom, plan.Top);
        var camera = Manager.camFollow!.Transform.Position;
        Assert.Equal(opening.X, camera.X, 0.01f);
        Assert.Equal(opening.Y, camera.Y, 0.01f);
        Assert.Equal(-Framing.CameraDistance, camera.Z, 0.01f);
    }

    [Fact]
    public void The_engine_settings_come_back_at_the_close_as_the_first_opening_found_them()
    {
        var gravity = World2D.Gravity;
        (float scale, float step, bool multiTouch) = (Time.Scale, Time.FixedStep, Input.MultiTouch);
        Open(3);
        Step(30);
        Assert.Equal(DeduzoviRodudiEnter.GameGravity, World2D.Gravity);
        Assert.All(GameLayers.ApartPairs, pair => Assert.True(World2D.IgnoresLayers(pair.Item1, pair.Item2)));
        Assert.False(Input.MultiTouch);
        // Opened again while open: the game's own gravity must not be taken for the original.
        Open(4);
        Step(30);
        Entry.Close();
        Assert.Equal(gravity, World2D.Gravity);
        Assert.Equal((scale, step, multiTouch), (Time.Scale, Time.FixedStep, Input.MultiTouch));
        foreach (var (a, b) in GameLayers.ApartPairs)
            Assert.False(World2D.IgnoresLayers(a, b));
    }

    [Theory]
    [InlineData(10, GamePanel.ShortBossPips)]
    [InlineData(25, GamePanel.LongBossPips)]
    public void On_a_boss_level_the_other_foes_fall_without_deciding_it_and_the_boss_alone_wins_it(int level, int pips)
    {
        Open(level);
        Step(2);
        Assert.Equal(1, Manager.EnemyMaxNum);
        Assert.Equal(pips, Manager.gamePanel!.maxNum);
        Assert.Equal(
            string.Format(CultureInfo.InvariantCulture, Texts.Get(Texts.BossLevel), level),
            Manager.gamePanel.lvText!.Text
        );
        foreach (var foe in Foes.Where(foe => foe.GetComponent<EnemyBossBase>() is null))
            foe.EnemyDead(Vector3.UnitX, Vector3.Zero, 0);
        StepSeconds(2);
        Assert.Null(Verdict);
        var boss = Manager.Level!.GetComponentInChildren<EnemyBossStateMachine>()!;
        (boss.healtlh, boss.canHurt) = (1, true);
        boss.GetHurt(Vector3.UnitX, Vector3.Zero, 0);
        StepUntil(() => Verdict is not null, 3);
        Assert.Equal([true, 51], FinishValues!);
        var panel = Manager.gamePanel;
        var lastPip = panel.bossLevelBg!.GetChild(pips - 1).GetChild(0).Owner.GetComponent<Image>()!;
        Assert.Equal(0, lastPip.FillAmount);
        Assert.Equal(pips - 2, panel.currentNum);
    }

    [Fact]
    public void The_hosts_fail_in_the_wait_after_a_win_is_the_one_result_and_the_camera_draws_back_once()
    {
        Open(3);
        Step(2);
        float depth = Manager.camFollow!.Transform.Position.Z;
        foreach (var foe in Foes)
            foe.EnemyDead(Vector3.UnitX, Vector3.Zero, 0);
        Step(10);
        Entry.Fail();
        StepSeconds(4);
        Assert.Equal([false, 51], Assert.Single(Finishes)!);
        Assert.Equal(depth - CamFollow.EndPullBack, Manager.camFollow.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void The_pieces_of_a_broken_crate_that_drop_through_the_level_are_put_away_once_out_of_it()
    {
        Open(Levels.Count);
        Step(2);
        var crate = Manager.Level!.GetComponentInChildren<Crashed>()!;
        var pieces = crate.Rigidbodies.Where(body => body != crate.parentRig).ToArray();
        var bounds = Manager.camFollow!.LevelBounds!.Value;
        crate.SmashIt();
        StepUntil(() => pieces.All(piece => !piece.Owner.IsActive), 30);
        // Put away where they left the level, not left falling below it.
        Assert.All(pieces, piece => Assert.True(piece.Transform.Position.Y > bounds.Min.Y - 10));
    }

    [Theory]
    [InlineData(3, 100, 640)]
    [InlineData(3, 640, 1000)]
    [InlineData(4, 80, 880)]
    public void A_throw_away_past_the_side_of_the_level_is_a_loss(int level, float toX, float toY)
    {
        Open(level);
        StepSeconds(0.5f);
        new Pointer(this).Drag(new Vector2(360, 900), new Vector2(toX, toY), frames: 10);
        Assert.False(Manager.playerController!.isHoldWeapon);
        StepUntil(() => Verdict is not null, 30);
        Assert.Equal([false, 51], FinishValues!);
        Assert.Equal(LossReasons.WeaponLost, Entry.LossReason);
    }

    [Fact]
    public void A_weapon_flying_out_of_reach_is_pointed_at_and_the_line_says_to_swipe_while_it_can_be_fetched()
    {
        // Away past the side.
        var pointer = SecondThrow(new Vector2(100, 640));
        StepUntil(() => Manager.IsWeaponLeaving, 10);

        var arrow = Entry.gameObj!.GetComponentInChildren<WeaponPointer>(includeInactive: true)!;
        Assert.Null(Verdict);
        Assert.True(arrow.IsShowing);
        AssertTheLineSaysToSwipe();

        // The swipe that the line asks for brings the player to the weapon and throws it back into the level; a tap
        // there brings him back too.
        float back = Manager.weaponCtrl!.Transform.Position.X > 0 ? -260 : 260;
        pointer.Drag(new Vector2(360, 900), new Vector2(360 + back, 860), frames: 10);
        StepUntil(() => !Manager.IsWeaponLeaving && arrow.IsShowing is false, 10);
        pointer.Tap(new Vector2(360, 900));
        StepSeconds(GameManager.GoneSeconds + 2);
        Assert.Null(Verdict);
    }

    [Fact]
    public void A_player_who_teleports_while_falling_hangs_still_under_the_weapon()
    {
        Open(3);
        StepSeconds(0.5f);
        var pointer = new Pointer(this);
        pointer.Drag(new Vector2(360, 900), new Vector2(600, 800), frames: 10);
        pointer.Wait(30);
        var body = Manager.playerController!.parentRig;
        Assert.NotEqual(Vector2.Zero, body.Velocity);

        pointer.Press(new Vector2(360, 900), 10);
        Assert.True(Manager.playerController.isHoldWeapon);
        Assert.Equal(Vector2.Zero, body.Velocity);
        pointer.Up(new Vector2(360, 900));
    }

    /// <summary>The sky over a level is open, and the camera follows the weapon up it, so a teleport there shows the man.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_throw_high_over_the_level_keeps_the_weapon_and_then_the_man_in_view(int level)
    {
        Open(level);
        StepSeconds(0.5f);
        var pointer = new Pointer(this);
        pointer.Drag(new Vector2(360, 900), new Vector2(360, 500), frames: 10);
        var weapon = Manager.weaponCtrl!;
        StepUntil(() => weapon.rig!.Velocity.Y < 0, 10);
        pointer.Press(new Vector2(360, 900), 60);

        Assert.True(Manager.playerController!.isHoldWeapon);
        var camera = Manager.gameCamera!;
        foreach (
            var (what, at) in new[]
            {
                ("weapon", weapon.Transform.Position),
                ("man", Manager.playerController.Transform.Position),
            }
        )
        {
            var seen = camera.WorldToViewportPoint(at);
            Assert.True(seen.Y is > 0 and < 1, $"The {what} at {at} shows at {seen.Y} of the view's height.");
        }
        pointer.Up(new Vector2(360, 900));
    }

    [Fact]
    public void The_thrown_player_falling_below_the_level_dies()
    {
        Open(3);
        StepSeconds(0.5f);
        new Pointer(this).Tap(new Vector2(360, 900));
        var player = Manager.playerController!;
        player.parentRig.Position = new Vector2(0, -30);
        StepUntil(() => Verdict is not null, 10);
        Assert.True(player.playerDie);
        Assert.Equal([false, 51], FinishValues!);
        Assert.Equal(LossReasons.Fell, Entry.LossReason);
    }

    /// <summary>
    /// The camera stops a little above the level's top; a weapon that climbs higher than it shows is pointed at, and it
    /// is not lost for it, since it comes back down.
    /// </summary>
    [Fact]
    public void A_weapon_above_what_the_camera_shows_over_the_level_is_pointed_at()
    {
        var (_, weapon) = ThrowAboveTheView();
        var arrow = Entry.gameObj!.GetComponentInChildren<WeaponPointer>(includeInactive: true)!;
        StepUntil(() => !Manager.IsInView(weapon.Transform.Position) && arrow.IsShowing, 2, "the arrow over the top");

        Assert.False(Manager.IsWeaponLeaving);
        Assert.True(arrow.arrow!.AnchoredPosition.Y > 0, $"the arrow at {arrow.arrow.AnchoredPosition}");
    }

    /// <summary>
    /// A player who comes to a weapon higher than the camera shows over the level hangs under it out of view, and the
    /// arrow named You points up to him while he holds it, as it does to a falling one.
    /// </summary>
    [Fact]
    public void A_player_holding_the_weapon_above_the_view_is_pointed_at()
    {
        var (pointer, weapon) = ThrowAboveTheView();
        pointer.Press(new Vector2(360, 900), 30);

        var you = Entry.gameObj!.GetComponentInChildren<PlayerPointer>(includeInactive: true)!;
        Assert.True(Manager.playerController!.isHoldWeapon);
        Assert.False(Manager.IsInView(Manager.playerController.Transform.Position));
        Assert.True(you.IsShowing, "Nothing points to the player who holds the weapon out of view.");
        Assert.True(you.arrow!.AnchoredPosition.Y > 0, $"the arrow at {you.arrow.AnchoredPosition}");
        float turn = you.arrow.LocalEulerAngles.Z;
        Assert.True(MathF.Cos(turn * MathF.PI / 180) > 0.7f, $"the arrow at the top turned {turn} degrees from up");
        pointer.Up(new Vector2(360, 900));
    }

    [Fact]
    public void A_player_falling_out_of_reach_hears_from_the_line_to_swipe_before_he_is_lost()
    {
        SecondThrow(new Vector2(360, 700));
        Manager.playerController!.parentRig.Position = new Vector2(0, -30);
        StepUntil(() => Manager.IsPlayerLeaving, 10);

        Assert.Null(Verdict);
        AssertTheLineSaysToSwipe();
    }

    /// <summary>
    /// Opens a level and throws twice, the second time from the swipe's start towards a point: the line that follows
    /// the first throw has gone with the second press.
    /// </summary>
    private Pointer SecondThrow(Vector2 to)
    {
        Open(3);
        StepSeconds(0.5f);
        var pointer = new Pointer(this);
        pointer.Tap(new Vector2(360, 900));
        pointer.Wait(30);
        pointer.Drag(new Vector2(360, 900), to, frames: 10);
        return pointer;
    }

    private static void AssertTheLineSaysToSwipe()
    {
        var line = Manager.gamePanel!.guidePanel!.contenttext!;
        Assert.True(line.Owner.IsActiveInTree);
        Assert.Equal(Texts.Get(Texts.SwipeOn), line.Text);
    }

    [Fact]
    public void A_foe_s_blow_is_the_loss_that_the_panel_names()
    {
        Open(3);
        StepSeconds(0.5f);
        Manager.playerController!.PlayerDead(Vector3.UnitX);
        StepUntil(() => Verdict is not null, 10);
        Assert.Equal([false, 51], FinishValues!);
        Assert.Equal(LossReasons.Foe, Entry.LossReason);
    }

    /// <summary>
    /// A foe's weapon that kills the player is named on the loss panel, so that a person who never saw it fly knows
    /// what to keep clear of next time.
    /// </summary>
    [Theory]
    [InlineData("knife")]
    [InlineData("boomerang")]
    [InlineData("sword")]
    [InlineData("shield")]
    public void A_foe_s_weapon_that_kills_is_named_on_the_loss_panel(string kind)
    {
        Open(3);
        StepSeconds(0.5f);
        EnemyWeaponBase weapon = kind switch
        {
            "knife" => Shots.Of(ShotKind.Knife).Instantiate().GetComponent<EnemyKnife>()!,
            "boomerang" => Shots.Boomerang().Instantiate().GetComponent<EnemyBoomerang>()!,
            "sword" => new SceneObject("Sword").AddComponent<EnemySword>(),
            _ => HeldBy(Foes[0], new SceneObject("Shield")).AddComponent<EnemyShield>(),
        };
        weapon.OnCollidePlayer(Manager.playerController!.GetComponent<Collider2D>()!);
        StepUntil(() => Verdict is not null, 10);
        Assert.Equal([false, 51], FinishValues!);
        Assert.Contains(kind, Entry.LossReason);
    }

    private static SceneObject HeldBy(EnemyBase bearer, SceneObject held)
    {
        held.Transform.SetParent(bearer.Transform, false);
        return held;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Levels.Count + 1)]
    public void A_level_with_no_template_is_refused_as_a_loss(int level)
    {
        Begin(level);
        StepUntil(() => Verdict is not null, 2);
        Assert.Equal([false, 51], FinishValues!);
        Assert.Empty(TakeExceptions());
    }

    /// <summary>Throws a second time and puts the weapon, still climbing, higher than the camera shows over the level.</summary>
    private (Pointer Pointer, WeaponCtrl Weapon) ThrowAboveTheView()
    {
        var pointer = SecondThrow(new Vector2(360, 700));
        var weapon = Manager.weaponCtrl!;
        var bounds = Manager.camFollow!.LevelBounds!.Value;
        var high = new Vector2(0, bounds.Max.Y + CamFollow.TopMargin + 6);
        weapon.Transform.Position = high.WithZ(weapon.Transform.Position.Z);
        weapon.rig!.Position = high;
        weapon.rig.Velocity = new Vector2(0, 4);
        return (pointer, weapon);
    }
}
