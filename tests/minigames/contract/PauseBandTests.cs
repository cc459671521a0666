using Krin.Engine.Rendering;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// A person pauses to think: the launcher's pause band, which takes the whole top bar, covers none of the texts that
/// the game writes, its level, score, clock or rivals, which every game keeps below the bar; nor does the pause button,
/// which reaches a little below the bar, cover any while the game goes on.
/// </summary>
public sealed class PauseBandTests : PlayTest
{
    /// <summary>A second of play before the pause, by which every game has put up its figures.</summary>
    private const int OpeningFrames = 60;

    public static TheoryData<string> Games => [.. ContractTests.Games.Select((object[] row) => (string)row[0])];

    [Theory]
    [MemberData(nameof(Games))]
    public void ThePauseBandAndButtonCoverNoTextOfTheGame(string game)
    {
        var launcher = new LauncherPlayer(this);
        StartPlaying(game, 1);
        // Some figures come in only once the level has begun.
        Step(OpeningFrames);
        var launcherRoot = launcher.Part<SceneObject>("paused").Transform.Root;
        var button = ScreenBoxOf(launcher.Part<Button>("pause").LayoutRect);
        var underTheButton = Covered(GameTexts(launcherRoot), button);
        Assert.True(
            underTheButton.Count == 0,
            $"The pause button at {FromTop(button)} covers {string.Join(", ", underTheButton)} (boxes in pixels from the top left)."
        );
        launcher.Tap("pause");
        Step(2);
        // A game with a pause dialog of its own shows that instead of the band.
        if (!launcher.Shows("paused"))
            return;
        var band = ScreenBoxOf(launcher.Part<LayoutRect>("pausedPanel"));
        var covered = Covered(GameTexts(launcherRoot), band);
        Assert.True(
            covered.Count == 0,
            $"The pause band at {FromTop(band)} covers {string.Join(", ", covered)} (boxes in pixels from the top left)."
        );
    }

    private static List<string> Covered(IEnumerable<(string Text, Rect Box)> texts, Rect cover) =>
        [
            .. texts
                .Where(text => text.Box.Overlaps(cover))
                .Select(text => $"'{text.Text}' at {FromTop(text.Box)}")
                .Distinct(),
        ];

    /// <summary>Every text that the game draws, labels and texts in the scene alike, with its box on the screen.</summary>
    private static IEnumerable<(string Text, Rect Box)> GameTexts(Transform launcherRoot)
    {
        foreach (var root in Scenes.Roots.Where(root => root.IsActive && root.Transform != launcherRoot))
        {
            foreach (var canvas in root.GetComponentsInChildren<Canvas>())
            {
                if (!canvas.IsRunning)
                    continue;
                foreach (var graphic in canvas.Graphics)
                    if (graphic is Label label && IsDrawn(label) && BoxOf(label) is { } box)
                        yield return (label.Text.Trim(), box);
            }
            foreach (var text in root.GetComponentsInChildren<Text3D>())
                if (text is { IsRunning: true, IsVisible: true } && text.Text.Trim().Length > 0)
                    foreach (var camera in CamerasSeeing(text.Owner))
                        if (camera.ScreenBox(text.Bounds) is { } box)
                            yield return (text.Text.Trim(), box);
        }
    }

    private static bool IsDrawn(Label label) =>
        label is { IsRunning: true, IsCulled: false, Depth: >= 0 }
        && label.Text.Trim().Length > 0
        && label.Color.A * label.Tint.A > 0;

    /// <summary>The box round the glyphs that the label laid out, which may be far smaller than its rectangle.</summary>
    private static Rect? BoxOf(Label label)
    {
        var vertices = label.Layout.Vertices;
        if (vertices.Length == 0)
            return null;
        var camera = label.Canvas?.EventCamera;
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in vertices)
        {
            var world = label.Transform.TransformPoint(vertex.Position);
            var screen = camera?.WorldToScreenPoint(world).AsVector2() ?? world.AsVector2();
            (low, high) = (Vector2.Min(low, screen), Vector2.Max(high, screen));
        }
        return Rect.FromMinMax(low, high);
    }

    private static IEnumerable<Camera> CamerasSeeing(SceneObject shown) =>
        Camera.All.Where(camera => camera.IsRunning && camera.Target == null && camera.SeesLayer(shown.Layer));

    private static Rect ScreenBoxOf(LayoutRect rect)
    {
        var (corner, opposite) = (rect.ToScreen(rect.Rect.Min), rect.ToScreen(rect.Rect.Max));
        return Rect.FromMinMax(Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
    }

    /// <summary>The box as a person measures it on a screenshot: x, then y from the top, then width and height.</summary>
    private static string FromTop(Rect box) => $"({box.X:0},{Screen.Height - box.YMax:0} {box.Width:0}x{box.Height:0})";
}
