/*
 * Assembles the root template of the flight game from pieces made by private helpers. Several
 * helpers return a template together with the component that drives it, so that Build can put the
 * managers on the root and hang the templates below it. References between pieces, such as the
 * camera that the pen works with, are set on the components while the tree is put together. No
 * level is built in here: the World template starts empty.
 */
using static DozeRaroraz.GameDefine;
using static Krin.Content.Palette;

namespace Krin.Content.DrawTheFlight;

/// <summary>The game's root: camera, the world that the level joins, the pen, the balloon with its rider, the label.</summary>
internal static class GameTemplate
{
    public const string HowToPlay =
        "Draw the balloon's flight from the red ring: the rider must land on the grass by the flag.";

    /// <summary>The camera's distance from the play, and its view, for which the levels are laid out.</summary>
    public const float CameraDistance = 12.1f;
    /// <summary>
    /// Taken as the vertical angle, 60 degrees at a distance of 12.1 shows 12.1 × tan 30° ≈ 7.0
    /// units above and below the centre at z 0. Balloons that start at y 5.0 and pools at y -5.2
    /// fall inside that, so change the angle and the distance together.
    /// </summary>
    public const float FieldOfView = 60;

    private const int HudOrder = 10;
    /// <summary>
    /// Negative because an item pinned to the top moves down as y falls; it clears the top bar by
    /// 10.
    /// </summary>
    private const float BelowTopBar = -(Ui.TopBar + 10);

    public static Template Build()
    {
        // The camera comes first, since both the fitter and the pen need its Camera component.
        var camera = Stage.Camera((0, 0, -CameraDistance), (0, 0, 0), FieldOfView, Sky);
        var world = new WorldManager();
        var pool = new PrefabPoolManager { mPrefabArr = [.. HitEffects()] };
        var sound = Sounds3();
        var fitter = new CameraAdapter { mMainCamera = camera.RequireComponent<Camera>() };
        var (draw, drawing) = Drawing(camera.RequireComponent<Camera>());
        var (player, _) = Player();
        var (hud, ui) = Hud();
        var poolRoot = new Template("Pool");
        // The pool's root must also be among the children below, or the pool would point at a
        // transform outside this tree.
        pool.RootTrans = poolRoot.Transform;
        return new Template("Draw the Flight")
            .With(world, pool, sound.Manager, fitter, ui)
            .WithChildren(
                camera,
                Stage.Sun(40, -25),
                Backdrop(),
                new Template("World"),
                drawing,
                player,
                hud,
                poolRoot,
                sound.Music,
                sound.Effects
            );
    }

    /// <summary>
    /// Pairs each effect with the GameDefine key that serves as its asset path in the pool. An
    /// effect asked for under another key would not be found here, so a new kind of hit needs its
    /// entry in this table.
    /// </summary>
    private static IEnumerable<PrefabPoolManager.PrefabItem> HitEffects()
    {
        var effects = new (string Path, Template Effect)[]
        {
            (PREFAB_KEY_FX_BLOOD, Effects.Burst("FxBlood", Red)),
            (PREFAB_KEY_FX_SMOKE, Effects.Smoke("FxSmoke", Stone)),
            (PREFAB_KEY_FX_FIRE, Effects.Burst("FxFire", Orange, 1.3f)),
            (PREFAB_KEY_FX_DROPWATER, Effects.Splash("FxDropWater", Water)),
            (PREFAB_KEY_FX_DROPVENOM, Effects.Splash("FxDropVenom", Lime)),
            (PREFAB_KEY_FX_DROPMAGMA, Effects.Splash("FxDropMagma", Orange)),
        };
        // The effects stay when their particles end, so that a pooled one can be played again.
        return effects.Select(each => new PrefabPoolManager.PrefabItem
        {
            assetPath = each.Path,
            assetObj = each.Effect.Ending(ParticleEnd.Stay),
        });
    }

