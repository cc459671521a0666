/*
 * Turns a LevelPlan into the template tree of a level. Build makes the ground, bullet root, player
 * and camera first, then fills in the references that the level and player scripts need, and
 * assembles everything under one root at the end. Fixtures and Items translate the plan's lists
 * into pieces, one per entry, and Backdrop draws the scenery behind them.
 */
using ArcShooter;
using Krin.Engine.Physics;
using static Krin.Content.Palette;

namespace Krin.Content.BendTheBazookaShots;

/// <summary>Builds a level's template from its plan: the scene, the pieces, the figures and the screen.</summary>
internal static class LevelTemplate
{
    private const float CameraSize = 9;
    private const float BackdropDepth = 8;

    public static Template Build(LevelPlan plan)
    {
        int band = ArcShooterLevel.BandOf(plan.Number);
        var ground = Pieces.Ground();
        // The clips are told apart by position: the nulls at 0 and 3 keep Hit at 1 and Place at 4,
        // so dropping one would shift those after it.
        var level = new ArcShooterLevel
        {
            enemyMats = Looks.EnemySkins,
            audioClips = [null, Sounds.Hit, Sounds.Break, null, Sounds.Place, Sounds.Clang],
        };
        var timer = new TimerSvc();
        level.tiemSvc = timer;
        var bullets = new Template("Bullets").As(out var bulletRoot);
        // The ground passed here is the one added to the level below; a second Pieces.Ground()
        // would leave the player pointing at an object outside the scene.
        var player = Figures.Player(plan.PlayerX, plan.PlayerFeet, plan.ShotForce, Pieces.Bullet(), ground);
        var playerComponent = player.RequireComponent<Player>();
        playerComponent.bulletRoot = bulletRoot.Transform;
        var camera = Stage.FlatCamera(CameraSize, Sky).As(out var cameraObject);
        playerComponent.gamCamera = cameraObject.RequireComponent<Camera>();
        var enemies = new Template("Enemies").WithChildren(plan.Enemies.Select(e => Figures.Enemy(e.X, e.Feet, band)));
        var items = new Template(Bullet.ItemRootName).WithChildren(Items(plan));
        level.enemyRoot = enemies.Transform;
        level.ItemRoot = items.Transform;
        level.player = playerComponent;
        return new Template("Level " + plan.Number)
            .With(level, timer, new SoundSource())
            .WithChildren(camera, Stage.Sun(40, 30), Backdrop(band), ground)
            .WithChildren(Fixtures(plan))
            .WithChildren(enemies, items, player, bullets, Screen.Build(level, playerComponent));
    }

    /// <summary>
    /// These hang directly from the level's root, outside ItemRoot. A post is KegPostHeight tall,
    /// so with its top at feet + 1.45 it reaches down to the feet. A plan without a tower adds
    /// nothing for it.
    /// </summary>
    private static IEnumerable<Template> Fixtures(LevelPlan plan) =>
        [
            .. plan.Ledges.Select(l => Pieces.Ledge(l.X, l.Top, l.Width)),
            .. plan.Posts.Select(p => Pieces.Ledge(p.X, p.Top, Pieces.PostWidth, LevelPlan.KegPostHeight)),
            .. plan.Tower is { } t ? [Pieces.Ledge(t.X, t.Top, t.Width, t.Height)] : Array.Empty<Template>(),
            .. plan.Walls.Select(w => Pieces.Wall(w.X, w.Y, w.Width, w.Height)),
            .. plan.Crates.Select(c => Pieces.Crate(c.X, c.Bottom)),
            .. plan.Weights.Select(w => Pieces.HangingWeight(w.X, w.HookY, w.Rope)),
        ];

    private static IEnumerable<Template> Items(LevelPlan plan) =>
        [
            .. plan.Stones.Select(s => Pieces.Stone(s.Kind, s.X, s.Bottom)),
            .. plan.Planks.Select(p => Pieces.Plank(p.X, p.Bottom, p.Width)),
            .. plan.Kegs.Select(k => Pieces.Keg(k.X, k.Bottom)),
        ];

    /// <summary>Hills and clouds behind the field, tinted by the band of levels.</summary>
    private static Template Backdrop(int band)
    {
        // Indexed by band, so a band outside 0 to 4 throws; a further band needs a colour here.
        Color[] hills = [Grass, Sand, Leaf, Snow, Earth];
        var far = Flat.Hills("Hills", 512, 256, hills[band].Darker(0.1f), 4, band).ToTemplate(order: -10).Scaled(2.8f);
        // Puts the clouds at x -3.5, -0.1 and 3.3, the middle one lower, at 2.3 against 3.5.
        var clouds = Enumerable
            .Range(0, 3)
            .Select(i => Flat.Cloud.ToTemplate($"Cloud {i}", order: -9).At(-3.5f + 3.4f * i, 3.5f - 1.2f * (i % 2), 0));
        return new Template("Backdrop")
            .At(0, 0, BackdropDepth)
            .WithChildren(far.At(0, Pieces.GroundTop + 2.6f, 0))
            .WithChildren(clouds);
    }
}
