using ZiDerOdeDare;

namespace Krin.Content.OutrankTheMonsters;

/// <summary>The game's root: the track and its managers, the camera rig, the light, the sounds and the pages.</summary>
internal static class RootTemplate
{
    public const float GateZ = 150;

    // Behind the hero and above it, with a wide view: the track runs out into the haze below the top of the screen,
    // where the pause button and the level's title stand, a few rows ahead can be read at once, and the hero's own
    // level stays below the numbers of the row in front until that row is met.
    private static readonly Vector3 CameraPlace = new(0, 6, -7);

    public static Template Build()
    {
        var parking = new Template("Parking").Inactive();
        var root = new Template("ZiDerOdeDare").With(new Main(), out var main).With(new LevelData(), new LevelEnter());
        var sun = Stage.Sun(pitch: 50, yaw: 25).As(out var sunTemplate);
        sunTemplate.RequireComponent<Light>().ShadowStrength = 0.55f;
        var camera = Stage.Camera((0, 0, 0), (0, 0, 1), fieldOfView: 75);
        var rig = new Template("Rig")
            .With(new CameraBox { camera = camera.Transform, mainCameraDefaultPos = CameraPlace })
            .WithChildren(camera.At(CameraPlace.X, CameraPlace.Y, CameraPlace.Z).Turned(20, 0, 0));
        var ground = TrackParts.Ground(parking, out var end);
        var (enemies, obstacles, props) = (
            ItemParts.Monsters(parking),
            ItemParts.Obstacles(parking),
            ItemParts.Props(parking)
        );
        var hitEffects = EffectParts.HitEffects(parking);
        var terrains = TrackParts.Terrain(GateZ);
        var gate = GateParts.Gate(GateZ);
        var audio = SoundParts.Audio();
        var (canvas, pages) = PageParts.Canvas();
        var rainbow = TrackParts.Rainbow();
        (main.directionalLight, main.mainCamera, main.canvas) = (sun, camera.Transform, canvas);
        (main.enemies, main.obstacles, main.props, main.ground) = (
            enemies.Transform,
            obstacles.Transform,
            props.Transform,
            ground.Transform
        );
        (main.terrains, main.hitEffects, main.ending, main.audioManager) = (
            terrains.Transform,
            hitEffects.Transform,
            gate.Transform,
            audio.Transform
        );
        (main.viewMgr, main.rainbow) = (pages.RequireComponent<ViewMgr>(), rainbow.Transform);
        root.RequireComponent<LevelEnter>().bgm = audio.Child("Music").RequireComponent<SoundSource>();
        return root.WithChildren(
            parking,
            sun,
            rig,
            ground,
            end,
            enemies,
            obstacles,
            props,
            hitEffects,
            terrains,
            gate,
            audio,
            rainbow,
            canvas
        );
    }
}
