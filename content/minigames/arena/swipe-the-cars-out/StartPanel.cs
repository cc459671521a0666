using Krin.Engine.Motion;
using QdCarPark;

namespace Krin.Content.SwipeTheCarsOut;

/// <summary>The game's title and a line that invites a tap, on a canvas that lies on the lot before a level.</summary>
internal static class StartPanel
{
    public const string TapToPlay = "TAP TO PLAY";

    /// <summary>Just above the floor's paint, so that the canvas never flickers into it.</summary>
    private const float Lift = 0.03f;

    /// <summary>Where, up the lot, the title and the line stand, as shares of its depth.</summary>
    private const float TitleHeight = 0.64f;
    private const float LineHeight = 0.3f;

    public static Template Build(out EnvironmentStartPanel panel)
    {
        var title = Ui.Picture("Title", TitleSprite);
        var line = Ui.Title("TapToPlay", TapToPlay, 50, Palette.White);
        Place(title, TitleHeight);
        Place(line, LineHeight);
        var group = new CanvasGroup { Interactable = false, BlocksRaycasts = false };
        var canvas = Ui.WorldCanvas("StartCanvas", (400, 500)).Turned(90, 0, 0).At(0, Lift, 0);
        canvas.With(group).WithChildren(title, line);
        panel = new EnvironmentStartPanel
        {
            startCanvas = canvas,
            startCanvasGroup = group,
            startCanvasRect = (LayoutRect)canvas.Transform,
            titleImage = title.RequireComponent<Image>(),
            tapToPlayText = line.RequireComponent<Label>(),
            growthDuration = 0.7f,
            shrinkageDuration = 0.7f,
            growthScale = 1.08f,
            shrinkageScale = 0.94f,
            growthEasing = Ease.InOutSine,
            shrinkageEasing = Ease.InOutSine,
        };
        return new Template("StartPanel").With(panel).WithChildren(canvas);
    }

    /// <summary>Centred across the canvas, at a share of its depth whatever size the lot gives it.</summary>
    private static void Place(Template element, float height)
    {
        var rect = (LayoutRect)element.Transform;
        (rect.AnchorMin, rect.AnchorMax) = (new Vector2(0.5f, height), new Vector2(0.5f, height));
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A parking sign: a white P on blue beside the game's name.</summary>
    private static Sprite TitleSprite =>
        Art.Sprite(
            "Car Park Title",
            400,
            200,
            pen =>
            {
                pen.Box(6, 10, 388, 180, Brush.Shaded(Palette.Navy, 6), 28);
                pen.Box(22, 26, 148, 148, Palette.White, 22);
                pen.Box(32, 36, 128, 128, Palette.Blue, 16);
                pen.Text("P", (96, 146), 120, Palette.White);
                pen.Text("SWIPE", (282, 72), 50, Palette.Yellow);
                pen.Text("THE CARS", (282, 122), 40, Palette.White);
                pen.Text("OUT", (282, 170), 50, Palette.Yellow);
            }
        );
}
