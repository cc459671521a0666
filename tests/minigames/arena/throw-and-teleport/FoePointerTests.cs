using DeduzoviRodudi;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The screen shows the way to a foe when the camera shows none: the boss on a boss level, else the nearest foe.</summary>
public sealed class FoePointerTests : PlayTest
{
    [Fact]
    public void An_arrow_on_the_screen_s_edge_points_to_a_boss_out_of_view_and_goes_once_the_boss_is_seen_or_dead()
    {
        var manager = OpenWithoutWalls(25);
        var boss = manager.Owner.GetComponentInChildren<EnemyBossBase>()!;
        var pointer = Scenes.Find<FoePointer>(includeInactive: true);
        Assert.NotNull(pointer);
        var weapon = manager.weaponCtrl!.Transform.Position;

        Place(boss, weapon + new Vector3(30, 0, 0));
        Step();
        Assert.True(pointer.IsShowing, "a boss far to the right");
        // Unturned, the arrow points up; it is turned to point to the right, where the boss is.
        float turn = float.DegreesToRadians(pointer.arrow!.LocalEulerAngles.Z);
        Assert.True(-MathF.Sin(turn) > 0.95f, $"the arrow is turned {pointer.arrow.LocalEulerAngles.Z} degrees");
        float halfWidth = manager.canvas!.Size.X / 2;
        Assert.InRange(pointer.arrow.AnchoredPosition.X, halfWidth - 2 * FoePointer.SideInset, halfWidth);

        Place(boss, weapon + new Vector3(1.5f, 0, 0));
        Step();
        Assert.False(pointer.IsShowing, "a boss beside the weapon");

        Place(boss, weapon + new Vector3(-30, 0, 0));
        boss.Owner.GetComponent<EnemyBossStateMachine>()!.isDead = true;
        Step();
        Assert.False(pointer.IsShowing, "a dead boss");
    }

    /// <summary>
    /// A boss behind the level's line and hearts shows through them, for the line turns see-through over him: no arrow
    /// points at him there. Above the top of the view he is gone, and the arrow shows the way up to him.
    /// </summary>
    [Fact]
    public void A_boss_behind_the_level_s_line_and_hearts_is_seen_and_one_above_the_view_is_not()
    {
        var manager = Open(25);
        var boss = manager.Owner.GetComponentInChildren<EnemyBossBase>()!;
        var pointer = Scenes.Find<FoePointer>(includeInactive: true)!;
        var camera = manager.camFollow!;
        camera.isStart = false;
        float depth = -camera.Transform.Position.Z;

        // His middle 200 px below the screen's top, in the row of hearts.
        var middle = camera.mainCam.ViewportToWorldPoint(new Vector3(0.5f, 1 - 200f / 1280, depth));
        Place(boss, middle - Vector3.UnitY);
        Step();
        Assert.False(pointer.IsShowing, "an arrow at a boss who shows through the hearts");
        var hearts = PanelCoverTests.Hearts(Scenes.Find<GamePanel>()!);
        Assert.Equal(GamePanel.SeeThrough, PanelCoverTests.Shown(hearts[hearts.Length / 2]), 0.001f);

        middle = camera.mainCam.ViewportToWorldPoint(new Vector3(0.5f, 1.15f, depth));
        Place(boss, middle - Vector3.UnitY);
        Step();
        Assert.True(pointer.IsShowing, "a boss above the view");
        float turn = float.DegreesToRadians(pointer.arrow!.LocalEulerAngles.Z);
        Assert.True(MathF.Cos(turn) > 0.5f, $"the boss is above; the arrow turns {pointer.arrow.LocalEulerAngles.Z}");
    }

