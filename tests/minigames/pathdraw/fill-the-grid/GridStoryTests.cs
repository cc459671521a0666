using ZuzAzodov;

namespace Krin.MiniGames.PathDraw.Tests.FillTheGrid;

/// <summary>The bees, the cries and the guide hand round the grid.</summary>
public sealed class GridStoryTests : GridTest
{
    /// <summary>
    /// Bare earth looks like ground that a stroke would go round, yet it is a square to cover like the grass: the line
    /// on how to play says so, in full, on the first level that has earth.
    /// </summary>
    [Fact]
    public void TheLineOnHowToPlaySaysThatBareEarthIsASquareToCover()
    {
        OpenSettled(4);
        Assert.Contains(GridPlayer.Cells, cell => cell.GridType == (int)DrawManager.GridType.empty);
        var hint = Scenes.FindAll<Label>().Single(label => label.Transform.Parent?.Owner.Name == "Hint");
        Assert.Contains("bare earth too", hint.Text, StringComparison.Ordinal);
        Assert.True(hint.Owner.IsActiveInTree);
        Assert.True(hint.PreferredHeight <= ((LayoutRect)hint.Transform).Rect.Height, hint.Text);
    }

    /// <summary>The bees hop round the lamb, which may stand in the bottom row, just above the line on how to play.</summary>
    [Fact]
    public void TheLineOnHowToPlayIsDrawnOverTheBees()
    {
        OpenSettled(Krin.Content.FillTheGrid.FillTheGridContent.LevelCount);
        StepSeconds(3);
        var bees = Manager.animHandle!.BeesGrid!;
        var hint = Scenes.FindAll<Label>().Single(label => label.Transform.Parent?.Owner.Name == "Hint");
        var drawn = hint.Owner.GetComponentInParent<Canvas>()!.Root.Graphics.ToList();
        var drawnBees = drawn.Where(graphic => graphic.Transform.IsChildOf(bees)).ToList();
        Assert.NotEmpty(drawnBees);
        Assert.All(drawnBees, bee => Assert.True(drawn.IndexOf(bee) < drawn.IndexOf(hint), bee.Owner.Name));
    }

    /// <summary>
    /// A cry may hang over the farmer's square or the hive, and bees hop through an answer: what is said stays on top
    /// of every figure, from the first cry to the end of the answer.
    /// </summary>
    [Theory]
    [InlineData(6)]
    [InlineData(12)]
    public void NoFigureIsDrawnOverASpeechBubble(int level)
    {
        const float Talk = 7.6f;
        const float Every = 0.1f;
        OpenSettled(level);
        var story = Manager.animHandle!;
        var figures = new[] { story.HumGrid!, story.DogGrid!, story.BeesGrid!, story.BeeHive!, story.Hand! };
        var bubbles = new[] { story.DogGrid!.Find("Dialog")!, story.HumGrid!.Find("Dialog")! };
        var over = new HashSet<string>();
        var spoke = new HashSet<Transform>();
        for (float time = 0; time < Talk; time += Every)
        {
            foreach (var bubble in bubbles.Where(bubble => bubble.Owner.IsActiveInTree))
            {
                spoke.Add(bubble);
                var said = bubble.Owner.GetComponent<Image>()!;
                foreach (var graphic in Drawn(figures).Where(graphic => !graphic.Transform.IsChildOf(bubble)))
                    if (Overlap(BoxOf(graphic), BoxOf(said)) && DrawnAfter(graphic, said))
                        over.Add($"{graphic.Owner.Name} over {bubble.Parent!.Owner.Name}'s bubble");
            }
            StepSeconds(Every);
        }
        Assert.Equal(2, spoke.Count);
        Assert.Empty(over);
    }

    /// <summary>
    /// The hive marks the square that the line must leave out, and each figure one of the line's ends: no cry or
    /// answer hangs over them, on any level.
    /// </summary>
    [Fact]
    public void NoSpeechBubbleCoversTheHiveOrTheOtherFigure()
    {
        var covered = new List<string>();
        for (int level = 1; level <= Krin.Content.FillTheGrid.FillTheGridContent.LevelCount; level++)
        {
            OpenSettled(level);
            var puzzle = GridPlayer.ReadPuzzle();
            var story = Manager.animHandle!;
            var squares = new List<(string Name, int Cell)> { ("farmer", puzzle.Start), ("lamb", puzzle.End) };
            if (puzzle.Hive is int hive)
                squares.Add(("hive", hive));
            foreach (var (speaker, at) in new[] { (story.HumGrid!, puzzle.Start), (story.DogGrid!, puzzle.End) })
            {
                var said = BubbleOver(speaker, GridPlayer.CellAt(at).Cell);
                foreach (var (name, cell) in squares.Where(square => square.Cell != at))
                    if (Overlap(said, BoxOf(GridPlayer.CellAt(cell).Cell)))
                        covered.Add($"level {level}: {speaker.Owner.Name}'s bubble over the {name}");
            }
            Entry.Close();
        }
        Assert.Empty(covered);
    }

    /// <summary>Where a figure's bubble hangs once the figure stands on its square.</summary>
    private static (Vector2 Min, Vector2 Max) BubbleOver(Transform figure, LayoutRect square)
    {
        var shift = (square.Position - figure.Position).AsVector2();
        var (min, max) = BoxOf(figure.Find("Dialog")!);
        return (min + shift, max + shift);
    }

