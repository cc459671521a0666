namespace RozozerUrezive;

/// <summary>
/// The boosters. A button arms its kind; the next clearing pass of a running turn then takes what the booster names
/// instead of the full rows, and one booster of that kind is used up.
/// </summary>
public sealed class BoosterController : Component, ISetUpWhenPlay, ISlideLevelPart
{
    public const int maxAdsGetBoosterOneGame = 2;
    private const float ChosenScale = 1.12f;
    private const float ScaleSeconds = 0.2f;
    private const float SwordSweepSeconds = 0.6f;
    private const float SwordStartX = -5;
    private const float SwordEndX = 13;

    public static BoosterController? instance =>
        RozozerUreziveEnter.Instance.CurrentOpening.Singletons.Current<BoosterController>();

    public BoosterType boosterType;
    public int currentBooster = -1;

    [NotSaved]
    public BoardBlock? destroyObj;

    public List<HintInfor> hintInfors = [];

    /// <summary>The booster buttons, by kind - 1.</summary>
    public List<Button> rectButtonsBooster = [];

    public SceneObject? boardBoosterSelectedBlock;
    public SceneObject? hammerObj;
    public SceneObject? swordObj;
    public Camera? mainCamera;
    public bool testMode;

    public void SetUp() => Restart();

    public void Restart()
    {
        boosterType = BoosterType.NONE;
        hintInfors.ForEach(hint => hint.adsCanGet = maxAdsGetBoosterOneGame);
    }

    public void SetBoosterType(BoosterType kind)
    {
        boosterType = kind;
        if (kind != BoosterType.NONE)
            return;
        boardBoosterSelectedBlock?.SetActive(false);
        foreach (var button in rectButtonsBooster)
            AnimationScale(button, false);
        destroyObj = null;
    }

    /// <summary>A booster button: arms its kind when one is owned, and lights the button.</summary>
    public void OnEventUseBooster(int booster)
    {
        if (Input.TouchCount >= 2)
            return;
        if (currentBooster >= 0 && currentBooster < rectButtonsBooster.Count)
            AnimationScale(rectButtonsBooster[currentBooster], false);
        currentBooster = booster - 1;
        if (currentBooster < 0 || currentBooster >= hintInfors.Count || hintInfors[currentBooster].current < 1)
            return;
        boosterType = (BoosterType)booster;
        if (boosterType == BoosterType.CUSTOM_MOVE_BLOCK)
            boardBoosterSelectedBlock?.SetActive(true);
        if (currentBooster < rectButtonsBooster.Count)
            AnimationScale(rectButtonsBooster[currentBooster], true);
    }

    public void CompleteUsedBooster(int booster)
    {
        if (currentBooster >= 0 && currentBooster < rectButtonsBooster.Count)
            AnimationScale(rectButtonsBooster[currentBooster], false);
        if (booster == 0 || booster > hintInfors.Count)
            return;
        var hint = hintInfors[booster - 1];
        hint.current--;
        hint.SaveHintInfor();
    }

    /// <summary>
    /// What an armed booster takes in this clearing pass, or null when the pass scans full rows as usual. The hammer
    /// without a target is disarmed and takes nothing.
    /// </summary>
    public List<BoardBlock>? TakeBoosterBlocks(Board board)
    {
        if (boosterType == BoosterType.ONE_ROW_DESTROY && RowPosition is int row and >= 0 && row < board.Height)
        {
            var taken = RowTaken(board, row);
            EffectOneRowDestroy(row);
            CompleteUsedBooster((int)BoosterType.ONE_ROW_DESTROY);
            return taken;
        }
        if (boosterType != BoosterType.ONE_BLOCK_DESTROY)
            return null;
        if (destroyObj is not { } target)
        {
            SetBoosterType(BoosterType.NONE);
            return [];
        }
        EffectOneBlockDestroy(new Vector3(target.X, target.Y, 0));
        CompleteUsedBooster((int)BoosterType.ONE_BLOCK_DESTROY);
        return [target];
    }

    /// <summary>The sword's take: every block of the row, and for a rainbow block its neighbours above and below, each once.</summary>
    public static List<BoardBlock> RowTaken(Board board, int row)
    {
        var taken = new List<BoardBlock>();
        foreach (var block in board.GetListObjPositionY(row))
            taken.AddRange((block.BlockSpecial ? board.GetBlockAround(block) : [block]).Except(taken));
        return taken;
    }

    /// <summary>The board row under the pointer; the row just below the board counts as row 0.</summary>
    public int? RowPosition
    {
        get
        {
            if ((mainCamera ?? Camera.Main) is not { } camera)
                return null;
            int row = (int)MathF.Round(camera.ScreenToWorldPoint(Input.MousePosition, 10).Y);
            return row == -1 ? 0 : row;
        }
    }

    private SlideLevel? level;

    public void Join(SlideLevel level) => this.level = level;

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnFirstFrame()
    {
        foreach (var hint in hintInfors)
        {
            if (testMode)
                hint.start = 10000;
            hint.LoadHintInfor();
        }
        level?.Game?.AddSetUpWhenPlay(this);
        foreach (var (index, button) in rectButtonsBooster.Index())
            button.Clicked.AddListener(() => OnEventUseBooster(index + 1));
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    private static void AnimationScale(Button button, bool scale)
    {
        if (button.Transform.ChildCount > 0)
            button.Transform.GetChild(0).Owner.SetActive(scale);
        float size = scale ? ChosenScale : 1;
        button.Transform.ScaleTo(new Vector3(size, size, 1), ScaleSeconds);
    }

    private void EffectOneBlockDestroy(Vector3 at)
    {
        if (hammerObj is null)
            return;
        hammerObj.Transform.Position = at + new Vector3(0.5f, 0, 0);
        hammerObj.SetActive(true);
    }

    /// <summary>The sword sweeps across the row from the left.</summary>
    private void EffectOneRowDestroy(int row)
    {
        if (swordObj is null)
            return;
        swordObj.Transform.Position = new Vector3(SwordStartX, row, -1);
        swordObj.SetActive(true);
        swordObj
            .Transform.MoveXTo(SwordEndX, SwordSweepSeconds)
            .WithEase(Ease.Linear)
            .OnComplete(() => swordObj.SetActive(false));
    }
}