    /// <summary>
    /// A foe of whom the screen's top shows no more than his lower half is as good as out of view: the arrow shows the
    /// way up to him. With his middle just inside the top, a sliver of a shielder showed there and no arrow at all.
    /// </summary>
    [Fact]
    public void A_foe_half_over_the_screen_s_top_is_pointed_at_and_one_wholly_on_it_is_not()
    {
        var manager = Open(19);
        var foes = manager.Level!.GetComponentsInChildren<EnemyBase>();
        var pointer = Scenes.Find<FoePointer>(includeInactive: true)!;
        var camera = manager.camFollow!;
        camera.isStart = false;
        float depth = -camera.Transform.Position.Z;
        var weapon = manager.weaponCtrl!.Transform.Position;
        foreach (var other in foes.Skip(1))
            Place(other, weapon + new Vector3(40, 0, 0));
        var foe = foes[0];

        Step();
        var drawn = foe.Owner.GetComponentsInChildren<Renderer>().Select(part => part.Bounds).ToArray();
        float below = foe.Transform.Position.Y - drawn.Min(part => part.Min.Y);
        float height = drawn.Max(part => part.Max.Y) - drawn.Min(part => part.Min.Y);
        var top = camera.mainCam.ViewportToWorldPoint(new Vector3(0.5f, 1, depth));
        Place(foe, top with { Y = top.Y - height * 0.55f + below });
        Step();
        Step();
        Assert.True(pointer.IsShowing, "an arrow at a foe whose head and chest are over the screen's top");

        // Well clear of the weapon and the player in the middle, whom he would meet.
        var middle = camera.mainCam.ViewportToWorldPoint(new Vector3(0.8f, 0.65f, depth));
        Place(foe, middle);
        Step();
        Step();
        Assert.False(
            pointer.IsShowing,
            $"an arrow beside a foe wholly on the screen, at {foe.Transform.Position}, the camera at {camera.Transform.Position}"
        );
    }

    /// <summary>
    /// The first level opens with its foe in plain view on his ledge, his head below the level's line and marker: no
    /// arrow points elsewhere beside him, while the guide's own arrow shows the throw.
    /// </summary>
    [Fact]
    public void A_foe_in_plain_view_under_the_level_s_line_has_no_arrow_beside_him()
    {
        var manager = Open(1);
        StepSeconds(0.5f);
        var foe = manager.Level!.GetComponentsInChildren<EnemyBase>().Single();
        var pointer = Scenes.Find<FoePointer>(includeInactive: true)!;
        float top = foe.Owner.GetComponentsInChildren<Renderer>().Max(part => part.Bounds.Max.Y);
        float headFromTop =
            manager.canvas!.Size.Y / 2 - CanvasPoint(manager, foe.Transform.Position with { Y = top }).Y;
        Assert.True(headFromTop > EdgePointer.TopInset, $"the foe's head stands {headFromTop:0} from the top");
        Assert.False(pointer.IsShowing, "an arrow beside a foe in plain view");
    }

    /// <summary>
    /// Every boss level opens with the boss on a ledge at the side of the view, beside the hearts: he is in plain view,
    /// and no arrow stands beside him pointing at him.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(15)]
    [InlineData(20)]
    [InlineData(25)]
    public void A_boss_level_opens_with_no_arrow_beside_the_boss_in_view(int level)
    {
        var manager = Open(level);
        var boss = manager.Owner.GetComponentInChildren<EnemyBossBase>()!;
        var pointer = Scenes.Find<FoePointer>(includeInactive: true)!;
        Step();
        var drawn = CanvasBox(manager, boss.Owner);
        var half = manager.canvas!.Size / 2;
        Assert.True(Rect.FromMinMax(-half, half).Overlaps(drawn), $"the boss at {drawn} is off the screen");
        Assert.False(pointer.IsShowing, $"an arrow at {pointer.arrow!.AnchoredPosition} beside the boss at {drawn}");
    }

