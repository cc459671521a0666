namespace ZuzAzodov;

/// <summary>
/// The grid's rules: one stroke from the start cell that grows as the pointer enters a neighbour, is cut back when it
/// returns to a cell of the stroke, and wins when it covers every cell in play and ends on the end cell.
/// </summary>
public sealed class DrawManager : Component
{
    /// <summary>What the line on how to play says while the stroke stands on the lamb with squares left.</summary>
    public const string SquaresLeftText =
        "Squares are still empty: drag back along your line to take it back, then cover them all.";

    /// <summary>What the line on how to play says while the stroke ends where no bare square is next to it.</summary>
    public const string NoWayOnText = "No way on from here: drag back along your line to take it back.";

    private const string HowToPath = "Hint/Text";
    private Label? howTo;
    private string? howToText;

    private const float MapDelay = 0.01f;

    public enum GridType
    {
        empty = 0,
        normal = 1,
        start = 2,
        end = 3,
        beehive = 4,
    }

    public AnimHandle? animHandle;
    public LayoutRect? ActiveGrids;
    public LayoutRect? InActiveGrids;
    public GridLayout? group;

    /// <summary>Nothing reads it; the template names the level with it.</summary>
    public int level;

    [NotSaved]
    public bool isGameOver;

    [NotSaved]
    public bool isDraw;

    public Color LineColor = new(0.9098039f, 0.7333333f, 0.427451f, 1);

    [NotSaved]
    public List<DrawGrid> DrawList = [];

    [NotSaved]
    public SceneObject? beehiveGrid;

    /// <summary>The cells in play, in layout order.</summary>
    public IEnumerable<DrawGrid> Cells =>
        ActiveGrids is null
            ? []
            : Enumerable
                .Range(0, ActiveGrids.ChildCount)
                .Select(index => ActiveGrids.GetChild(index).Owner.GetComponent<DrawGrid>())
                .OfType<DrawGrid>();

    /// <summary>The step between neighbouring cells, as the layout sets them out.</summary>
    private int Step => group is null ? 0 : (int)(group.CellSize.X + group.Spacing.X);

    public void CreateMap()
    {
        foreach (var cell in Cells.ToList())
            PlaceFigure(cell);
        if (beehiveGrid is null || ActiveGrids is null)
            return;
        FreezeLayout();
        beehiveGrid.SetActive(false);
        beehiveGrid.Transform.SetParent(InActiveGrids);
    }

    public void DrawCheck(DrawGrid grid)
    {
        if (grid.Kind == GridType.start && !isDraw)
        {
            if (!isGameOver)
                BeginStroke(grid);
            return;
        }
        if (!isDraw)
            return;
        if (grid.isPass)
        {
            PathBackTo(grid);
            return;
        }
        Extend(grid);
        if (grid.Kind == GridType.end && isDraw)
            FinishCheck();
        SayWhatIsLeft();
    }

    public void PathBackTo(DrawGrid? grid)
    {
        this.InScope<SoundManager>()?.BackSoundPlay();
        int keep = grid is null ? 0 : Math.Max(0, DrawList.FindIndex(cell => cell.Name == grid.Name));
        for (int index = DrawList.Count - 1; index > keep; index--)
        {
            DrawList[index].LineClear();
            DrawList.RemoveAt(index);
        }
        if (DrawList.Count > 0)
            DrawList[^1].SetGrid(LineColor);
        SayWhatIsLeft();
    }

    public void FinishCheck()
    {
        if (ActiveGrids is null || ActiveGrids.ChildCount != DrawList.Count)
            return;
        (isGameOver, isDraw) = (true, false);
        animHandle?.HumRun();
        animHandle?.StopBee();
    }

    protected override void OnCreate() => CallLater(nameof(CreateMap), MapDelay);

    /// <summary>
    /// A stroke that reaches the lamb with squares still bare, or ends where no bare square is next to it, waits to be
    /// taken back, which nothing else on the screen tells: the line on how to play says so until the stroke is cut
    /// back.
    /// </summary>
    private void SayWhatIsLeft()
    {
        howTo ??= FindHowTo();
        if (howTo is null)
            return;
        howToText ??= howTo.Text;
        var last = isDraw && DrawList.Count > 0 ? DrawList[^1] : null;
        howTo.Text =
            last is null ? howToText
            : last.Kind == GridType.end ? SquaresLeftText
            : Cells.Any(cell => !DrawList.Contains(cell) && AreNeighbours(last, cell)) ? howToText
            : NoWayOnText;
    }

    private Label? FindHowTo()
    {
        for (var at = Transform.Parent; at != null; at = at.Parent)
            if (at.Find(HowToPath)?.Owner.GetComponent<Label>() is { } label)
                return label;
        return null;
    }

    private void PlaceFigure(DrawGrid cell)
    {
        switch (cell.Kind)
        {
            case GridType.beehive:
                animHandle?.SetBeeHivePos(cell.Cell);
                beehiveGrid = cell.Owner;
                break;
            case GridType.end:
                animHandle?.SetDogPos(cell.Cell);
                break;
            case GridType.start:
                animHandle?.SetHumPos(cell.Cell);
                animHandle?.SetHandPos();
                break;
        }
    }

    // The cells keep the places that the layout gave them: taking the hive out must not close its gap.
    private void FreezeLayout()
    {
        Layouts.RebuildNow(ActiveGrids!);
        group?.Enabled = false;
    }

    private void BeginStroke(DrawGrid start)
    {
        start.SetGrid(LineColor);
        DrawList.Add(start);
        isDraw = true;
        animHandle?.StopHand();
    }

    private void Extend(DrawGrid grid)
    {
        var last = DrawList[^1];
        if (!AreNeighbours(last, grid) || group is null)
            return;
        var direction = Direction(last, grid);
        last.SetGrid(2 * group.CellSize + group.Spacing, direction, true, LineColor);
        grid.SetGrid(LineColor);
        DrawList.Add(grid);
        this.InScope<SoundManager>()?.drawSoundPlay();
    }

    private static Vector2 Direction(DrawGrid from, DrawGrid to)
    {
        var (a, b) = (from.Cell.AnchoredPosition, to.Cell.AnchoredPosition);
        return a == b ? Vector2.Zero : Vector2.Normalize(b - a);
    }

    /// <summary>Side by side in the layout: one step apart along a row or a column, never on a diagonal.</summary>
    private bool AreNeighbours(DrawGrid from, DrawGrid to)
    {
        var direction = Direction(from, to);
        if (direction.X != 0 && !float.IsNaN(direction.X) && MathF.Abs(direction.X) < 1)
            return false;
        return (int)Vector2.Distance(from.Cell.AnchoredPosition, to.Cell.AnchoredPosition) == Step;
    }
}
