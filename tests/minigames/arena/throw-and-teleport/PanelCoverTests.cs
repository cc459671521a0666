using DeduzoviRodudi;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>
/// The screen's panels hide nothing that a person must aim at or fetch: the guide's line rises off the weapon and the
/// player behind its box at the foot, and the level's line and hearts turn see-through over a foe behind them.
/// </summary>
public sealed class PanelCoverTests : PlayTest
{
    /// <summary>
    /// Only the hearts that the boss stands behind turn see-through: the first of the five, far from his middle, stays
    /// whole, so that the count of his hits left can still be read.
    /// </summary>
    [Fact]
    public void The_hearts_turn_see_through_over_the_boss_behind_them_and_back_once_he_is_clear()
    {
        var (panel, boss, camera, depth) = OpenTheBossLevel();
        var hearts = Hearts(panel);

        // His feet 230 px below the screen's top: his body in the middle of the row of hearts.
        PlaceBoss(boss, camera.ViewportToWorldPoint(new Vector3(0.5f, 1 - 230f / 1280, depth)));
        Step(2);
        Assert.Equal(GamePanel.SeeThrough, Shown(hearts[hearts.Length / 2]), 0.001f);
        Assert.Equal(1, Shown(hearts[0]), 0.001f);

        // Far to the side, out of the view.
        PlaceBoss(boss, camera.ViewportToWorldPoint(new Vector3(3, 0.5f, depth)));
        Step(2);
        Assert.All(hearts, heart => Assert.Equal(1, Shown(heart), 0.001f));
    }

    /// <summary>
    /// Behind the boss a heart's fade alone told a heart left from a heart lost: a dark filled heart behind the red one
    /// showed as much as the red did at a third. A lost heart is hollow, so its middle shows the foe behind it.
    /// </summary>
    [Fact]
    public void A_see_through_lost_heart_still_looks_lost_beside_a_heart_left()
    {
        var (panel, boss, camera, depth) = OpenTheBossLevel();
        var hearts = Hearts(panel);
        var middle = hearts[hearts.Length / 2];
        PlaceBoss(boss, camera.ViewportToWorldPoint(new Vector3(0.5f, 1 - 230f / 1280, depth)));
        Step(2);
        Assert.Equal(GamePanel.SeeThrough, Shown(middle), 0.001f);
        float left = CoverAtMiddle(middle);

        // The hearts empty from the right, one a hit: three hits empty the middle one.
        for (int hit = 0; hit < 3; hit++)
            panel.UpdateBossHealth();
        StepSeconds(1.5f);
        Assert.Equal(GamePanel.SeeThrough, Shown(middle), 0.001f);
        float lost = CoverAtMiddle(middle);
        Assert.True(
            lost < left / 4,
            $"see-through, a heart left covers {left:0.00} of its middle and a lost one {lost:0.00}"
        );
    }

    /// <summary>How much of the foe behind a heart its pictures hide at the heart's middle, through every fade.</summary>
    private static float CoverAtMiddle(SceneObject heart)
    {
        float clear = 1;
        foreach (var image in heart.GetComponentsInChildren<Image>())
        {
            if (!image.Owner.IsActiveInTree || image.Sprite is not { Texture: { } texture } sprite)
                continue;
            if (image.Mode == ImageMode.Filled && image.FillAmount <= 0)
                continue;
            var at = sprite.Rect.Center;
            float alpha = texture.GetPixel((int)at.X, (int)at.Y).A * image.Color.A * Shown(image.Owner);
            clear *= 1 - alpha;
        }
        return 1 - clear;
    }

    /// <summary>The boss's hearts as the panel draws them.</summary>
    internal static SceneObject[] Hearts(GamePanel panel) =>
        [.. Enumerable.Range(0, panel.bossLevelBg!.ChildCount).Select(i => panel.bossLevelBg.GetChild(i).Owner)];

    /// <summary>How much of a part of the panel shows, through every group that fades it.</summary>
    internal static float Shown(SceneObject part)
    {
        float alpha = 1;
        for (var at = part.Transform; at is not null; at = at.Parent)
            alpha *= at.Owner.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        return alpha;
    }

    /// <summary>
    /// The row of hearts is narrower than the room that it is laid out in: a boss standing past its last heart, as on
    /// his first ledge, hides behind nothing, and grey hearts there read as a boss already beaten.
    /// </summary>
    [Fact]
    public void A_boss_beside_the_hearts_leaves_the_level_s_line_and_hearts_as_they_are()
    {
        var (panel, boss, camera, depth) = OpenTheBossLevel();

        // His feet 230 px below the screen's top and 30 px in from its right side: level with the hearts, past them.
        PlaceBoss(boss, camera.ViewportToWorldPoint(new Vector3(1 - 30f / 720, 1 - 230f / 1280, depth)));
        Step(2);
        Assert.All([panel.lvText!.Owner, .. Hearts(panel)], part => Assert.Equal(1, Shown(part), 0.001f));
    }