    /// <summary>
    /// On the second level the foe stands high on a ledge above the start: a throw straight at him hits the ledge's
    /// underside. The arrow leads past the ledge's end instead, and a throw along it meets no ledge up to the foe's
    /// height.
    /// </summary>
    [Fact]
    public void A_throw_along_the_arrow_passes_the_end_of_a_ledge_that_stands_between_the_weapon_and_the_foe()
    {
        var manager = Open(2);
        var pointer = Scenes.Find<FoePointer>(includeInactive: true)!;
        Step();
        Assert.True(pointer.IsShowing, "the foe is out of the opening view");

        var foe = Assert.Single(manager.Level!.GetComponentsInChildren<EnemyBase>());
        var weapon = manager.weaponCtrl!.Transform.Position.XY;
        float turn = float.DegreesToRadians(pointer.arrow!.LocalEulerAngles.Z);
        var along = new Vector2(-MathF.Sin(turn), MathF.Cos(turn));
        Assert.True(along.Y > 0.5f, $"the arrow points {along}");
        float reach = (foe.Transform.Position.Y + 1 - weapon.Y) / along.Y;
        var ledges = World2D.RaycastAll(weapon, along, reach, 1 << GameLayers.Ground, triggers: false);
        Assert.True(
            ledges.All(hit => hit.Collider.Contains(weapon)),
            $"a throw along {along} meets ground at {string.Join(", ", ledges.Select(hit => hit.Point))}"
        );

        // From high above, with nothing in the way, the arrow points at the foe himself.
        var camera = manager.camFollow!;
        camera.isStart = false;
        var foeMiddle = foe.Transform.Position.XY + Vector2.UnitY;
        var above = new Vector2(foeMiddle.X - 2.5f, foeMiddle.Y + 10);
        manager.weaponCtrl.GetComponent<Body2D>()?.SetKinematic(true);
        manager.weaponCtrl.Transform.Position = new Vector3(above, manager.weaponCtrl.Transform.Position.Z);
        camera.Transform.Position = new Vector3(above, camera.Transform.Position.Z);
        Step();
        Assert.True(pointer.IsShowing, "the foe is out of view below");
        turn = float.DegreesToRadians(pointer.arrow.LocalEulerAngles.Z);
        along = new Vector2(-MathF.Sin(turn), MathF.Cos(turn));
        var straight = Vector2.Normalize(foeMiddle - above);
        Assert.True(Vector2.Dot(along, straight) > 0.99f, $"the arrow points {along}, the foe lies {straight}");
    }

    /// <summary>
    /// On the twelfth level the high foe falls and the weapon comes to rest on his ledge, right of its middle; the
    /// other foe stands far below and to the left, out of view. The arrow leads past the ledge's left end, towards him,
    /// not past the nearer right end, away from him.
    /// </summary>
    [Fact]
    public void Past_a_ledge_in_the_way_the_arrow_leads_round_the_end_on_the_foe_s_side()
    {
        var manager = Open(12);
        var pointer = Scenes.Find<FoePointer>(includeInactive: true)!;
        var foes = manager.Level!.GetComponentsInChildren<EnemyBase>().OrderBy(foe => foe.Transform.Position.Y);
        var (low, high) = (foes.First(), foes.Last());
        high.isDead = true;
        var ledge = World2D
            .RaycastAll(high.Transform.Position.XY, -Vector2.UnitY, 2, 1 << GameLayers.Ground, triggers: false)
            .First()
            .Collider.Bounds;
        var resting = new Vector2(ledge.Max.X - ledge.Size.X / 4, ledge.Max.Y + 0.25f);
        manager.camFollow!.isStart = false;
        manager.weaponCtrl!.GetComponent<Body2D>()?.SetKinematic(true);
        manager.weaponCtrl.Transform.Position = new Vector3(resting, manager.weaponCtrl.Transform.Position.Z);
        var camera = manager.camFollow.Transform;
        camera.Position = new Vector3(resting, camera.Position.Z);
        Place(low, new Vector3(ledge.Min.X - 6, resting.Y - 12, low.Transform.Position.Z));
        Step();

        Assert.True(pointer.IsShowing, "the low foe is out of view");
        Assert.True(low.Transform.Position.X < ledge.Min.X, "the low foe stands left of the ledge");
        float turn = float.DegreesToRadians(pointer.arrow!.LocalEulerAngles.Z);
        Assert.True(
            -MathF.Sin(turn) < 0,
            $"the foe lies to the left; the arrow turns {pointer.arrow.LocalEulerAngles.Z}"
        );
        // A full swipe along it throws the weapon past the ledge's end, above its top, as it falls.
        var goal = pointer.Goal!.Value.XY;
        Assert.True(
            goal.X < ledge.Min.X && goal.Y > ledge.Max.Y,
            $"the arrow leads to {goal}, not past the ledge's end"
        );
        float miss = Miss(resting, Pointing(pointer.arrow), goal);
        Assert.True(miss < 0.2f, $"a full throw along the arrow passes {miss:F2} from {goal}");
    }

