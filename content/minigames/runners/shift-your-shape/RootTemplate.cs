/*
 * Assembles the whole game as one tree. Build collects the templates from Pooled, parks them under
 * an inactive object and lists them by key in the PrefabPoolManager, then puts the managers on the
 * root and the track, camera, light, screen, sounds and scenery beneath it. The other methods each
 * build one of those branches and share only the constants at the top.
 */
using TransRun;
using VirOzurur;

namespace Krin.Content.ShiftYourShape;

/// <summary>
/// The game's one template: the race controller, the level table, the pool of every form, segment, obstacle and
/// effect, the track's start points, the camera, the light, the sounds and the screen, over a sea far below.
/// </summary>
internal static class RootTemplate
{
    private const float StartZ = 2;
    private const float SeaLevel = -30;
    private static readonly Vector3 CameraAt = new(0, 5.2f, -5.8f);
    private static readonly Vector3 CameraLook = new(0, 0.4f, 8);

    public static Template Build()
    {
        // The source templates hang under an inactive parent, so they neither show nor run in the
        // scene.
        var parking = new Template("Parking").Inactive();
        var pooled = new Template("Pool").Inactive();
        var items = new List<PrefabPoolManager.PrefabItem>();
        foreach (var (key, template) in Pooled())
        {
            // Each template is both parented and listed; the list holds a reference to the parked
            // object, not a path to load.
            parking.WithChildren(template);
            items.Add(new PrefabPoolManager.PrefabItem { assetPath = key, assetObj = template });
        }
        var pool = new PrefabPoolManager { mPrefabArr = [.. items], RootTrans = pooled.Transform };
        var root = new Template("TransRun")
            .With(new WorldManager(), new StaticPool { mLevelObj = Levels.Table() }, pool)
            .WithChildren(parking, pooled, Roads(), GameCamera(), Sun(), RaceScreen.Build(), Audio(), Scenery());
        return root;
    }

    /// <summary>
    /// The keys come from the game's own constants and dictionaries, so the pool is filled under
    /// the same names the game classes define. Something new to spawn needs its pair here.
    /// </summary>
    private static IEnumerable<(string Key, Template Template)> Pooled()
    {
        foreach (var (form, template) in Forms.All())
            yield return (GameDefine.PLAYER_DICT[form], template);
        foreach (var segment in Segments.All())
            yield return segment;
        foreach (var block in Segments.Blocks())
            yield return block;
        yield return (BlockItem.WoodBoxFx, Effects.Burst("fx_brokenwoodbox", Palette.Wood, 1.6f));
        yield return (BlockItem.RockFx, Effects.Burst("fx_brokenrock", Palette.Stone, 1.6f));
        yield return (PlayerControl.SuccessFx, Effects.Confetti("fx_success", 2).At(0, 2, 0));
        yield return (
            BoatControl.WakeFx,
            Effects.Sparkle("fx_boatinwater", Palette.Water.Lighter(0.4f), 0.8f, loops: true)
        );
    }

    private static Template Roads()
    {
        var roads = new RoadManager();
        // One point per lane, in EControlType order, so the player starts at x -0.6. They stand 2
        // into the start segment, which is 6 long, and 0.05 above its floor.
        var points = Segments
            .Lanes.Select((x, i) => new Template($"Start{(EControlType)i}").At(x, 0.05f, StartZ))
            .ToArray();
        roads.mStartPointArr = [.. points.Select(point => point.Transform)];
        return new Template("Roads").With(roads).WithChildren(points);
    }

    private static Template GameCamera()
    {
        var camera = Stage.Camera(CameraAt, CameraLook, fieldOfView: 50, background: Palette.Sky, name: "GameCamera");
        return camera.With(new CameraManager(), new SoundListener());
    }

    private static Template Sun()
    {
        var sun = Stage.Sun(pitch: 50, yaw: -35);
        sun.RequireComponent<Light>().ShadowStrength = 0.5f;
        return sun;
    }

    private static Template Audio()
    {
        // Music loops on a source of its own, so one-shot effects do not share it. Neither source
        // starts when enabled.
        var music = new SoundSource { Loop = true, PlayOnEnable = false };
        var effects = new SoundSource { PlayOnEnable = false };
        var manager = new SoundManager
        {
            mBGM = Music.Lively,
            mChange = Sounds.Magic,
            mVictory = Sounds.Win,
            mFail = Sounds.Lose,
            mWoodDestroy = Sounds.Break,
            mRockDestroy = Sounds.Hit,
            mBGMSource = music,
            mOneShotSource = effects,
        };
        return new Template("Sound").WithChildren(
            new Template("Music").With(music),
            new Template("Effects").With(effects),
            new Template("Manager").With(manager)
        );
    }

    private static Template Scenery()
    {
        var islands = new Model();
        for (int i = 0; i < 10; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            // Even islands go left, odd ones right, 16 to 24 from the middle and 24 apart along z.
            // For i = 4, 28 % 9 is 1, which gives x -17 and z 96.
            var at = new Vector3(side * (16 + i * 7 % 9), SeaLevel + 0.4f, i * 24);
            islands
                .Add(Land.Island((6 + i % 3, 5 + i % 2), Palette.Grass, depth: 2), at: at)
                .Add(Props.Tree(), at: at, scale: 2.5f);
        }
        // The sea runs from z -60 to 360, well past the last island at 216.
        return new Template("Scenery").WithChildren(
            Land.Water("Sea", new Rect(new Vector2(-120, -60), new Vector2(240, 420))).At(0, SeaLevel, 0),
            islands.ToTemplate("Islands").Shadowless()
        );
    }
}
