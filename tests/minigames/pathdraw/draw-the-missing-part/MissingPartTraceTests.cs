using Krin.Content.DrawTheMissingPart;
using Krin.Testing.Games;
using RurodadavErida;

namespace Krin.MiniGames.PathDraw.Tests.DrawTheMissingPart;

/// <summary>
/// What a person draws on each shipped picture: a dot, or a stroke straight across a part, does not complete it and
/// says so; a trace round every dashed outline in one stroke, a little wide of it, does.
/// </summary>
public sealed class MissingPartTraceTests : PlayTest
{
    private const string Game = "draw-the-missing-part";

    // Where the picture's square stands on the screen, in screenshot pixels.
    private const float Scale = 1.4f;
    private static readonly Vector2 SquareMiddle = new(360, 660);

    /// <summary>How far off the outline a person's finger wanders, in screenshot pixels.</summary>
    private const float Wander = 12;
    private const float PixelsPerFrame = 8;

    /// <summary>How far outside the outline a loop drawn round it with a fingertip may run, in screenshot pixels.</summary>
    private const float FingerWidth = 40;

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, DrawTheMissingPartContent.LevelCount)];

    private static GameMgr Manager => GameMgr.Instance!;
    private static MissNote Note => Scenes.Find<MissNote>()!;

    /// <summary>
    /// A quick zigzag over the whole picture crosses every part's outline without following any of them: scrawled
    /// fast enough, it used to fall on the white round the parts too seldom to be told from a trace.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void AQuickScrawlOverTheWholePictureMisses(int level)
    {
        StartPlaying(Game, level);
        Pointer.Wait(2);
        foreach (int rows in new[] { 4, 5, 6, 8 })
        foreach (float pace in new[] { 16f, 24f, 36f })
        {
            Stroke(Scrawl(rows), pace);
            Assert.True(
                Manager.GameState == GameState.Playing && Note.IsShown,
                $"a scrawl of {rows} rows at {pace} pixels a frame completed level {level}"
            );
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void ADotOrAStraightStrokeMissesAndATraceRoundTheOutlinesWins(int level)
    {
        var subject = Subjects.All[level - 1];
        StartPlaying(Game, level);
        Pointer.Wait(2);
        for (int part = 0; part < subject.Parts.Count; part++)
        {
            var (middle, left, right) = Across(subject, part);
            Pointer.Tap(middle);
            ShouldMiss();
            Stroke([left, right]);
            ShouldMiss();
        }

        Stroke([.. Enumerable.Range(0, subject.Parts.Count).SelectMany(part => Round(subject, part, Wander))]);
        Assert.Equal(GameState.Completed, Manager.GameState);
        Assert.False(Note.IsShown);
        Assert.True(AwaitVerdict().Won);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(12)]
    public void ALoopAFingersWidthOutsideTheOutlinesStillWins(int level)
    {
        var subject = Subjects.All[level - 1];
        StartPlaying(Game, level);
        Pointer.Wait(2);
        Stroke([.. Enumerable.Range(0, subject.Parts.Count).SelectMany(part => Round(subject, part, FingerWidth))]);
        Assert.Equal(GameState.Completed, Manager.GameState);
    }

    [Fact]
    public void TheRocketsNoseAndOneFinDoNotCompleteIt()
    {
        var rocket = Subjects.All[^1];
        StartPlaying(Game, DrawTheMissingPartContent.LevelCount);
        Pointer.Wait(2);
        Stroke([.. Round(rocket, 0, 0), Across(rocket, 1).Middle, .. Round(rocket, 1, 0)]);
        ShouldMiss();
    }

    /// <summary>
    /// The check mark is tinted white as it fades in, so it must carry its own colours: a white sign vanished on the
    /// snowman, whose missing head is white.
    /// </summary>
    [Fact]
    public void TheCheckMarkShowsInColourOverAPalePicture()
    {
        const int snowman = 11;
        var subject = Subjects.All[snowman - 1];
        StartPlaying(Game, snowman);
        Pointer.Wait(2);
        Stroke([.. Enumerable.Range(0, subject.Parts.Count).SelectMany(part => Round(subject, part, Wander))]);
        Pointer.Wait(40);
        var check = Scenes.Find<UIMgr>()!.checkImg!;
        var texture = check.Sprite!.Texture!;
        var shown = Enumerable
            .Range(0, texture.Width * texture.Height)
            .Select(index => texture.GetPixel(index % texture.Width, index / texture.Width))
            .Where(pixel => pixel.A > 0.5f)
            .Select(pixel => new Vector3(pixel.R * check.Color.R, pixel.G * check.Color.G, pixel.B * check.Color.B))
            .ToList();
        var average = shown.Aggregate(Vector3.Zero, (sum, pixel) => sum + pixel) / shown.Count;
        Assert.True(check.Color.A > 0.9f, $"the check mark is still fading in, at {check.Color.A}");
        Assert.True(Vector3.Distance(average, Vector3.One) > 0.4f, $"the check mark shows as {average}, nearly white");
    }

    [Theory]
    [InlineData(1, LevelTemplate.MissText)]
    [InlineData(8, LevelTemplate.MissEveryText)]
    [InlineData(12, LevelTemplate.MissEveryText)]
    public void AMissOnAPictureOfSeveralPartsSaysToGoRoundEveryOutline(int level, string said)
    {
        var subject = Subjects.All[level - 1];
        StartPlaying(Game, level);
        Pointer.Wait(2);
        // One part's outline traced alone, or a tap on a picture with only one.
        if (subject.Parts.Count > 1)
            Stroke(Round(subject, 0, Wander));
        else
            Pointer.Tap(Across(subject, 0).Middle);
        ShouldMiss();
        Assert.Equal(said, Note.note!.GetComponentInChildren<Label>()!.Text);
    }

    private void ShouldMiss()
    {
        Assert.Equal(GameState.Playing, Manager.GameState);
        Assert.True(Note.IsShown);
    }

    /// <summary>Draws through the points at a person's pace, a few pixels a frame.</summary>
    private void Stroke(IReadOnlyList<Vector2> points, float pixelsPerFrame = PixelsPerFrame)
    {
        Pointer.Down(points[0]);
        for (int i = 1; i < points.Count; i++)
        {
            int steps = Math.Max(1, (int)(Vector2.Distance(points[i - 1], points[i]) / pixelsPerFrame));
            for (int step = 1; step <= steps; step++)
                Pointer.Move(Vector2.Lerp(points[i - 1], points[i], (float)step / steps));
        }
        Pointer.Up(points[^1]);
        Pointer.Wait(1);
    }

    /// <summary>Back and forth across the picture's square, edge to edge, from its top row to its bottom one.</summary>
    private static Vector2[] Scrawl(int rows)
    {
        float half = Subject.Size / 2f * Scale - Wander;
        return
        [
            .. Enumerable
                .Range(0, rows + 1)
                .SelectMany(row =>
                {
                    float y = SquareMiddle.Y - half + 2 * half * row / rows;
                    var (from, to) = row % 2 == 0 ? (-half, half) : (half, -half);
                    return new[] { new Vector2(SquareMiddle.X + from, y), new Vector2(SquareMiddle.X + to, y) };
                }),
        ];
    }

    /// <summary>Round a part's outline, pushed out from its middle by <paramref name="wide"/> pixels.</summary>
    private static Vector2[] Round(Subject subject, int part, float wide)
    {
        var outline = subject.Around(part, 6).Select(Screen).ToArray();
        var middle = Middle(outline);
        return [.. outline.Append(outline[0]).Select(p => p + Vector2.Normalize(p - middle) * wide)];
    }

    /// <summary>A part's middle, and the two ends of a line straight across it, a little beyond its outline.</summary>
    private static (Vector2 Middle, Vector2 Left, Vector2 Right) Across(Subject subject, int part)
    {
        var outline = subject.Around(part, 6).Select(Screen).ToArray();
        var middle = Middle(outline);
        float reach = outline.Max(p => MathF.Abs(p.X - middle.X)) + Wander;
        return (middle, middle - new Vector2(reach, 0), middle + new Vector2(reach, 0));
    }

    private static Vector2 Middle(Vector2[] outline) => new(outline.Average(p => p.X), outline.Average(p => p.Y));

    private static Vector2 Screen(Vector2 point) => SquareMiddle + (point - new Vector2(Subject.Size / 2f)) * Scale;
}