    [Fact]
    public void On_a_plain_level_the_arrow_points_to_the_nearest_living_foe_while_none_is_in_view()
    {
        var manager = Open(3);
        var foes = manager.Level!.GetComponentsInChildren<EnemyBase>();
        Assert.True(foes.Length >= 2);
        var pointer = Scenes.Find<FoePointer>(includeInactive: true)!;
        var weapon = manager.weaponCtrl!.Transform.Position;
        for (int i = 0; i < foes.Length; i++)
            Place(foes[i], weapon + new Vector3(i == 0 ? -25 : 40 + i, 0, 0));
        Step();
        Assert.True(pointer.IsShowing, "every foe out of view");
        float turn = float.DegreesToRadians(pointer.arrow!.LocalEulerAngles.Z);
        Assert.True(-MathF.Sin(turn) < -0.95f, $"the nearest foe is to the left; the arrow turns {turn}");

        Place(foes[^1], weapon + new Vector3(1.5f, 0, 0));
        Step();
        Assert.False(pointer.IsShowing, "a foe beside the weapon");

        Place(foes[^1], weapon + new Vector3(40, 0, 0));
        foes[0].isDead = true;
        Step();
        turn = float.DegreesToRadians(pointer.arrow.LocalEulerAngles.Z);
        Assert.True(pointer.IsShowing && -MathF.Sin(turn) > 0.95f, "the nearest living foe is now to the right");
    }

    /// <summary>
    /// The arrow shows how a full swipe must start the weapon for it to meet the boss far off: the weapon falls as it
    /// flies, and one thrown straight at him passed under his middle. The arrow stands on that way where it leaves the
    /// screen.
    /// </summary>
    [Fact]
    public void A_full_swipe_along_the_arrow_throws_the_weapon_through_the_boss_s_middle()
    {
        var manager = OpenWithoutWalls(25);
        var boss = manager.Owner.GetComponentInChildren<EnemyBossBase>()!;
        var pointer = Scenes.Find<FoePointer>(includeInactive: true)!;
        // The camera trails a thrown weapon: here it stands below and to the left of it.
        var camera = manager.camFollow!;
        camera.isStart = false;
        var weapon = manager.weaponCtrl!.Transform.Position;
        camera.Transform.Position = new Vector3(weapon.X - 2, weapon.Y - 2, camera.Transform.Position.Z);
        Place(boss, weapon + new Vector3(12, 1, 0));
        Step();
        Assert.True(pointer.IsShowing);

        // At the middle of what he draws, where a throw along the arrow meets his body.
        var parts = boss.Owner.GetComponentsInChildren<Renderer>().Select(part => part.Bounds).ToList();
        var drawn = parts.Aggregate((all, part) => all.Including(part));
        var arrow = pointer.arrow!;
        var pointing = Pointing(arrow);
        float miss = Miss(weapon.XY, pointing, drawn.Center.XY);
        Assert.True(miss < 0.2f, $"a full throw along {pointing} passes {miss:F2} from the boss's middle");

        var from = CanvasPoint(manager, weapon);
        var along = arrow.AnchoredPosition - from;
        Assert.True(
            Vector2.Dot(Vector2.Normalize(along), pointing) > 0.999f,
            $"The arrow at {arrow.AnchoredPosition} is off the way from {from} along {pointing}."
        );
    }

    /// <summary>Which way an arrow points: up when unturned.</summary>
    private static Vector2 Pointing(LayoutRect arrow)
    {
        float turn = float.DegreesToRadians(arrow.LocalEulerAngles.Z);
        return new Vector2(-MathF.Sin(turn), MathF.Cos(turn));
    }

    /// <summary>How near a full throw started along a way from a point comes to a goal, falling under the game's gravity.</summary>
    private static float Miss(Vector2 from, Vector2 along, Vector2 goal)
    {
        const float Step = 1 / 240f;
        var velocity = Vector2.Normalize(along) * FoePointer.FullThrow;
        float nearest = Vector2.Distance(from, goal);
        for (float time = 0; time < 5; time += Step)
            nearest = MathF.Min(
                nearest,
                Vector2.Distance(from + velocity * time + DeduzoviRodudiEnter.GameGravity * (time * time / 2), goal)
            );
        return nearest;
    }

