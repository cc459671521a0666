using Krin.Content.WallOffTheCouple;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using RezerIvarad;

namespace Krin.MiniGames.PathDraw.Tests.WallOffTheCouple;

/// <summary>The how-to line lies where no pond, log, threat or couple is, so that a person sees all that a wall must go round.</summary>
public sealed class WallHintPlaceTests : HostedGameTest<RezerIvaradEnter>
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, WallOffTheCoupleContent.LevelCount)];

    protected override EngineObject? Asset(string path) => WallOffTheCoupleContent.AssetAt(path);

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_how_to_covers_no_piece(int level)
    {
        Open(level);
        Step(2);
        var hint = Pointer.PixelBoxOf(Scenes.FindAll<LayoutRect>().Single(rect => rect.Owner.Name == "Hint"));
        var camera = WallPlayer.Drawing.m_maincamera!;
        var layout = WallOffTheCoupleContent.Layout(level);
        var pieces = new List<(string Name, Vector2 Min, Vector2 Max)>();
        foreach (
            var piece in Scenes.FindAll<Transform>().Where(t => t.Name.StartsWith("Pond") || t.Name == "Rolling Log")
        )
        foreach (var part in piece.Owner.GetComponentsInChildren<Renderer>())
        {
            var (min, max) = Pointer.PixelBoxOf(camera, part.Bounds);
            pieces.Add((piece.Name, min, max));
        }
        foreach (var (name, point) in layout.Threats.Select(t => ("threat", t.At)).Append(("couple", layout.Spot)))
            pieces.Add((name, WallPlayer.PixelOf(point), WallPlayer.PixelOf(point)));

        var covered = pieces
            .Where(piece =>
                piece.Max.X > hint.Min.X
                && piece.Min.X < hint.Max.X
                && piece.Max.Y > hint.Min.Y
                && piece.Min.Y < hint.Max.Y
            )
            .Select(piece => $"{piece.Name} {piece.Min}..{piece.Max}");
        Assert.True(!covered.Any(), $"level {level}: the how-to {hint} covers {string.Join(", ", covered)}");
    }
}
