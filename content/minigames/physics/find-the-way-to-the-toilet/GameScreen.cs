/*
 * Builds the game's whole screen as one template. Build makes the visual elements first:
 * background, board area, level number, text line, control buttons and guides. It then hands their
 * components to the GameManager, which sits on the root beside the sound controller. Board pieces
 * are not made here; the board area only holds an empty box, levelBox, passed to the manager. An
 * element that is replaced must still carry the component that the wiring asks for.
 */
using TinyStaticData;
using xq.MiniGameBase;
using ZeviVezeza;

namespace Krin.Content.FindTheWayToTheToilet;

/// <summary>The game's screen: background, board area, level number, the level's line, the buttons and guides.</summary>
internal static class GameScreen
{
    private const int HudOrder = 10;
    /// <summary>
    /// Equal to BoardBuilder.BoardWidth, two rooms of 320, so a board at full scale fills the area
    /// from side to side. Change the two together.
    /// </summary>
    private const float BoardAreaWidth = 640;
    private const float BoardAreaHeight = 900;
    private const float LineGap = 24;
    private const float LevelMargin = 20;
    private const float LevelWidth = 200;

    public static Template Build()
    {
        var manager = new GameManager();
        // The braces after FX add to the list that the controller already holds rather than assign
        // a new one, so FX must exist once the controller is constructed.
        var sounds = new MusicController
        {
            AutoPlayFirstOne = false,
            FX =
            {
                new SoundItem { Name = "choose_pic", audioClip = Sounds.Pop },
                new SoundItem { Name = "game_win", audioClip = Sounds.Win },
                new SoundItem { Name = "game_lose", audioClip = Sounds.Lose },
                new SoundItem { Name = "lock_open", audioClip = Sounds.Coin },
                new SoundItem { Name = "portal", audioClip = Sounds.Magic },
            },
        };
        var background = Ui.Picture("Background", Looks.Background(Palette.Sky.Lighter(0.3f), Palette.Sky)).Stretch();
        var boardArea = new Template("Board area").With(
            new LayoutRect { SizeDelta = new Vector2(BoardAreaWidth, BoardAreaHeight) }
        );
        // Corner measures from the area's lower left, so the box, as tall as the area, spans
        // heights 40 to 940 and rises 40 above the area's top.
        var levelBox = BoardBuilder.Corner(
            "levelBox",
            new Vector2(0, 40),
            new Vector2(BoardAreaWidth, BoardAreaHeight)
        );
        boardArea.WithChildren(levelBox);
        // Just below the top bar, where the pause band leaves it in view, and right of the Start button, which a tall
        // building lifts up to the bar.
        var level = Ui.Title("Level", "Level 1", 40)
            .Pin(Alignment.TopRight, (-LevelMargin, -(Ui.TopBar + 4)), (LevelWidth, 56));
        // The pivot set below is the text's top edge, so the negative gap hangs the text 24 under
        // the board area instead of across its edge.
        var line = Ui.Text("Line", "", 30, Palette.Ink)
            .Pin(Alignment.Bottom, (0, -LineGap), (640, 80))
            .With(new TinyLocalizationText());
        ((LayoutRect)line.Transform).Pivot = new Vector2(0.5f, 1);
        var start = ControlButton("Start", Palette.Green);
        var pause = ControlButton("Pause", Palette.Orange);
        var again = ControlButton("Continue", Palette.Blue);
        // The order counts: the wiring below takes these by index.
        var guides = new[]
        {
            Guide("Guide 1", Alignment.Top, (0, 0)),
            Guide("Guide 2", Alignment.Centre, (0, 0)),
            Guide("Guide 3", Alignment.Centre, (0, 0)),
        };
        boardArea.WithChildren(new[] { levelBox, line, start, pause, again }.Concat(guides));
        var screen = Ui.Screen("Hud", HudOrder).WithChildren(background, boardArea, level);
        var camera = Stage.FlatCamera(6.4f, Palette.Sky);
        manager.mLevelBox = boardArea.RequireComponent<LayoutRect>();
        manager.levelBox = levelBox.RequireComponent<LayoutRect>();
        manager.mLevelTxt = level.RequireComponent<Label>();
        manager.mDescTxt = line.RequireComponent<TinyLocalizationText>();
        manager.StartBtn = start.RequireComponent<Button>();
        manager.PauseBtn = pause.RequireComponent<Button>();
        manager.RagainBtn = again.RequireComponent<Button>();
        (manager.guild1, manager.guild2, manager.guild3) = (guides[0], guides[1], guides[2]);
        manager.mapImage = background.RequireComponent<Image>();
        // Lets the picture stretch to the whole screen whatever its shape; keeping its proportions
        // could leave bare strips.
        manager.mapImage.PreserveAspect = false;
        manager.tileMap = Looks.Background(Palette.Sky.Lighter(0.3f), Palette.Sky);
        manager.sandMap = Looks.Background(Palette.Sand.Lighter(0.3f), Palette.Sand);
        manager.woodMap = Looks.Background(Palette.Wood.Lighter(0.4f), Palette.Wood);
        return new Template("Find the Way to the Toilet")
            .With(new SoundSource(), manager, sounds)
            .WithChildren(camera, screen);
    }

    /// <summary>A button above the board, where the layout puts it.</summary>
    private static Template ControlButton(string text, Color colour) =>
        Ui.Button(text, text, colour).Pin(Alignment.Top, size: (240, 84));

    /// <summary>A guide: a finger that the game moves, over the board.</summary>
    private static Template Guide(string name, Alignment place, Xy at)
    {
        // The finger takes its sprite's own pivot, so that point of the hand, not the picture's
        // middle, is what gets placed.
        var finger = Ui.Picture("finger", Skin.Hand);
        ((LayoutRect)finger.Transform).Pivot = Skin.Hand.Pivot;
        return new Template(name)
            .With(new LayoutRect { SizeDelta = new Vector2(10) })
            .Pin(place, at)
            .WithChildren(finger)
            .Inactive();
    }
}