    [Fact]
    public void A_second_arrow_named_You_points_to_a_player_who_falls_out_of_the_view_until_he_is_back_or_dead()
    {
        var manager = Open(3);
        var pointer = Scenes.Find<PlayerPointer>(includeInactive: true);
        Assert.NotNull(pointer);
        var player = manager.playerController!;
        Step();
        Assert.False(pointer.IsShowing, "the player holds the weapon, in the camera's middle");

        // Thrown away from the weapon that the camera follows, and falling below the level.
        player.isHoldWeapon = false;
        var weapon = manager.weaponCtrl!.Transform.Position;
        player.parentRig.SetKinematic(true);
        player.Transform.Position = weapon + new Vector3(0, -30, 0);
        Step();
        Assert.True(pointer.IsShowing, "a player far below the view");
        Assert.True(pointer.label!.Owner.IsActive, "the arrow's label");
        float turn = float.DegreesToRadians(pointer.arrow!.LocalEulerAngles.Z);
        Assert.True(
            MathF.Cos(turn) < -0.95f,
            $"the player is below; the arrow turns {pointer.arrow.LocalEulerAngles.Z}"
        );
        float halfHeight = manager.canvas!.Size.Y / 2;
        Assert.InRange(pointer.arrow.AnchoredPosition.Y, -halfHeight, -halfHeight + 2 * EdgePointer.BottomInset);
        Assert.True(pointer.label.AnchoredPosition.Y > pointer.arrow.AnchoredPosition.Y, "the label stands inside");

        player.Transform.Position = weapon + new Vector3(0, -1, 0);
        Step();
        Assert.False(pointer.IsShowing, "a player in view");

        player.Transform.Position = weapon + new Vector3(0, -30, 0);
        player.playerDie = true;
        Step();
        Assert.False(pointer.IsShowing || pointer.label.Owner.IsActive, "a dead player");
    }

    /// <summary>
    /// The "You" arrow goes by what the player's figure draws: with his body at the top edge of the view and only his
    /// head's top past it, he is seen; with his feet alone under the edge, he is gone.
    /// </summary>
    [Theory]
    [InlineData(1, -0.2f, false)]
    [InlineData(1, 0.35f, true)]
    public void The_You_arrow_shows_by_where_the_player_s_body_is_drawn(float edge, float beyond, bool shows)
    {
        var manager = Open(3);
        var pointer = Scenes.Find<PlayerPointer>(includeInactive: true)!;
        var player = manager.playerController!;
        player.isHoldWeapon = false;
        player.parentRig.SetKinematic(true);
        var camera = manager.camFollow!;
        camera.isStart = false;
        float depth = -camera.Transform.Position.Z;
        var at = camera.mainCam.ViewportToWorldPoint(new Vector3(0.5f, edge, depth)) + new Vector3(0, beyond, 0);
        player.Transform.Position = at with { Z = player.Transform.Position.Z };
        // The figure follows its root a few frames late.
        Step(20);
        var drawn = player.skinnedMeshRenderer!.Bounds;
        Assert.InRange(drawn.Center.Y, at.Y - 0.15f, at.Y + 0.15f);
        Assert.Equal(shows, pointer.IsShowing);
    }

    /// <summary>Opens a level and lets its first half second pass, with the guide's start behind it.</summary>
    private GameManager Open(int level)
    {
        StartPlaying("throw-and-teleport", level);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        StepSeconds(0.5f);
        return GameManager.Instance!;
    }

    /// <summary>
    /// Opens a boss level with its walls taken away: the boss, moved far past a side, is then out of view in the open,
    /// as the arrow's way to him needs; in the level itself both of his places are always in view.
    /// </summary>
    private GameManager OpenWithoutWalls(int level)
    {
        var manager = Open(level);
        foreach (var part in manager.Owner.GetComponentsInChildren<BoxCollider2D>())
            if (part.Owner.Name == "Wall")
                part.Owner.SetActive(false);
        Step();
        return manager;
    }

    private static Vector2 CanvasPoint(GameManager manager, Vector3 world)
    {
        var screen = manager.gameCamera!.WorldToScreenPoint(world);
        var size = new Vector2(Screen.Width, Screen.Height);
        var half = new Vector2(Screen.Width / 2, Screen.Height / 2);
        return (screen.XY - half) / size * manager.canvas!.Size;
    }