    /// <summary>
    /// The last level's bomb sweeps to and fro above the top ledge, where the camera, following the weapon up, brings it
    /// behind the level's line and the hearts. Its blast kills the player, so the line shows it through as it does a
    /// foe; gone off, it hides nothing.
    /// </summary>
    [Fact]
    public void The_level_s_line_turns_see_through_over_a_bomb_behind_it_until_the_bomb_goes_off()
    {
        var manager = Open(50);
        var panel = Scenes.Find<GamePanel>(includeInactive: true)!;
        manager.camFollow!.isStart = false;
        var camera = manager.gameCamera!;
        var bomb = manager.Level!.GetComponentInChildren<Bomb>()!;
        var line = (LayoutRect)panel.lvText!.Transform;
        Assert.Equal(1, Shown(line.Owner), 0.001f);

        var behind = line.RectIn(manager.canvas!);
        var middle = new Vector2(behind.X + behind.Width / 2, behind.Y + behind.Height / 2) / manager.canvas!.Size;
        float depth = bomb.Transform.Position.Z - camera.Transform.Position.Z;
        Krin.Engine.Motion.Tweens.Kill(bomb);
        bomb.Transform.Position = camera.ViewportToWorldPoint(new Vector3(middle.X + 0.5f, middle.Y + 0.5f, depth));
        Step(2);
        Assert.Equal(GamePanel.SeeThrough, Shown(line.Owner), 0.001f);

        bomb.Owner.SetActive(false);
        Step(2);
        Assert.Equal(1, Shown(line.Owner), 0.001f);
    }

    /// <summary>
    /// A shield-bearer's box is taken from the figure as it is bent and drawn: the cube that its skin is culled by is far
    /// wider than the man, and from his ledge just below the row it faded hearts with nothing behind them.
    /// </summary>
    [Fact]
    public void A_shield_bearer_fades_only_the_hearts_that_he_truly_stands_behind()
    {
        var (panel, boss, camera, depth) = OpenTheBossLevel();
        PlaceBoss(boss, camera.ViewportToWorldPoint(new Vector3(3, 0.5f, depth)));
        var bearer = ArenaReading.LivingFoes.First(foe => foe.Owner.GetComponentInChildren<EnemyShield>() is not null);
        var hearts = Hearts(panel);
        var middle = (LayoutRect)hearts[hearts.Length / 2].Transform;
        var row = middle.RectIn(GameManager.Instance!.canvas!);

        // Under the row's middle heart, his shield's top a little below the row.
        Stand(bearer, camera, new Vector2(row.Center.X, row.Y - BelowTheRow), depth);
        Step(2);
        Assert.All(hearts, heart => Assert.Equal(1, Shown(heart), 0.001f));

        // His body level with the row.
        Stand(bearer, camera, row.Center, depth);
        Step(2);
        Assert.Equal(GamePanel.SeeThrough, Shown(middle.Owner), 0.001f);

        // His shield reaches to the heart on his left; nothing of him is drawn behind the heart on his right.
        Assert.Equal(1, Shown(hearts[hearts.Length / 2 + 1]), 0.001f);
    }

    /// <summary>
    /// The shield-bearer's shield stops at his soles as he stands, patrols and strikes. Held lower, its foot sank into his
    /// ledge where nobody sees it, and from a ledge just above the row the hearts faded over nothing but stone.
    /// </summary>
    [Fact]
    public void The_shield_bearer_s_shield_does_not_sink_into_his_ledge()
    {
        OpenTheBossLevel();
        var bearer = ArenaReading.LivingFoes.First(foe => foe.Owner.GetComponentInChildren<EnemyShield>() is not null);
        var shield = bearer.Owner.GetComponentInChildren<EnemyShield>()!.Owner.GetComponentInChildren<MeshRenderer>()!;
        var skin = bearer.Owner.GetComponentInChildren<SkinnedMeshRenderer>()!;
        var pose = new Mesh("Measured pose");
        float deepest = float.MinValue;
        void Look()
        {
            skin.BakeMesh(pose);
            float soles = pose.Bounds.Transformed(skin.Transform.LocalToWorld).Min.Y;
            deepest = Math.Max(deepest, soles - shield.Bounds.Min.Y);
        }

        // Standing, then walking his ledge: the machine sends him off after two seconds.
        for (int look = 0; look < 40; look++)
        {
            StepSeconds(0.1f);
            Look();
        }
        bearer.animator!.Play(EnemyBase.States.Attack);
        for (int look = 0; look < 10; look++)
        {
            StepSeconds(0.1f);
            Look();
        }
        pose.DestroyNow();
        Assert.True(deepest <= 0, $"the shield's foot reaches {deepest:0.00} below his soles");
    }

