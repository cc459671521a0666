/*
 * Builds the camera and HUD templates of the play screen and draws the launcher's card. Build also
 * writes into the board it is given, which must be the very instance that the caller puts in its
 * template: the target, the labels and the sounds reach it through these assignments.
 */
using Krin.MiniGames.__Group__.__Name__;

namespace Krin.Content.__Name__;

/// <summary>The play screen: a field of targets, the level's number, the time left and a line on how to play.</summary>
internal static class PlayScreen
{
    public const string HowToPlay = "Tap every star before the time runs out.";

    private const float CameraHalfHeight = 6.4f;
    private const int HudOrder = 10;
    /// <summary>
    /// Negative, since offsets from a top pin grow upwards.
    /// </summary>
    private const float BelowTopBar = -(Ui.TopBar + 10);

    /// <summary>The camera and the screen, with the board's parts set.</summary>
    public static Template[] Build(__Name__Board board)
    {
        // The board copies this target and activates the copies, so it stays inactive itself. A
        // cell is 640 / 4 = 160 by 820 / 5 = 164, so a 124 square leaves gaps of 36 and 40.
        var target = Ui.IconButton("Target", Icons.Star, Palette.Gold)
            .Pin(Alignment.Centre, size: (124, 124))
            .Inactive();
        var field = Ui.Box("Field", Palette.Navy.WithAlpha(0.3f))
            .Pin(Alignment.Centre, (0, -40), (640, 820))
            .WithChildren(target);
        var level = Ui.Title("Level", "Level 1", 48).Pin(Alignment.Top, (0, BelowTopBar), (400, 70));
        var time = Ui.Counter("Time", Icons.Clock).Pin(Alignment.Top, (0, BelowTopBar - 84));
        // The board uses its target without a null check, while it tolerates missing labels.
        board.target = target.RequireComponent<Button>();
        board.levelText = level.RequireComponent<Label>();
        board.timeText = time.Part<Label>("Text");
        (board.tapSound, board.winSound, board.loseSound) = (Sounds.Pop, Sounds.Win, Sounds.Lose);
        return
        [
            Stage.FlatCamera(CameraHalfHeight, Palette.Sky),
            Ui.Screen("Hud", HudOrder).WithChildren(field, level, time, Ui.Hint("Hint", HowToPlay)),
        ];
    }

    /// <summary>The launcher's picture: stars on the field.</summary>
    public static Sprite Card =>
        Art.Sprite(
            "__TITLE__",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Sky.Lighter(0.2f), Palette.Sky));
                pen.Box(20, 20, 280, 160, Palette.Navy.WithAlpha(0.3f), 18);
                foreach (var (x, y) in new (float, float)[] { (80, 60), (170, 130), (250, 70) })
                    pen.Circle((x, y), 30, Brush.Shaded(Palette.Gold, 3));
            }
        );
}
