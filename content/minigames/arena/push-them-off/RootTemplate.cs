using DeriRovoz;
using Krin.Engine.Navigation;

namespace Krin.Content.PushThemOff;

/// <summary>
/// The game's root: the level flow and its loader, the camera that follows the man, the sun, the sea far below the
/// floating platforms, the sounds and the HUD.
/// </summary>
internal static class RootTemplate
{
    private static readonly Vector3 CameraStart = new(0, 17.2f, -14);

    /// <summary>Wide enough that from its height the side edges of the widest ground, 14 m, are in view.</summary>
    private const float FieldOfView = 64;
    private const float SeaDepth = -30;
    private const float SeaSize = 400;

    public static Template Build()
    {
        var camera = Stage
            .Camera(CameraStart, (0, 0.2f, 0), FieldOfView, Palette.Sky.Lighter(0.25f), "GameCam")
            .With(new CameraFollow());
        var hud = Hud.Build();
        var music = new Template("Bgm").WithSound(Music.Battle, loops: true);
        var sounds = new SoundManager
        {
            level_win = Sounds.Win,
            level_lose = Sounds.Lose,
            upgrade_size = Sounds.PowerUp,
            upgrade_charge = Sounds.PowerUp,
            walk_step = Sounds.Step,
            get_Item = Sounds.Coin,
            atk_push = Sounds.Whoosh,
            atk_push_charge = Sounds.Explosion,
            atk_magic = Sounds.Magic,
            atk_magic_charge = Sounds.Magic,
            enemy_cri = [Sounds.Fall, Sounds.Hit, Sounds.Wrong, Sounds.Clang, Sounds.Growl],
        };
        var level = new LevelEnter
        {
            GameCam = camera.RequireComponent<Camera>(),
            mBattleView = hud.RequireComponent<BattleView>(),
            mCameraFollow = camera.RequireComponent<CameraFollow>(),
            Bgm = music.RequireComponent<SoundSource>(),
        };
        return new Template("minigame")
            .With(
                level,
                new LoadManager(),
                new NavSurface { Enabled = false },
                new StaticPool { mLevelObj = SkillTable() },
                sounds,
                new SoundSource()
            )
            .WithChildren(camera, Stage.Sun(50, 25), Sea(), music, hud);
    }

    /// <summary>Water far below the platforms.</summary>
    private static Template Sea() =>
        new Template("Sea")
            .At(0, SeaDepth, 0)
            .WithChildren(Land.Water("Water", new Rect(-SeaSize / 2, -SeaSize / 2, SeaSize, SeaSize)).Shadowless());

    /// <summary>The skill table that the root's table registry reads; nothing in play looks a row up.</summary>
    private static TextAsset SkillTable() =>
        new(
            "id,name,id,size_cost,size_stick,size_wand,charging_cost,charging_extra\n"
                + "int,string,int,int,float,float,int,float\n"
                + "key,,id,cost of a wider stick,stick width,wand width,cost of a stronger charge,extra charge\n"
                + ",,,,,,,\n"
                + "1,Level 1,1,10,1,1,10,0\n"
                + "2,Level 2,2,20,1.1,1.1,20,0.1\n"
                + "3,Level 3,3,40,1.2,1.2,40,0.2\n"
                + "4,Level 4,4,80,1.3,1.3,80,0.3\n"
        );
}