    /// <summary>
    /// The level's line is laid out in a box some 45 px wider at each end than its letters: a foe standing there, beside
    /// the letters, hid behind nothing, and the line faded all the same. Over the letters it still fades.
    /// </summary>
    [Fact]
    public void The_level_s_line_fades_over_its_letters_and_not_over_the_room_beside_them()
    {
        var (panel, boss, camera, depth) = OpenTheBossLevel();
        PlaceBoss(boss, camera.ViewportToWorldPoint(new Vector3(3, 0.5f, depth)));
        var manager = GameManager.Instance!;
        var bearer = ArenaReading.LivingFoes.First(foe => foe.Owner.GetComponentInChildren<EnemyShield>() is not null);
        var line = panel.lvText!;
        var box = ((LayoutRect)line.Transform).RectIn(manager.canvas!);
        float lettersEnd = box.Center.X + line.PreferredWidth / 2;
        Assert.True(lettersEnd + 30 < box.XMax, $"the letters end at {lettersEnd}, near the box's end at {box.XMax}");

        // His middle level with the line's, the near side of what he draws 10 px past the letters' end.
        Stand(bearer, camera, box.Center, depth);
        Step(1);
        var drawn = DrawnBox(manager, bearer);
        Stand(
            bearer,
            camera,
            box.Center + new Vector2(lettersEnd + 10 - drawn.X, box.Center.Y - drawn.Center.Y),
            depth
        );
        Step(2);
        drawn = DrawnBox(manager, bearer);
        Assert.True(drawn.Overlaps(box), $"he is drawn at {drawn}, outside the line's box {box}");
        Assert.Equal(1, Shown(line.Owner), 0.001f);

        // 40 px further in, over the last letters.
        Stand(
            bearer,
            camera,
            box.Center + new Vector2(lettersEnd - 30 - drawn.X, box.Center.Y - drawn.Center.Y),
            depth
        );
        Step(2);
        Assert.Equal(GamePanel.SeeThrough, Shown(line.Owner), 0.001f);
    }

    /// <summary>The canvas box round what a foe draws, his figure measured in the pose that it is drawn in.</summary>
    private static Rect DrawnBox(GameManager manager, EnemyBase foe)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var pose = new Mesh("Measured pose");
        foreach (var part in foe.Owner.GetComponentsInChildren<Renderer>())
        {
            if (!part.IsRunning)
                continue;
            var bounds = part.Bounds;
            if (part is SkinnedMeshRenderer skin)
            {
                skin.BakeMesh(pose);
                bounds = pose.Bounds.Transformed(skin.Transform.LocalToWorld);
            }
            foreach (var corner in bounds.Corners())
            {
                var point = CanvasPoint(manager, corner);
                (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
            }
        }
        pose.DestroyNow();
        return Rect.FromMinMax(least, most);
    }

    /// <summary>
    /// How far below the row of hearts the shield-bearer is placed, in canvas px: his shield's top then stands some 7 px
    /// below the row, and the cube round his skin some 7 px into it.
    /// </summary>
    private const float BelowTheRow = 45;

    private static void Stand(EnemyBase foe, Camera camera, Vector2 canvasPoint, float depth)
    {
        var at = canvasPoint / GameManager.Instance!.canvas!.Size + new Vector2(0.5f);
        foe.Transform.Position = camera
            .ViewportToWorldPoint(new Vector3(at.X, at.Y, depth))
            .WithZ(foe.Transform.Position.Z);
    }

    private static void PlaceBoss(EnemyBossBase boss, Vector3 feet)
    {
        boss.parentRig?.SetKinematic(true);
        boss.Transform.Position = feet;
    }

    private GameManager Open(int level)
    {
        StartPlaying("throw-and-teleport", level);
        WaitUntil(() => GameManager.Instance is { playerController: not null, Level: not null }, 5, "the level");
        StepSeconds(0.5f);
        return GameManager.Instance!;
    }

