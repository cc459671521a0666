using DeduzoviRodudi;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>Through the launcher, the player wins and loses; each recording replays to its result.</summary>
public sealed class ThrowAndTeleportPlayTests : PlayTest
{
    private const string Game = "throw-and-teleport";
    private static readonly Vector2 SwipeStart = new(360, 900);

    private static GameManager Manager => GameManager.Instance!;

    /// <summary>An early level without walls, out of whose sides a throw flies; later levels' walls stop it.</summary>
    private const int OpenSides = 3;

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(24, true)]
    [InlineData(25, true)]
    [InlineData(50, true)]
    [InlineData(3, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new ThrowAndTeleportPlayer(Pointer, () => IsDecided));

    /// <summary>
    /// On a middle or a late plain level a hard throw towards a side, from the start or from mid-air, strikes the wall
    /// there and falls back where the camera shows it, instead of flying out of reach. Without walls a full swipe across
    /// a late level carried the weapon out of its far side, and a throw down from mid-air slid off the floor's end.
    /// </summary>
    [Theory]
    [InlineData(12, 60, 760, false)]
    [InlineData(24, 60, 760, false)]
    [InlineData(24, 660, 760, false)]
    [InlineData(24, 40, 1000, true)]
    [InlineData(24, 100, 1150, true)]
    [InlineData(44, 660, 900, true)]
    public void A_plain_level_s_walls_hold_a_miss_in_view(int level, float towardX, float towardY, bool fromMidAir)
    {
        StartPlaying(Game, level);
        Pointer.Wait(30);
        if (fromMidAir)
        {
            Pointer.Tap(SwipeStart);
            Pointer.Wait(40);
        }
        Pointer.Drag(SwipeStart, new Vector2(towardX, towardY), frames: 10);
        var bounds = Manager.camFollow!.LevelBounds!.Value;
        for (float left = 8; left > 0 && !Manager.isEnd; left -= StepFrame())
        {
            float x = Manager.weaponCtrl!.Transform.Position.X;
            Assert.False(Manager.IsWeaponLeaving, $"the weapon flies out of reach at x {x}");
            Assert.InRange(x, bounds.Min.X - CamFollow.SideMargin, bounds.Max.X + CamFollow.SideMargin);
        }
    }

    /// <summary>
    /// A person pauses to look before a throw: the launcher's pause panel leaves the weapon and the player under it in
    /// sight, at the start and with the weapon on the floor, where the camera is at its lowest; and at the start the
    /// level's foes too.
    /// </summary>
    [Fact]
    public void The_pause_panel_leaves_the_weapon_and_the_foes_in_sight()
    {
        StartPlaying(Game, 12);
        Pointer.Wait(30);
        var launcher = new LauncherPlayer(this);
        var camera = Manager.gameCamera!;
        foreach (bool onTheFloor in (bool[])[false, true])
        {
            if (onTheFloor)
            {
                Pointer.Drag(SwipeStart, SwipeStart + new Vector2(-300, 0), frames: 10);
                StepUntil(
                    () =>
                        Manager.weaponCtrl!.isGround
                        && Manager.weaponCtrl.rig.Velocity.Length() < 0.05f
                        && Manager.weaponCtrl.Transform.Position.Y < Manager.camFollow!.LevelBounds!.Value.Min.Y + 2,
                    12,
                    "the weapon on the floor"
                );
                StepSeconds(1);
            }
            launcher.Tap("pause");
            Pointer.Wait(2);
            Assert.True(launcher.Shows("paused"));
            var (least, most) = Pointer.PixelBoxOf(
                launcher.Part<SceneObject>("paused").Transform.Find("Panel")!.Owner.GetComponent<LayoutRect>()!
            );
            SceneObject[] shown =
            [
                Manager.weaponCtrl!.Owner,
                Manager.playerController!.Owner,
                .. onTheFloor ? [] : Manager.Owner.GetComponentsInChildren<EnemyBase>().Select(foe => foe.Owner),
            ];
            foreach (var part in shown)
            {
                var pixel = Pointer.PixelOf(camera, part.Transform.Position);
                Assert.False(
                    pixel.X >= least.X && pixel.X <= most.X && pixel.Y >= least.Y && pixel.Y <= most.Y,
                    $"{part.Name} at {pixel} is behind the pause panel from {least} to {most}"
                );
            }
            launcher.Tap("resume");
            Pointer.Wait(2);
        }
    }

    [Fact]
    public void The_line_counts_down_while_the_weapon_is_out_of_reach_and_a_late_swipe_still_fetches_it()
    {
        ThrowTwice(toward: new Vector2(60, 940));
        StepUntil(() => Manager.IsWeaponLeaving, 10);

        StepSeconds(1.5f);
        Assert.Equal("Your weapon is flying out of reach: swipe right within 5 s!", Line());
        StepSeconds(3.7f);
        Assert.Equal("Your weapon is flying out of reach: swipe right within 1 s!", Line());
        float back = Manager.weaponCtrl!.Transform.Position.X > 0 ? -260 : 260;
        Pointer.Drag(SwipeStart, SwipeStart + new Vector2(back, -40), frames: 10);
        StepUntil(() => !Manager.IsWeaponLeaving, 10);
        StepSeconds(2);
        Assert.False(IsDecided);
    }

    /// <summary>
    /// Between the loss and its panel the weapon is far out of sight and no arrow points to it: the line says why the
    /// level is lost from the moment it is, instead of going blank as the countdown runs out.
    /// </summary>
    [Fact]
    public void A_weapon_lost_out_of_reach_is_named_on_the_line_until_the_panel_shows_and_then_only_there()
    {
        ThrowTwice(toward: new Vector2(60, 940));
        StepUntil(() => Manager.isEnd, 12, "the weapon lost");

        for (float left = 2.5f; left > 0 && !IsDecided; left -= StepFrame())
            Assert.Equal(LossReasons.WeaponLost, Line());
        Assert.False(AwaitVerdict().Won);
        // The panel says it now: the line under it goes.
        StepFrame();
        Assert.Null(Line());
    }

    /// <summary>
    /// The arrow at the edge points out to a weapon gone past a side, and a swipe that way throws it farther out: the
    /// line names the way back, and a swipe that way brings the weapon back within reach.
    /// </summary>
    [Theory]
    [InlineData(100, "right")]
    [InlineData(620, "left")]
    public void The_line_names_the_way_back_and_a_swipe_that_way_saves_the_weapon(float towardX, string way)
    {
        StartPlaying(Game, OpenSides);
        Pointer.Wait(30);
        Pointer.Drag(SwipeStart, new Vector2(towardX, 760), frames: 10);
        StepUntil(() => Manager.IsWeaponLeaving, 10, "the weapon out of reach");
        StepSeconds(1.5f);
        Assert.Equal($"Your weapon is flying out of reach: swipe {way} within 5 s!", Line());

        Pointer.Drag(SwipeStart, SwipeStart + Ways[way] * 200, frames: 10);
        var bounds = Manager.camFollow!.LevelBounds!.Value;
        StepUntil(
            () =>
                Manager.weaponCtrl!.Transform.Position.X > bounds.Min.X
                && Manager.weaponCtrl.Transform.Position.X < bounds.Max.X,
            6,
            "the weapon back in the level"
        );
        Assert.False(Manager.isEnd);
    }

    /// <summary>
    /// The swipe that fetches a weapon from past a side brings the player back to the level's side with it, in view; and
    /// once it has thrown the weapon back in, no second countdown asks for another swipe while he falls past the side.
    /// </summary>
    [Fact]
    public void A_swipe_that_fetches_the_weapon_from_past_a_side_leaves_the_level_going_on()
    {
        StartPlaying(Game, OpenSides);
        Pointer.Wait(30);
        Pointer.Drag(SwipeStart, new Vector2(100, 760), frames: 10);
        StepUntil(() => Manager.IsWeaponLeaving, 10, "the weapon out of reach");
        var back = SwipeStart + new Vector2(Manager.WayBack.X * 200, -60);

        Pointer.Down(SwipeStart);
        Pointer.Wait(5);
        var bounds = Manager.camFollow!.LevelBounds!.Value;
        var player = Manager.playerController!;
        Assert.InRange(player.Transform.Position.X, bounds.Min.X - CamFollow.SideMargin, bounds.Max.X);
        Assert.False(Manager.IsWeaponLeaving);
        for (int step = 1; step <= 10; step++)
        {
            Pointer.Move(Vector2.Lerp(SwipeStart, back, step / 10f));
            Pointer.Wait(1);
        }
        Pointer.Up(back);
        for (float left = 2; left > 0; left -= StepFrame())
            Assert.False(Manager.IsPlayerLeaving || Manager.IsWeaponLeaving, $"a second countdown: {Line()}");
        Assert.False(Manager.isEnd);
    }

    /// <summary>
    /// A weapon beside the level at the height of its floor stays where it is as the player comes to it: brought in
    /// there, it would lie under the floor, where the player could not climb out. Higher up, it is brought in.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(6, true)]
    public void A_weapon_fetched_from_past_a_side_is_brought_in_only_above_the_floor(float aboveBottom, bool brought)
    {
        StartPlaying(Game, 25);
        Pointer.Wait(30);
        Pointer.Drag(SwipeStart, SwipeStart + new Vector2(0, -100), frames: 10);
        Pointer.Wait(10);
        var weapon = Manager.weaponCtrl!;
        var bounds = Manager.camFollow!.LevelBounds!.Value;
        var beside = new Vector3(bounds.Max.X + 3, bounds.Min.Y + aboveBottom, weapon.Transform.Position.Z);
        weapon.Shift(beside - weapon.Transform.Position);

        Pointer.Down(SwipeStart);
        Pointer.Wait(2);
        Assert.Equal(brought ? bounds.Max.X : beside.X, weapon.Transform.Position.X, 0.2f);
    }

    private static readonly Dictionary<string, Vector2> Ways = new()
    {
        ["right"] = Vector2.UnitX,
        ["left"] = -Vector2.UnitX,
        ["up"] = -Vector2.UnitY,
    };

    [Fact]
    public void The_line_counts_down_while_the_thrown_player_falls_out_of_reach()
    {
        ThrowTwice(toward: new Vector2(360, 700));
        Manager.playerController!.parentRig.Position = new Vector2(0, -30);
        StepUntil(() => Manager.IsPlayerLeaving, 10);

        StepSeconds(1.5f);
        Assert.Equal("You are falling out of the level: swipe within 5 s!", Line());
        StepSeconds(3.7f);
        Assert.Equal("You are falling out of the level: swipe within 1 s!", Line());
    }

    /// <summary>Opens a plain level and throws twice: the first throw straight up, the second toward a point.</summary>
    private void ThrowTwice(Vector2 toward)
    {
        StartPlaying(Game, OpenSides);
        Pointer.Wait(30);
        Pointer.Tap(SwipeStart);
        Pointer.Wait(30);
        Pointer.Drag(SwipeStart, toward, frames: 10);
    }

    /// <summary>The guide's line, or null while it is hidden.</summary>
    private static string? Line()
    {
        var line = Manager.gamePanel!.guidePanel!.contenttext!;
        return line.Owner.IsActiveInTree ? line.Text : null;
    }

    [Fact]
    public void The_first_level_is_won_with_uneven_frame_times()
    {
        StartPlaying(Game, 1);
        FrameLengths = FrameTimes.Uneven(5);
        new ThrowAndTeleportPlayer(Pointer, () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
    }
}
