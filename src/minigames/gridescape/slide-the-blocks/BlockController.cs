namespace RozozerUrezive;

/// <summary>Makes the rows: the board blocks from the row maker, and a picture for each from the block templates.</summary>
public sealed class BlockController : Component, ISetUpWhenPlay, ISlideLevelPart
{
    public static BlockController? instance =>
        RozozerUreziveEnter.Instance.CurrentOpening.Singletons.Current<BlockController>();

    /// <summary>The block templates, by width - 1.</summary>
    public List<SceneObject> blocks = [];

    /// <summary>The tint of each picture number; the last is the rainbow block's.</summary>
    public List<Color> colors = [];

    /// <summary>The parent of every block, at the world's origin.</summary>
    public Transform? blockContainer;

    public int gridWidth = 8;

    /// <summary>The first level's guided rows are running.</summary>
    public bool tutorial;

    /// <summary>The first guided clear has happened.</summary>
    public bool Tutorial_step_2;

    public int countLineTutorial;

    [NotSaved]
    public List<BlockObj> blocksInBoard = [];

    private RowMaker? rows;
    private SlideLevel? level;

    public void Join(SlideLevel level) => this.level = level;

    public void SetUp()
    {
        gridWidth = level?.BoardSize.Width ?? gridWidth;
        rows = new RowMaker(Rng.Shared, colors.Count);
    }

    /// <summary>A new row with its pictures, waiting under the board.</summary>
    public List<BoardBlock> CreateLine(int rainbowPro)
    {
        rows ??= new RowMaker(Rng.Shared, colors.Count);
        var row =
            tutorial && countLineTutorial < TutorialRows.Count
                ? ScriptedRow()
                : rows.CreateBlockLine(gridWidth, rainbowPro);
        foreach (var block in row)
            AddPicture(block);
        return row;
    }

    /// <summary>The picture of a board block, or none once it has gone.</summary>
    public BlockObj? PictureOf(BoardBlock block) => blocksInBoard.Find(picture => picture.model == block);

    public void RemoveBlockInBoard(BlockObj picture) => blocksInBoard.Remove(picture);

    /// <summary>Destroys every picture at once.</summary>
    public void Reset()
    {
        foreach (var picture in blocksInBoard)
            picture.Owner.DestroyNow();
        blocksInBoard.Clear();
    }

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnFirstFrame()
    {
        tutorial = level?.IsFirstLevel == true;
        level?.Game?.AddSetUpWhenPlay(this);
        level?.Game?.VisibleButtons(!tutorial);
    }

    private List<BoardBlock> ScriptedRow()
    {
        var (blocks, target) = TutorialRows.Row(countLineTutorial++, gridWidth);
        var row = rows!.CreateBlockLineTutorial(blocks, gridWidth);
        if (target is { } guided)
            level?.Tutorial?.AddTarget(row[guided.Block], guided.HandTarget);
        return row;
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    private void AddPicture(BoardBlock block)
    {
        var picture = blocks[block.blockType - 1].Instantiate(blockContainer ?? Transform).GetComponent<BlockObj>()!;
        picture.Owner.SetActive(true);
        picture.Show(block, colors[Math.Min(block.colorID, colors.Count - 1)]);
        // A new row rises into waiting from a row further down, clear of the row that leaves the waiting place.
        picture.Transform.LocalPosition -= new Vector3(0, 1, 0);
        blocksInBoard.Add(picture);
    }
}