    [Fact]
    public void The_line_rises_off_the_player_and_weapon_low_on_the_screen_and_comes_back_down_once_they_are_clear()
    {
        var (manager, guide, camera, depth) = OpenWithTheCameraStill(3);
        var (box, screen) = (guide.textBox!, (LayoutRect)guide.Owner.Transform);
        var low = box.RectIn(screen);

        // The player's middle and the weapon he holds, 80 px above the screen's foot: in the middle of the box.
        Place(manager, camera.ViewportToWorldPoint(new Vector3(0.5f, 80f / 1280, depth)).XY);
        Step(2);
        var weapon = CanvasPoint(manager, manager.weaponCtrl!.Transform.Position);
        Assert.True(low.Contains(weapon), $"the weapon at {weapon} is behind the box at {low}");
        Assert.True(guide.IsLineRaised, "the line stays over the player");
        var raised = box.RectIn(screen);
        Assert.False(raised.Contains(weapon), $"the raised box {raised} still covers the weapon at {weapon}");
        Assert.InRange(screen.Size.Y / 2 - raised.YMax, guide.raisedTop - 1, guide.raisedTop + 1);

        Place(manager, camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, depth)).XY);
        Step(2);
        Assert.False(guide.IsLineRaised, "the line stays high with the player in the middle");
        Assert.Equal(low, box.RectIn(screen));
    }

    /// <summary>
    /// With the player low behind the line and a foe high where the raised line would stand, the line stays low: the foe
    /// is what a person must see to throw at. Raised, it covered the head of a foe under the level's number.
    /// </summary>
    [Fact]
    public void The_line_does_not_rise_over_a_foe_for_the_player_alone()
    {
        var (manager, guide, camera, depth) = OpenWithTheCameraStill(19);
        var (box, screen) = (guide.textBox!, (LayoutRect)guide.Owner.Transform);
        var low = box.RectIn(screen);
        Place(manager, camera.ViewportToWorldPoint(new Vector3(0.5f, 80f / 1280, depth)).XY);
        Step(2);
        Assert.True(guide.IsLineRaised, "the line stays over the player");
        var raised = box.RectIn(screen);

        // The player alone stays behind the line's place at the foot; the weapon he held goes to the middle.
        var weapon = manager.weaponCtrl!;
        var middle = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, depth)).XY;
        weapon.rig.GravityScale = 0;
        weapon.Shift((middle - weapon.Transform.Position.XY).WithZ(0));
        var foe = ArenaReading.LivingFoes[0];
        var high = new Vector2(raised.X + raised.Width / 2, raised.Y + raised.Height / 2) / manager.canvas!.Size;
        var at = camera.ViewportToWorldPoint(new Vector3(high.X + 0.5f, high.Y + 0.5f, depth));
        foe.Transform.Position = at.WithZ(foe.Transform.Position.Z);
        Step(2);
        var head = CanvasPoint(manager, foe.Transform.Position);
        Assert.False(box.RectIn(screen).Contains(head), $"the line at {box.RectIn(screen)} covers the foe at {head}");
        Assert.Equal(low, box.RectIn(screen));
    }

    /// <summary>Opens a level with the camera held still, for the player and the foes to be placed about the guide's line.</summary>
    private (GameManager Manager, GuidePanel Guide, Camera Camera, float Depth) OpenWithTheCameraStill(int level)
    {
        var manager = Open(level);
        var guide = Scenes.Find<GuidePanel>(includeInactive: true)!;
        manager.camFollow!.isStart = false;
        var camera = manager.gameCamera!;
        return (manager, guide, camera, -camera.Transform.Position.Z);
    }

    private static Vector2 CanvasPoint(GameManager manager, Vector3 world)
    {
        var screen = manager.gameCamera!.WorldToScreenPoint(world);
        var size = new Vector2(Screen.Width, Screen.Height);
        return (screen.XY - size / 2) / size * manager.canvas!.Size;
    }

    /// <summary>Puts the hanging player somewhere, weapon and all.</summary>
    private static void Place(GameManager manager, Vector2 middle)
    {
        var player = manager.playerController!;
        player.Transform.Position = (middle - new Vector2(0, 0.5f)).WithZ(0);
        player.parentRig.GravityScale = 0;
        var weapon = manager.weaponCtrl!;
        var at = player.Transform.Position.XY - new Vector2(0, player.offSetY);
        weapon.Transform.Position = at.WithZ(weapon.Transform.Position.Z);
        weapon.rig.Position = at;
    }

    /// <summary>Opens the boss's level with the camera held still, for the boss to be placed where the panel lies.</summary>
    private (GamePanel Panel, EnemyBossBase Boss, Camera Camera, float Depth) OpenTheBossLevel()
    {
        var manager = Open(25);
        var panel = Scenes.Find<GamePanel>(includeInactive: true)!;
        var boss = manager.Owner.GetComponentInChildren<EnemyBossBase>()!;
        manager.camFollow!.isStart = false;
        var camera = manager.gameCamera!;
        return (panel, boss, camera, -camera.Transform.Position.Z);
    }
}
