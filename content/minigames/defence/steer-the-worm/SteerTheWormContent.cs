/*
 * Publishes the worm puzzle: Build registers its card and adds one root template to the game's
 * bundle. Root wires up the scene by creating the camera and sound source first, then the managers
 * that refer to them, and finally the scenery, screen and exit pointer. LevelParts and Pools
 * prepare the levels and the pooled effect for their managers.
 */
using Krin.Launching;
using static Krin.Content.Palette;
using RuvLevelMgr = VoRevaRodi.RuvLevelMgr;
using RuvSfxMgr = VoRevaRodi.RuvSfxMgr;
using VibrationMgr = VoRevaRodi.VibrationMgr;

namespace Krin.Content.SteerTheWorm;

/// <summary>The worm puzzle: its card, and its template with the managers, the screen and the twenty levels.</summary>
public sealed class SteerTheWormContent : ContentSource
{
    // Wide enough that a four-cell worm and an exit seven cells ahead of its head both show whole.
    private const float ViewSize = 10;
    /// <summary>
    /// Handed to CameraMgr; its z of -10 equals the depth at which Root first places the camera.
    /// </summary>
    private static readonly Vector3 CameraOffset = new(2, -1.5f, -10);

    public const string HowToPlay = Texts.HowToPlay;

    public override void Build(ContentOutput output)
    {
        output.Card(
            GameCard.For<VoRevaRodiEnter>("steer-the-worm", "Defence", "Steer the Worm", HowToPlay, WormLevels.Count),
            Picture.Card
        );
        output.Bundle(VoRevaRodiEnter.Template).Add(Root());
    }

    private static Template Root()
    {
        var camera = Stage.FlatCamera(ViewSize, Sky).As(out var cameraObject);
        camera.Transform.LocalPosition = new Vector3(4, 2, -10);
        // A child of the camera, so it stays put on the screen. Order -100 draws it behind the sun
        // at -95 and the clouds at -90.
        var backdrop = Scenery.Backdrop.ToTemplate("Backdrop", -100).At(0, 0, 60).Scaled(900, 12, 1).With(new BgMgr());
        camera.WithChildren(backdrop, Scenery.Sun());
        // One instance plays two roles: it joins the managers below, and Screen.Build fills in its
        // buttons and labels.
        var ui = new UIMgr();
        var sound = new Template("Sound Source")
            .With(new SoundSource { PlayOnEnable = false, Volume = 0.8f })
            .Inactive();
        // Each manager gets a child object of its own, named after its type.
        var managers = new Component[]
        {
            new ConfigMgr { levelCfgText = Levels.Order },
            LevelParts(),
            new GridMgr(),
            new WormSkinMgr { soList = Skins.All },
            new ProgressMgr(),
            ui,
            new InputMgr(),
            new CameraMgr { mainCam = camera.RequireComponent<Camera>(), offset = CameraOffset },
            new VfxMgr(),
            new RuvSfxMgr { prefab = sound.RequireComponent<SoundSource>(), dict = SoundTable.All },
            new VibrationMgr(),
            new RuvLocalizeMgr
            {
                LanguageCsv = new RuvReferObject { name = "language", _realRefer = Texts.Table },
            },
            Pools(),
        };
        return new Template("VoRevaRodi")
            .With(
                new RuvGame { options = FrameworkCopy.Options, RuvGamePath = FrameworkCopy.Paths() },
                new RuvGameEntry(),
                new RuvGameEntryGenFromPrefab()
            )
            .WithChildren(managers.Select(manager => new Template(manager.GetType().Name).With(manager)))
            .WithChildren(
                camera,
                Stage.Sun(pitch: 35, yaw: 30),
                sound,
                Scenery.Build(cameraObject),
                Screen.Build(ui),
                Pieces.ExitPointer()
            );
    }

    private static RuvLevelMgr LevelParts()
    {
        var levels = new RuvLevelMgr();
        // Levels are keyed from 1 up to and including WormLevels.Count, the same count that the
        // card is given.
        for (int number = 1; number <= WormLevels.Count; number++)
            levels.levelParts[number] = Levels.Level(number).RequireComponent<RevaRodiRuvLevel>();
        return levels;
    }

    /// <summary>
    /// The burst is built under Worm.EatEffect, the game's own constant, so the two names cannot
    /// drift apart.
    /// </summary>
    private static RuvPoolMgr Pools() =>
        new()
        {
            poolRefer = new RuvReferSo
            {
                list = [Effects.Burst(VoRevaRodi.Worm.EatEffect, Red.Lighter(0.3f), 0.6f).Waiting()],
            },
        };
}