    /// <summary>
    /// The "You" arrow and its label stand out against the sky, and the label stays whole on the screen when the camera
    /// trails the weapon and the player has fallen below and behind it.
    /// </summary>
    [Fact]
    public void The_You_arrow_shows_against_the_sky_and_its_label_stays_on_the_screen()
    {
        const float Unlike = 0.4f;
        var manager = Open(3);
        var pointer = Scenes.Find<PlayerPointer>(includeInactive: true)!;
        var player = manager.playerController!;
        player.isHoldWeapon = false;
        player.parentRig.SetKinematic(true);
        var camera = manager.camFollow!;
        camera.isStart = false;
        var weapon = manager.weaponCtrl!.Transform.Position;
        // The weapon lies past the screen's lower right corner, and the player below it and to the left.
        camera.Transform.Position = new Vector3(weapon.X - 20, weapon.Y + 20, camera.Transform.Position.Z);
        player.Transform.Position = weapon + new Vector3(-10, -30, 0);
        Step();
        Assert.True(pointer.IsShowing, "a player below and behind the weapon");

        var sky = camera.mainCam.BackgroundColor;
        foreach (var graphic in new Graphic[] { pointer.arrow!.Owner.GetComponent<Image>()!, Label(pointer) })
        {
            var (a, b) = (graphic.Color, sky);
            float apart = new Vector3(a.R - b.R, a.G - b.G, a.B - b.B).Length();
            Assert.True(apart > Unlike, $"{graphic.Owner.Name} is drawn {apart} from the sky's colour");
        }
        var half = manager.canvas!.Size / 2;
        var label = pointer.label!;
        var far = Vector2.Abs(label.AnchoredPosition) + label.Size / 2;
        Assert.True(far.X <= half.X && far.Y <= half.Y, $"the label at {label.AnchoredPosition} runs off the screen");
    }

    [Fact]
    public void The_You_arrow_steps_aside_from_the_foe_s_arrow_where_both_point_the_same_way()
    {
        var manager = Open(25);
        var boss = manager.Owner.GetComponentInChildren<EnemyBossBase>()!;
        var (foe, you) = (
            Scenes.Find<FoePointer>(includeInactive: true)!,
            Scenes.Find<PlayerPointer>(includeInactive: true)!
        );
        var player = manager.playerController!;
        player.isHoldWeapon = false;
        player.parentRig.SetKinematic(true);
        manager.camFollow!.isStart = false;
        var weapon = manager.weaponCtrl!.Transform.Position;
        // Both far to the right of the weapon, the player a little nearer: both ways leave the screen at one place.
        Place(boss, weapon + new Vector3(30, 0, 0));
        player.Transform.Position = weapon + new Vector3(25, 0.5f, 0);
        Step();

        Assert.True(foe.IsShowing && you.IsShowing);
        float apart = Vector2.Distance(foe.arrow!.AnchoredPosition, you.arrow!.AnchoredPosition);
        Assert.True(apart >= EdgePointer.ArrowsApart - 0.5f, $"the arrows stand {apart} apart");
        var half = manager.canvas!.Size / 2;
        var label = you.label!;
        var far = Vector2.Abs(label.AnchoredPosition) + label.Size / 2;
        Assert.True(far.X <= half.X && far.Y <= half.Y, $"the label at {label.AnchoredPosition} runs off the screen");
    }

    /// <summary>
    /// The player and the weapon gone out of the view the same way, side by side: each arrow and its label stay clear of
    /// the other's, so that "You" and "Weapon" both read.
    /// </summary>
    [Fact]
    public void The_You_and_Weapon_arrows_and_their_labels_keep_clear_of_each_other()
    {
        var manager = Open(3);
        var (weapon, you) = (
            Scenes.Find<WeaponPointer>(includeInactive: true)!,
            Scenes.Find<PlayerPointer>(includeInactive: true)!
        );
        var player = manager.playerController!;
        player.isHoldWeapon = false;
        player.parentRig.SetKinematic(true);
        manager.camFollow!.isStart = false;
        var thrown = manager.weaponCtrl!;
        thrown.rig.SetKinematic(true);
        var middle = manager.gameCamera!.Transform.Position with { Z = 0 };
        // Both under the view's left part, the player a little to the left of the weapon.
        foreach (var (x, by) in new[] { (-2f, 0.6f), (-3f, 1.2f), (0f, 0.9f) })
        {
            thrown.Transform.Position = middle + new Vector3(x, -15, 0);
            player.Transform.Position = middle + new Vector3(x - by, -15, 0);
            Step(2);

            Assert.True(weapon.IsShowing && you.IsShowing);
            LayoutRect[] youParts = [you.arrow!, you.label!];
            foreach (var part in youParts)
            foreach (var other in new[] { weapon.arrow!, weapon.label! })
                Assert.False(
                    Overlap(part, other),
                    $"{part.Owner.Name} at {part.AnchoredPosition} covers {other.Owner.Name} at {other.AnchoredPosition}"
                );
        }
    }