    private static (Vector2 Min, Vector2 Max) BoxOf(Transform element)
    {
        var corners = ((LayoutRect)element).WorldCorners;
        return (Vector2.Min(corners[0].XY, corners[2].XY), Vector2.Max(corners[0].XY, corners[2].XY));
    }

    private static IEnumerable<Graphic> Drawn(IEnumerable<Transform> figures) =>
        figures
            .SelectMany(figure => figure.Owner.GetComponentsInChildren<Graphic>())
            .Where(graphic => graphic.Depth >= 0);

    /// <summary>The canvas whose pass draws a graphic: the nearest that keeps its own order, else the outermost.</summary>
    private static Canvas PassOf(Graphic graphic)
    {
        var canvas = graphic.Owner.GetComponentInParent<Canvas>()!;
        while (!canvas.OverrideSorting && canvas.Transform.Parent?.Owner.GetComponentInParent<Canvas>() is { } outer)
            canvas = outer;
        return canvas;
    }

    private static bool DrawnAfter(Graphic graphic, Graphic other)
    {
        var (pass, otherPass) = (PassOf(graphic), PassOf(other));
        return pass == otherPass
            ? pass.Graphics.ToList().IndexOf(graphic) > pass.Graphics.ToList().IndexOf(other)
            : pass.SortingOrder > otherPass.SortingOrder;
    }

    private static (Vector2 Min, Vector2 Max) BoxOf(Graphic graphic)
    {
        var corners = ((LayoutRect)graphic.Transform).WorldCorners;
        return (Vector2.Min(corners[0].XY, corners[2].XY), Vector2.Max(corners[0].XY, corners[2].XY));
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void ALevelWithoutAHiveHasNoBeesAndNoCries()
    {
        OpenSettled(1);
        StepSeconds(3);
        var story = Manager.animHandle!;
        Assert.Null(Manager.beehiveGrid);
        Assert.Equal(0, story.BeesGrid!.ChildCount);
        Assert.False(story.DogGrid!.Find("Dialog")!.Owner.IsActive);
    }

    [Fact]
    public void TheBeesGoOutOneByOneAndTheLambAndThePersonSpeakInTurn()
    {
        OpenSettled(2);
        var story = Manager.animHandle!;
        var (cry, answer) = (story.DogGrid!.Find("Dialog")!.Owner, story.HumGrid!.Find("Dialog")!.Owner);
        StepSeconds(1.7f);
        Assert.Equal(1, story.BeesGrid!.ChildCount);
        Assert.Equal(1, story.beeindex);
        Assert.True(cry.IsActive);
        Assert.Equal("yang_01", story.DogGrid.Find("dogAnim")!.Owner.GetComponent<Skeleton2D>()!.CurrentClip);
        StepSeconds(3);
        Assert.False(cry.IsActive);
        Assert.True(answer.IsActive);
        StepSeconds(3);
        Assert.False(answer.IsActive);
        // Hop after hop, the only bee stays near the lamb.
        var bee = story.BeesGrid.GetChild(0);
        Assert.True(Tweens.IsTweening(bee));
    }

    [Fact]
    public void AQuickWinCallsOffTheBeesAndTheCriesNotYetBegun()
    {
        OpenSettled(4);
        Player.Draw(Solution);
        Assert.True(Manager.isGameOver);
        StepSeconds(4);
        var story = Manager.animHandle!;
        Assert.True(story.beeindex < 3);
        Assert.False(story.DogGrid!.Find("Dialog")!.Owner.IsActive);
        Assert.True(Verdict);
    }

    [Fact]
    public void OnlyTheFirstLevelsShowTheGuideHand()
    {
        OpenSettled(2);
        Step(5);
        Assert.NotEmpty(Manager.animHandle!.HandPath);
        Assert.True(Manager.animHandle.Hand!.Owner.IsActive);
        Entry.Close();
        OpenSettled(5);
        Step(5);
        Assert.Empty(Manager.animHandle!.HandPath);
        Assert.False(Manager.animHandle.Hand!.Owner.IsActive);
    }

    [Theory]
    [InlineData(0, -1, 360)]
    [InlineData(-1, 0, 270)]
    [InlineData(1, 0, 450)]
    [InlineData(0, 0, 360)]
    public void ABeeTurnsItsTopToTheLamb(float x, float y, float degrees) =>
        Assert.Equal(degrees, AnimHandle.FacingAngle(new Vector3(x, y, 0), Vector3.Zero), 3);

    [Fact]
    public void AHopLandsNearTheLambAndEndsEvenFromTheLambItself()
    {
        var random = new RandomStream(3);
        var lamb = new Vector2(2, 1);
        foreach (var from in new[] { lamb + new Vector2(0.5f, 0), lamb + new Vector2(3, 0), lamb })
        {
            var hop = AnimHandle.HopAround(lamb, from, random);
            Assert.InRange(Vector2.Distance(lamb, hop), 0, 1);
            if (from != lamb)
                Assert.True(Vector2.Distance(from, hop) > 1);
        }
    }
}
