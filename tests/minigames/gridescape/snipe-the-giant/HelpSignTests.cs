/*
 * Steps an untouched level for up to 480 frames, stopping early once it is decided, and records
 * each pair of visible help signs whose screen boxes overlap. Signs gathers the signs afresh for
 * each frame, and ScreenBox turns the world bounds of each into a flat rectangle.
 */
using KobJuJiJuRen;
using Krin.Engine.Rendering;
using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.SnipeTheGiant;

/// <summary>The people's calls for help must each read on their own, however the people crowd together.</summary>
public sealed class HelpSignTests : PlayTest
{
    private const string Game = "snipe-the-giant";

    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void No_call_for_help_is_drawn_over_another(int level)
    {
        StartPlaying(Game, level);
        var camera = LevelEnter.Instance!.gameCamera!;
        var overlaps = new List<string>();

        for (int frame = 0; frame < 60 * 8 && !IsDecided; frame++)
        {
            Step();
            var boxes = Signs().Select(sign => ScreenBox(sign, camera)).OfType<Rect>().ToList();
            // Starting the second index past the first compares each pair once and no sign with
            // itself: three boxes give 0-1, 0-2 and 1-2.
            for (int one = 0; one < boxes.Count; one++)
            for (int other = one + 1; other < boxes.Count; other++)
                if (boxes[one].Overlaps(boxes[other]))
                    overlaps.Add($"frame {frame}: {boxes[one]} and {boxes[other]}");
        }

        Assert.True(overlaps.Count == 0, $"{overlaps.Count} overlaps, first {overlaps.FirstOrDefault()}");
    }

    private static IEnumerable<Text3D> Signs() =>
        LevelEnter
            .Instance!.Owner.GetComponentsInChildren<PeoPleController>()
            .Where(person => person.help is { Owner.IsActiveInTree: true })
            .Select(person => person.help!.Owner.GetComponent<Text3D>())
            .OfType<Text3D>();

    private static Rect? ScreenBox(Text3D sign, Camera camera)
    {
        var bounds = sign.Bounds;
        // The extremes start reversed so that the first projected corner replaces both.
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        // Under perspective any of the eight corners of the bounds may land outermost on the
        // screen, so Min and Max alone would not do.
        foreach (var x in new[] { bounds.Min.X, bounds.Max.X })
        foreach (var y in new[] { bounds.Min.Y, bounds.Max.Y })
        foreach (var z in new[] { bounds.Min.Z, bounds.Max.Z })
        {
            var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));
            if (screen.Z <= 0)
                return null;
            (low, high) = (Vector2.Min(low, screen.XY), Vector2.Max(high, screen.XY));
        }
        return Rect.FromMinMax(low, high);
    }
}
