using TinyStaticData;
using xq.MiniGameBase;
using ZeviVezeza;

namespace Krin.Content.FindTheWayToTheToilet;

/// <summary>The game's screen: background, board area, level number, the level's line, the buttons and guides.</summary>
internal static class GameScreen
{
    private const int HudOrder = 10;
    private const float BoardAreaWidth = 640;
    private const float BoardAreaHeight = 900;

    public static Template Build()
    {
        var manager = new GameManager();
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
        var levelBox = BoardBuilder.Corner(
            "levelBox",
            new Vector2(0, 40),
            new Vector2(BoardAreaWidth, BoardAreaHeight)
        );
        boardArea.WithChildren(levelBox);
        var level = Ui.Title("Level", "Level 1", 48).Pin(Alignment.Top, (0, -(Ui.TopBar - 40)), (400, 70));
        var line = Ui.Text("Line", "", 30, Palette.Ink)
            .Pin(Alignment.Centre, (0, -336), (640, 80))
            .With(new TinyLocalizationText());
        var start = Ui.Button("Start", "Start", Palette.Green).Pin(Alignment.Top, (0, -200), (240, 84));
        var pause = Ui.Button("Pause", "Pause", Palette.Orange).Pin(Alignment.Top, (0, -200), (240, 84));
        var again = Ui.Button("Continue", "Continue", Palette.Blue).Pin(Alignment.Top, (0, -200), (240, 84));
        var guides = new[] { Guide("Guide 1", (0, 430)), Guide("Guide 2", (0, 0)), Guide("Guide 3", (0, 0)) };
        var screen = Ui.Screen("Hud", HudOrder)
            .WithChildren([background, boardArea, level, line, start, pause, again, .. guides]);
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
        manager.tileMap = Looks.Background(Palette.Sky.Lighter(0.3f), Palette.Sky);
        manager.sandMap = Looks.Background(Palette.Sand.Lighter(0.3f), Palette.Sand);
        manager.woodMap = Looks.Background(Palette.Wood.Lighter(0.4f), Palette.Wood);
        return new Template("Find the Way to the Toilet")
            .With(new SoundSource(), manager, sounds)
            .WithChildren(camera, screen);
    }

    /// <summary>A guide: a finger that the game moves, over the board.</summary>
    private static Template Guide(string name, Xy at)
    {
        var finger = Ui.Picture("finger", Skin.Hand);
        return new Template(name)
            .With(new LayoutRect { SizeDelta = new Vector2(10) })
            .Pin(Alignment.Centre, at)
            .WithChildren(finger)
            .Inactive();
    }
}
