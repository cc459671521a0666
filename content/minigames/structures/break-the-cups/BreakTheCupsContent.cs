/*
 * Supplies the ball drop to the launcher: Build registers the card, then puts the one template
 * from Root into the bundle that the game's entry names. Root gathers the camera, the screen, the
 * sound source and the managers under one object, wiring them by reference as it goes. Parts that
 * managers refer to are therefore made before the list of managers.
 */
using Krin.Launching;
using VoVididOv;
using RuvLevelMgr = VoVididOv.RuvLevelMgr;
using RuvSfxMgr = VoVididOv.RuvSfxMgr;

namespace Krin.Content.BreakTheCups;

/// <summary>The ball drop: its card, and its template with the managers, the camera, the screen and the levels.</summary>
public sealed class BreakTheCupsContent : ContentSource
{
    public const string Folder = "break-the-cups";
    /// <summary>
    /// The view is 16 units high, and at the 720 by 1280 screen that Levels assumes it is 9 wide,
    /// which puts the side walls' inner faces, at 4.5, right on its edges. The camera and the
    /// finger scaling both use this value.
    /// </summary>
    public const float ViewHalfHeight = 8;

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<VoVididOvEnter>(
            folder: Folder,
            group: "Structures",
            title: "Break the Cups",
            howToPlay: Screen.HowToPlay,
            levels: Levels.Count
        );
        output.Card(card, Picture.Card);
        output.Bundle(VoVididOvEnter.Template).Add(Root());
    }

    public static Template Root()
    {
        var camera = Stage.FlatCamera(ViewHalfHeight, Palette.Sky).At(0, 0, -10).As(out var cameraObject);
        camera.WithChildren(Looks.Backdrop.ToTemplate("Backdrop", -100).At(0, 0, 50).Scaled(10));
        var ui = new UIMgr();
        var sound = new Template("Sound Source")
            .With(new SoundSource { PlayOnEnable = false, Volume = 0.8f })
            .Inactive();
        // The screen receives the same UIMgr that joins the managers below.
        var screen = Screen.Build(ui, out var input);
        var managers = new Component[]
        {
            new ConfigMgr { playerData = new PlayerData() },
            LevelParts(),
            new ProgressMgr(),
            ui,
            new InputMgr(),
            new CameraMgr { mainCam = cameraObject.RequireComponent<Camera>() },
            new FennicVfxMgr(),
            new RuvSfxMgr { prefab = sound.RequireComponent<SoundSource>(), dict = Sounds() },
            new VibrationMgr(),
            new RuvPoolMgr(),
        };
        return new Template("VoVididOv")
            .With(
                new RuvGame { options = FrameworkCopy.Options, RuvGamePath = FrameworkCopy.Paths() },
                new RuvGameEntry(),
                new RuvGameEntryGenFromPrefab()
            )
            .WithChildren(managers.Select(manager => new Template(manager.GetType().Name).With(manager)))
            .WithChildren(camera, Stage.Sun(pitch: 40, yaw: 30), sound, screen);
    }

    private static RuvLevelMgr LevelParts()
    {
        var levels = new RuvLevelMgr();
        // Keys start at 1, as Level expects, since it subtracts one to index its arrays.
        for (int number = 1; number <= Levels.Count; number++)
            levels.levelParts[number] = Levels.Level(number).RequireComponent<VididOvRuvLevel>();
        return levels;
    }

    /// <summary>
    /// The clips' class is written in full because this method's name hides it here.
    /// </summary>
    private static UDictionary<string, SoundClip> Sounds() =>
        new()
        {
            ["BallHit"] = Krin.Content.Sounds.Hit,
            ["CupHit"] = Krin.Content.Sounds.Clang,
            ["Glass1"] = Krin.Content.Sounds.Break,
        };
}
