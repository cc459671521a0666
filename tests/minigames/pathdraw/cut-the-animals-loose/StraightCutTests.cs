using Krin.Content.CutTheAnimalsLoose;
using Krin.Testing.Games;
using ZevaVirizAdIvevuv;

namespace Krin.MiniGames.PathDraw.Tests.CutTheAnimalsLoose;

/// <summary>
/// From the fourth level on, each level asks for more than one straight stroke across all its ropes: a line drawn
/// either way, at several heights and slopes, does not win it.
/// </summary>
public sealed class StraightCutTests : HostedGameTest<ZevaVirizAdIvevuvEnter>
{
    private static readonly float[] Heights = [0.25f, 0.5f, 0.75f];
    private Plan plan = Plans.All[0];

    protected override EngineObject? Asset(string path) =>
        path == ZevaVirizAdIvevuvEnter.TablePath ? new TextAsset("LevelID,MinSpeed,MaxSpeed\r1,4,6\r")
        : path.StartsWith(ZevaVirizAdIvevuvEnter.LevelPath(0)[..^8], StringComparison.Ordinal) ? Levels.Level(1, plan)
        : null;

    public static TheoryData<int> LaterLevels => [.. Enumerable.Range(4, Plans.All.Length - 3)];

    [Theory]
    [MemberData(nameof(LaterLevels))]
    public void No_straight_line_across_every_rope_wins_the_level(int number)
    {
        plan = Plans.All[number - 1];
        var (won, lines) = (new List<string>(), StraightLines(plan).ToList());
        foreach (var (from, to) in lines)
        {
            Open(number);
            new CutTheAnimalsLoosePlayer(new Pointer(this), () => Verdict is not null).Draw([from, to]);
            StepUntil(() => Verdict is not null, 20);
            if (Verdict == true)
                won.Add($"({from.X:0.0}, {from.Y:0.0}) to ({to.X:0.0}, {to.Y:0.0})");
            Entry.Close();
            Step(2);
        }
        Assert.True(
            won.Count == 0,
            $"level {number} is won by {won.Count} of {lines.Count} straight lines: " + string.Join("; ", won)
        );
    }

    /// <summary>
    /// Lines through a point of one rope and a point of another, each a quarter, a half or three quarters of the way
    /// down, run from one side of the screen to the other, either way; only those that cross every rope count. A
    /// level that no such line crosses whole is lost by any straight line, as a rope stays whole.
    /// </summary>
    private static IEnumerable<(Vector2 From, Vector2 To)> StraightLines(Plan plan)
    {
        var ropes = plan
            .Ropes.Select(rope => (Top: new Vector2(rope.X, Layout.AnchorY(rope)), Bottom: Layout.AnimalAt(rope)))
            .OrderBy(rope => rope.Top.X)
            .ToList();
        var seen = new HashSet<(float, float)>();
        foreach (
            var (one, other) in ropes.SelectMany((one, index) => ropes.Skip(index + 1).Select(other => (one, other)))
        )
        foreach (float high in Heights)
        foreach (float low in Heights)
        {
            var a = Vector2.Lerp(one.Top, one.Bottom, high);
            var b = Vector2.Lerp(other.Top, other.Bottom, low);
            float slope = (b.Y - a.Y) / (b.X - a.X);
            Vector2 At(float x) => new(x, a.Y + slope * (x - a.X));
            var (start, end) = (At(Layout.Left + 0.2f), At(Layout.Right - 0.4f));
            if (
                !ropes.All(rope => Crosses(At(rope.Top.X).Y, rope.Top.Y, rope.Bottom.Y))
                || !seen.Add((MathF.Round(start.Y, 1), MathF.Round(end.Y, 1)))
            )
                continue;
            yield return (start, end);
            yield return (end, start);
        }
    }

    private static bool Crosses(float y, float top, float bottom) => y < top - 0.05f && y > bottom + 0.35f;
}