    /// <summary>
    /// The boss stands on a ledge at the side of the view just where the way to the player, or to the weapon, leaves the
    /// screen: the arrow and its label step along the edge off him, for he is what a person must see to throw at.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_You_and_Weapon_arrows_and_their_labels_keep_off_the_boss(bool toThePlayer)
    {
        var manager = Open(25);
        var boss = manager.Owner.GetComponentInChildren<EnemyBossBase>()!;
        EdgePointer pointer = toThePlayer
            ? Scenes.Find<PlayerPointer>(includeInactive: true)!
            : Scenes.Find<WeaponPointer>(includeInactive: true)!;
        var player = manager.playerController!;
        player.isHoldWeapon = false;
        player.parentRig.SetKinematic(true);
        manager.camFollow!.isStart = false;
        var thrown = manager.weaponCtrl!;
        thrown.rig.SetKinematic(true);
        var middle = manager.gameCamera!.Transform.Position with { Z = 0 };
        thrown.Transform.Position = middle;
        player.Transform.Position = middle + new Vector3(-1, -1, 0);
        (toThePlayer ? player.Transform : thrown.Transform).Position = middle + new Vector3(25, 0, 0);
        Place(boss, middle + new Vector3(-25, 0, 0));
        Step(2);
        Assert.True(pointer.IsShowing);

        // The boss's middle where the label stands, then both on the screen at once.
        var label = pointer.label!;
        var at = boss.Transform.Position with { X = middle.X, Y = middle.Y };
        var origin = CanvasPoint(manager, at);
        float perUnit = CanvasPoint(manager, at + Vector3.UnitX).X - origin.X;
        var centre = at + ((label.AnchoredPosition - origin) / perUnit).WithZ(0);
        var world = Box(boss.Owner);
        var shift = centre - (world.Min + world.Max) / 2;
        Place(boss, boss.Transform.Position + shift with { Z = 0 });
        Step(2);

        var drawn = CanvasBox(manager, boss.Owner);
        Assert.True(pointer.IsShowing);
        foreach (var part in new[] { pointer.arrow!, label })
        {
            var rect = Rect.FromMinMax(part.AnchoredPosition - part.Size / 2, part.AnchoredPosition + part.Size / 2);
            Assert.False(rect.Overlaps(drawn), $"{part.Owner.Name} at {rect} lies on the boss at {drawn}");
        }
    }

    /// <summary>The world box of what an object draws.</summary>
    private static (Vector3 Min, Vector3 Max) Box(SceneObject body)
    {
        var bounds = body.GetComponentsInChildren<Renderer>()
            .Where(part => part.Owner.IsActiveInTree)
            .Select(part => part.Bounds)
            .ToList();
        return (
            bounds.Aggregate(bounds[0].Min, (min, each) => Vector3.Min(min, each.Min)),
            bounds.Aggregate(bounds[0].Max, (max, each) => Vector3.Max(max, each.Max))
        );
    }

    /// <summary>The canvas box of what an object draws, as the game camera shows it.</summary>
    private static Rect CanvasBox(GameManager manager, SceneObject body)
    {
        var (min, max) = Box(body);
        var corners = (
            from x in new[] { min.X, max.X }
            from y in new[] { min.Y, max.Y }
            from z in new[] { min.Z, max.Z }
            select CanvasPoint(manager, new Vector3(x, y, z))
        ).ToList();
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    private static bool Overlap(LayoutRect a, LayoutRect b)
    {
        var gap = Vector2.Abs(a.AnchoredPosition - b.AnchoredPosition) - (a.Size + b.Size) / 2;
        return gap.X < 0 && gap.Y < 0;
    }

    private static Label Label(PlayerPointer pointer) =>
        pointer.label!.Owner.GetComponent<Label>() ?? pointer.label.Owner.GetComponentInChildren<Label>()!;

    private static void Place(EnemyBossBase boss, Vector3 at)
    {
        boss.parentRig?.SetKinematic(true);
        boss.Transform.Position = at;
    }

    private static void Place(EnemyBase foe, Vector3 at)
    {
        foe.GetComponent<Body2D>()?.SetKinematic(true);
        foe.Transform.Position = at;
    }
}
