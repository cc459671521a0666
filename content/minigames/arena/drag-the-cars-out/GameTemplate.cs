/*
 * Assembles the whole scene as one template tree. Components that refer to each other are made
 * first and the tree last: the level manager and the drag control get the same camera component,
 * and the sound manager gets the sources of the win and lose templates, which are then placed
 * under it.
 */
using DorArIra;
using xq.MiniGameBase;

namespace Krin.Content.DragTheCarsOut;

/// <summary>The game's template: the level manager on its root, the camera, the road, the drag control, sounds and display.</summary>
internal static class GameTemplate
{
    private static readonly Vector3 CameraStart = new(3, 16, -18);
    /// <summary>
    /// Centred on the origin, the grass reaches 100 each way, well past the scattered trees, which
    /// end at 40.
    /// </summary>
    private const float GroundSize = 200;

    public static Template Build()
    {
        var camera = Stage.Camera(CameraStart, (3, 0, -4), 60, Palette.Sky);
        // Taken from the very template that goes into the tree below; a second camera template
        // would leave both controls pointing at a camera outside the scene.
        var eye = camera.RequireComponent<Camera>();
        var manager = new LevelMgr
        {
            _camera = eye,
            lstClips =
            [
                Clip(GameDefine.CLIP_CAR, Sounds.Whoosh),
                Clip(GameDefine.CLIP_CARCollect, Sounds.Coin),
                Clip(GameDefine.CLIP_CARCOLLISION, Sounds.Hit),
            ],
        };
        // The sound has to be attached here, since the source is required from each template just
        // below.
        var win = new Template("Win").WithSound(Sounds.Win);
        var lose = new Template("Lose").WithSound(Sounds.Lose);
        var sounds = new AudioSourceMgr
        {
            levelWin = win.RequireComponent<SoundSource>(),
            levelLoss = lose.RequireComponent<SoundSource>(),
        };
        return new Template("DorArIra")
            .With(manager)
            .WithChildren(
                camera,
                Stage.Sun(),
                new Template("objectRoot").WithChildren(
                    new Template("CarController").With(new CarsController { camera = eye })
                ),
                new Template("AudioSource").With(sounds).WithChildren(win, lose),
                Town(),
                Road.Build(),
                Hud.Build()
            );
    }

    private static SoundItem Clip(string name, SoundClip clip) => new() { Name = name, audioClip = clip };

    /// <summary>Grass all round, with trees scattered beyond the streets.</summary>
    private static Template Town() =>
        new Template("Town").WithChildren(
            Land.Ground("Grass", new Rect(-GroundSize / 2, -GroundSize / 2, GroundSize, GroundSize), Palette.Grass, 4),
            Land.Scatter(Land.Meadow, new Rect(-30, -40, 70, 80), 3.5f, 7, new Rect(-4, -60, 24, 124))
                .ToTemplate("Meadow")
        );
}
