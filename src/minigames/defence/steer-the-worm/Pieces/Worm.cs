namespace VoRevaRodi;

/// <summary>
/// The worm: its parts head first, its skin, and the move rule. A move changes the cells at once and leaves the
/// pictures to slide after them; the routines it starts give input back when the worm has settled.
/// </summary>
public sealed partial class Worm : RuvMono
{
    public List<WormPart> partList = [];
    public WormPart? wormPartPrefab;
    public int skinIndex = -1;

    [NotSaved]
    public WormSkinSo? so;

    [NotSaved]
    public GridMgr? gridMgr;

    [NotSaved]
    public bool isDead,
        canInput,
        inited;

    [NotSaved]
    private Routine? moveCo,
        winCo;

    public WormPart? head => partList.Count > 0 ? partList[0] : null;

    public WormPart? tail => partList.Count > 0 ? partList[^1] : null;

    public bool isDog => so?.isDog ?? false;

    /// <summary>Binds the buttons and picks the skin, once: a skin index outside the list picks one by the level number.</summary>
    public void Init()
    {
        if (inited)
            return;
        gridMgr = this.Mgr<GridMgr>();
        so = ChooseSkin();
        SyncSpriteRender();
        if (this.Mgr<UIMgr>() is { } ui)
        {
            Bind(ui.down, Cell.Down);
            Bind(ui.left, Cell.Left);
            Bind(ui.up, Cell.Up);
            Bind(ui.right, Cell.Right);
            ui.back?.Clicked.AddListener(OnBack);
        }
        inited = true;
    }

    public void OnGameBegin()
    {
        KillCo();
        foreach (var part in partList)
            part.render?.Enabled = true;
        this.Mgr<CameraMgr>()?.SetTarget(HeadVisual);
        this.Mgr<CameraMgr>()?.CamAnim();
        this.Mgr<BgMgr>()?.BgAnim();
        canInput = true;
    }

    public void KillCo()
    {
        StopRoutine(moveCo);
        StopRoutine(winCo);
        (moveCo, winCo) = (null, null);
    }

    /// <summary>Frees the cell of every part.</summary>
    public void SyncGridInfo1()
    {
        foreach (var part in partList)
            if (gridMgr is { } grid && grid.TryGet(part.gridIndex, out var held) && held == part)
                grid.Remove(part.gridIndex);
    }

    /// <summary>Registers every part in its cell, head first.</summary>
    public void SyncGridInfo2()
    {
        foreach (var part in partList.ToList())
            gridMgr?.TryAdd(part.gridIndex, part, force: false);
    }

    /// <summary>One frame later, the head shows the sprite, or the lose face if the worm is dead by then.</summary>
    public void SyncHead(Sprite? sprite) =>
        StartRoutine(Routine.NextFrame(() => head?.render?.Sprite = isDead ? so?.lose : sprite));

    /// <summary>One frame later, shows or hides what carries the head's eyes.</summary>
    public void SetEye(bool on) => StartRoutine(Routine.NextFrame(() => EyeHolder?.SetActive(on)));

    protected override void OnFirstFrame() => canInput = true;

    protected override void OnFrame()
    {
        if (Flow?.state is ProgressMgr.Running or ProgressMgr.GamePre)
            this.Mgr<CameraMgr>()?.SetTarget(HeadVisual);
    }

    private ProgressMgr? Flow => this.Mgr<ProgressMgr>();

    private Transform? HeadVisual => head?.hitWallAnim?.Transform ?? head?.rotator;

    private SceneObject? EyeHolder => head?.eye1?.Transform.Parent?.Owner;

    private WormSkinSo? ChooseSkin()
    {
        var skins = this.Mgr<WormSkinMgr>()?.soList2 ?? [];
        if (skins.Count == 0)
            return null;
        if (skinIndex >= 0 && skinIndex < skins.Count)
            return skins[skinIndex];
        // The same level always gets the same skin, and the shared random source is left as it was.
        int level = Game?.levelIndex ?? 0;
        return skins[new Random(level).Next(skins.Count)];
    }

    private void Bind(Button? button, Cell direction) => button?.Clicked.AddListener(() => OnArrow(button, direction));

    private void OnArrow(Button button, Cell direction)
    {
        if (this.Mgr<UIMgr>() is { } ui && !ui.NotHighlight(direction, false))
            return;
        button.Owner.GetComponent<Animator>()?.SetTrigger("Pressed");
        if (Flow?.state is ProgressMgr.Running or ProgressMgr.GamePre && canInput)
            Move(direction);
    }

    private void OnBack()
    {
        var ui = this.Mgr<UIMgr>();
        if (ui is not null && !ui.NotHighlight(default, true))
            return;
        ui?.back?.Owner.GetComponent<Animator>()?.SetTrigger("Pressed");
        var flow = Flow;
        ui?.ShowHint(null);
        if (flow?.state is ProgressMgr.Running or ProgressMgr.GamePre && canInput)
        {
            gridMgr?.RevertSnapshot();
            SyncSpriteRender();
        }
        else if (flow?.state is ProgressMgr.Fail or ProgressMgr.Transition)
        {
            flow.KillEndCo();
            flow.Fire(ProgressMgr.Back);
            gridMgr?.RevertSnapshot();
            SyncSpriteRender();
        }
    }
}
