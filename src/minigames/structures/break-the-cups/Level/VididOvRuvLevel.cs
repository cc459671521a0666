namespace VoVididOv;

/// <summary>
/// A level: the queue of balls hung at the spawn point, the cups, and the judgement. The level is won when every cup
/// has broken and lost when all balls are spent and a cup still stands the fail delay after the check.
/// </summary>
public sealed class VididOvRuvLevel : RuvLevel
{
    /// <summary>What the loss panel says when the last ball has fallen and a cup is still whole.</summary>
    public const string OutOfBallsText = "Every ball is used, and a cup is still whole.";

    public const float DefaultFailDelay = 6.5f;
    private const float NextBallSeconds = 1;
    private const float WinReportSeconds = 2;

    [NotSaved]
    public VididOvPlayer? player;
    public VididOvBall? ballPrefab;

    [NotSaved]
    public VididOvBall? curBall;

    [NotSaved]
    public List<VididOvBall> listBall = [];

    [NotSaved]
    public int ballIndex;
    public int ballNum = 1;
    public Transform? spawnBall;

    [NotSaved]
    public List<VididOvCup> listCup = [];
    public float CheckFailDelayTime = DefaultFailDelay;

    [NotSaved]
    public bool gameWin;

    /// <summary>The live level of the open game, for tests; the game's parts ask their own game's level manager.</summary>
    public static VididOvRuvLevel? Live => RuvGame.GetMgr<RuvLevelMgr>()?.curLevel;

    public override void ToData() { }

    public override void FromData() { }

    public override void FromDataRuntime() { }

    public IEnumerator InitLevel()
    {
        listCup = [.. Owner.GetComponentsInChildren<VididOvCup>()];
        player = Owner.GetComponentInChildren<VididOvPlayer>(includeInactive: true);
        MakeBalls();
        if (listBall.Count > 0)
            SetCurBall();
        if (this.Mgr<UIMgr>()?.VididOvUIBall is { } panel)
        {
            panel.Show();
            panel.InitBallNum(listBall);
            panel.InitLevelText(levelIndex);
        }
        StartGame();
        yield return null;
    }

    public void SetCurBall()
    {
        curBall = listBall[ballIndex];
        curBall.Owner.SetActive(true);
        SetColliders(curBall, false);
    }

    public void StartGame() => SetInput(true);

    public void SwitchNextBall()
    {
        if (ballIndex < listBall.Count)
        {
            listBall[ballIndex].beUsed = true;
            this.Mgr<UIMgr>()?.VididOvUIBall?.RefreshBallNum();
        }
        SetInput(false);
        StartRoutine(NextBall());
        CheckGameResult();
    }

    public void CheckGameResult()
    {
        bool allCupsBroken = listCup.All(cup => cup.isBreak);
        if (allCupsBroken)
            GameWin();
        if (listBall.All(ball => ball.beUsed))
            StartRoutine(FailCheck(allCupsBroken));
    }

    public void GameWin()
    {
        gameWin = true;
        SetInput(false);
        StartRoutine(Routine.After(WinReportSeconds, () => this.Mgr<ProgressMgr>()?.FireWinRun()));
    }

    public void GameFail()
    {
        SetInput(false);
        this.Mgr<ProgressMgr>()?.FireFailRun();
    }

    /// <summary>Turns every 2D collider of the ball and its descendants on or off.</summary>
    public static void SetColliders(VididOvBall ball, bool on)
    {
        foreach (var collider in ball.Owner.GetComponentsInChildren<Collider2D>(includeInactive: true))
            collider.Enabled = on;
    }

    private void MakeBalls()
    {
        listBall.Clear();
        if (ballPrefab == null)
            return;
        for (int i = 0; i < ballNum; i++)
        {
            var ball = ballPrefab.Instantiate(spawnBall);
            ball.Owner.SetActive(false);
            ball.ChangeBallColor((EColor)(i + 1));
            listBall.Add(ball);
        }
    }

    private IEnumerator NextBall()
    {
        yield return Wait.Seconds(NextBallSeconds);
        ballIndex++;
        if (ballIndex < listBall.Count)
            SetCurBall();
        else
            curBall = null;
        SetInput(true);
    }

    private IEnumerator FailCheck(bool allCupsBroken)
    {
        yield return Wait.Seconds(CheckFailDelayTime);
        if (!allCupsBroken && !gameWin)
        {
            this.GameOf()?.NoteLoss(OutOfBallsText);
            GameFail();
        }
    }

    private void SetInput(bool on)
    {
        if (this.Mgr<VididOvInputMgr>() is { } input)
            input.Enabled = on;
    }
}