    private static (DrawController Controller, Template Drawing) Drawing(Camera camera)
    {
        var valid = new Template("ValidLine").With(
            new LineRenderer
            {
                StartColor = White,
                EndColor = White,
                StartWidth = 0.12f,
                EndWidth = 0.12f,
                Rounded = true,
                SortingOrder = 20,
            }
        );
        // Thinner than the valid line but one sorting step above it, so the red stays visible
        // where the two overlap.
        var invalid = new Template("InvalidLine").With(
            new LineRenderer
            {
                StartColor = Red,
                EndColor = Red.WithAlpha(0.6f),
                StartWidth = 0.1f,
                EndWidth = 0.1f,
                Rounded = true,
                SortingOrder = 21,
            }
        );
        // The quarter turn about x stands the ring up to face the camera, and the half scale
        // brings its 0.8 down to 0.4.
        var ring = new Model().Ring(0.8f, 0.15f, Red, turn: (90, 0, 0)).ToTemplate("Ring").Scaled(0.5f, 0.5f, 0.5f);
        var controller = new DrawController
        {
            mCamera = camera,
            mValidLine = valid.RequireComponent<LineRenderer>(),
            mInvalidLine = invalid.RequireComponent<LineRenderer>(),
            mInvalidCircleObj = ring,
        };
        return (controller, new Template("Draw").With(controller).WithChildren(valid, invalid, ring));
    }

    private static (Template Player, PlayerController Controller) Player()
    {
        var (role, handle) = Rider.Build();
        var controller = new PlayerController
        {
            mMoveSpeed = 2.5f,
            mHandle = handle.RequireComponent<HandleBehaviour>(),
            mRole = role.RequireComponent<RoleBehaviour>(),
        };
        // Handle and role are siblings: the rider follows the handle through physics joints, not
        // through the transform of a parent.
        return (new Template("Player").With(controller).WithChildren(handle, role), controller);
    }

    private static (Template Hud, InGameUI Ui) Hud()
    {
        var level = Ui.Title("Level", "Level 1", 48).Pin(Alignment.Top, (0, BelowTopBar), (400, 70));
        // The confetti sits in the world at z -2, between the camera and the play, so it hangs
        // beside the screen template below and not inside it.
        var victory = Effects.Confetti("VictoryFx", 2.5f).At(0, 2, -2);
        var ui = new InGameUI { mLevelTxt = level.RequireComponent<Label>(), mVictoryFx = victory };
        var screen = Ui.Screen("Hud", HudOrder).WithChildren(level, Ui.Hint("Hint", HowToPlay));
        return (new Template("Interface").WithChildren(screen, victory), ui);
    }

    private static (SoundManager Manager, Template Music, Template Effects) Sounds3()
    {
        // Music and one-shots have a source each, so an effect does not cut off the looping music.
        // Neither plays on enable, and the clips are held by the manager, not by the sources.
        var music = new Template("Music").With(new SoundSource { Loop = true, PlayOnEnable = false });
        var effects = new Template("OneShots").With(new SoundSource { PlayOnEnable = false });
        var manager = new SoundManager
        {
            mBGMSource = music.RequireComponent<SoundSource>(),
            mOneShotSource = effects.RequireComponent<SoundSource>(),
            mBGM = Music.Calm,
            mVictory = Sounds.Win,
            mDamage = Sounds.Hit,
            mDead = Sounds.Lose,
        };
        return (manager, music, effects);
    }

    /// <summary>Hills and clouds far behind the play.</summary>
    private static Template Backdrop()
    {
        // Everything lies at z 7 to 9, well behind the play at z 0. The ground box, 6 high and
        // centred at y -10, has its top at y -7.
        var model = new Model()
            .Box((40, 6, 1), Grass, at: (0, -10, 8))
            .Ball((9, 5, 1), Leaf, at: (-5, -7.5f, 7))
            .Ball((11, 6, 1), Grass.Lighter(0.1f), at: (6, -8, 7.5f));
        // Each cloud is two overlapping balls: the one at (3.5, 8) gets a smaller partner at (4.2,
        // 8.3).
        foreach (var (x, y) in new (float, float)[] { (-4, 6), (3.5f, 8), (5, 3), (-6, 1) })
            model
                .Ball((2.2f, 0.9f, 0.5f), Snow, at: (x, y, 9))
                .Ball((1.4f, 0.9f, 0.5f), Snow, at: (x + 0.7f, y + 0.3f, 9));
        return model.ToTemplate("Backdrop").Shadowless();
    }
}
