using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>
/// Runs a level's stages: one rope after another, the stage's latch once the last is drawn, the camera down to the
/// next stage once enough balls have reached the stage's container, and a loss once nothing moves and the stage
/// cannot be completed.
/// </summary>
public sealed class LevelCtrl : SingletonComponent<LevelCtrl>, IBallGamePart
{
    public List<float> cameraPosYList = [];
    public float moveTime = 2;
    public List<RopeGroupCtrl> m_ropeGroupCtrlList = [];
    public SceneObject? tutorDangerObj;

    [NotSaved]
    public int m_cameraIndex;

    [NotSaved]
    public List<RopeController> m_ropeControllerList = [];

    [NotSaved]
    public int m_ropeIndex;

    [NotSaved]
    public List<FunctionDoor> m_functionDoorList = [];

    [NotSaved]
    public bool m_end;

    [NotSaved]
    public bool isActionCheck;

    [NotSaved]
    public float m_noActionTime;

    public float m_checkActionTime = 1;

    [NotSaved]
    public int inContainerNum;

    [NotSaved]
    public bool isSoftSuccess;

    [NotSaved]
    public int recordBallNum;

    [NotSaved]
    public Tween? m_moveTween;

    [NotSaved]
    public Tween? m_delayTween;

    [NotSaved]
    public int m_bigBallNum;

    [NotSaved]
    public bool isCanDraw;

    private BallGame? game;

    private GameMgr? Manager => game?.Manager;

    private float Scale => game?.Scale ?? 1;

    public void Join(BallGame game) => this.game = game;

    protected override void Init() => isCanDraw = true;

    protected override void OnFirstFrame()
    {
        m_functionDoorList = [.. Scenes.FindAll<FunctionDoor>()];
        m_bigBallNum = Scenes.FindAll<BigBallCtrl>().Length;
        if (m_cameraIndex >= m_ropeGroupCtrlList.Count)
            return;
        m_ropeControllerList = m_ropeGroupCtrlList[m_cameraIndex].ropeControllerList;
        ActivateRope(m_ropeIndex);
    }

    protected override void OnFrame()
    {
        if (!isActionCheck || m_end)
            return;
        m_noActionTime += Time.Delta;
        if (m_noActionTime < m_checkActionTime)
            return;
        m_noActionTime = 0;
        Evaluate();
    }

    protected override void OnDestroy()
    {
        m_moveTween?.Kill();
        m_delayTween?.Kill();
        base.OnDestroy();
    }

    private void Evaluate()
    {
        if (Manager is not { } manager)
            return;
        if (inContainerNum >= manager.curLevelTargetNum)
        {
            MoveCamera();
            return;
        }
        if (game?.Balls is { } balls && balls.BallsHaveMove())
            return;
        bool oneWillDo = OneWillDo();
        if (oneWillDo && inContainerNum >= 1)
        {
            MoveCamera();
            return;
        }
        LoseLevel(WhyLost(manager, oneWillDo));
    }

    /// <summary>
    /// The last stage is lost short of the cup's number, counted as the cup's label counts it; an earlier one short
    /// of what its box needed to go on, which is a single ball where a multiply gate lies ahead.
    /// </summary>
    private string WhyLost(GameMgr manager, bool oneWillDo)
    {
        if (m_cameraIndex >= cameraPosYList.Count)
            return BallLoss.TooFew(CaughtInCup(), manager.curLevelTargetNum);
        return oneWillDo ? BallLoss.BoxEmpty : BallLoss.BoxShort(inContainerNum, manager.curLevelTargetNum);
    }

    /// <summary>
    /// The balls that the box closing the current stage needs for the level to go on, as the box's count and the hint
    /// show it: a single one, once the balls stop, where a multiply gate lies ahead, else the level's number.
    /// </summary>
    public int BallsToGoOn() => OneWillDo() ? 1 : Manager?.curLevelTargetNum ?? 0;

    private bool OneWillDo() => (m_bigBallNum < 1 || isSoftSuccess) && IsHaveFunctionDoor();

    /// <summary>The balls the cup has caught: it takes them out of play, so no box's count ever holds them.</summary>
    private static int CaughtInCup() => Scenes.FindAll<FillTrigger>().Sum(cup => cup.m_count);

    /// <summary>Ends the level lost, unless it is over already.</summary>
    public void LoseLevel() => LoseLevel(null);

    /// <summary>Ends the level lost for this reason, which the loss panel tells, unless it is over already.</summary>
    public void LoseLevel(string? reason)
    {
        if (m_end || game is not { IsOver: false })
            return;
        isActionCheck = false;
        game.Sounds?.PlayAudio(SoundMgr.Lost);
        m_end = true;
        if (Manager is { } manager)
        {
            manager.isAgain = true;
            manager.ReportLoss(reason);
        }
    }

    /// <summary>The cup has its balls: nothing after this may lose the level.</summary>
    public void MarkWon() => (m_end, isActionCheck) = (true, false);

    public bool IsHaveFunctionDoor() =>
        m_functionDoorList.Any(door =>
            door != null && door.doorType == EnumDoorType.kMultiply && door.index > m_cameraIndex
        );

    public void MoveCamera()
    {
        isActionCheck = false;
        if (m_cameraIndex >= cameraPosYList.Count || Manager is not { } manager)
            return;
        isCanDraw = false;
        if (manager.mainCamera is { } view)
        {
            float height = manager.cameraInitPosY - (manager.cameraInitPosY - cameraPosYList[m_cameraIndex]) / Scale;
            m_moveTween = view.Transform.MoveLocalYTo(height, moveTime).OnComplete(() => isCanDraw = true);
        }
        else
            isCanDraw = true;
        m_cameraIndex++;
        StartStageRopes();
        (recordBallNum, inContainerNum) = (inContainerNum, 0);
    }

    public void PullRopeCallback()
    {
        m_ropeIndex++;
        if (m_ropeIndex < m_ropeControllerList.Count)
            ActivateRope(m_ropeIndex);
        else if (m_ropeIndex == m_ropeControllerList.Count)
            MainCtxEvtManager.PubEvt(MainEventDefine.BALL_LATCH_HIDE, m_cameraIndex);
    }

    public void SetTutorDangerStatus(bool status) => tutorDangerObj?.SetActive(status);

    public int LevelIndex() => m_cameraIndex;

    /// <summary>Starts the current stage again with the balls it began with.</summary>
    public void ResetLevel()
    {
        if (Manager is not { } manager)
            return;
        (m_cameraIndex, recordBallNum) = (manager.levelIndex, manager.ballNum);
        if (m_cameraIndex == 1 && manager.isSoftSuccess)
        {
            BurstAgain(manager);
            return;
        }
        if (m_cameraIndex == 0)
        {
            Scenes.Find<BallSpawner>()?.StartBornBall(manager.initBallNum);
            return;
        }
        PlaceCamera(manager, cameraPosYList[m_cameraIndex - 1]);
        for (int group = 0; group < m_cameraIndex && group < m_ropeGroupCtrlList.Count; group++)
            m_ropeGroupCtrlList[group].Owner.SetActive(false);
        StartStageRopes();
        var container = Scenes.FindAll<InContainerTrigger>().FirstOrDefault(trigger => trigger.index == m_cameraIndex);
        if (container?.Transform.Parent is not { } parent)
            return;
        var spawner = parent.Owner.GetComponent<BallSpawner>() ?? parent.Owner.AddComponent<BallSpawner>();
        if (container.bornTran is { } place)
            spawner.StartBornBall(manager.ballNum, place);
        else
            spawner.StartBornBall(manager.ballNum);
    }

    /// <summary>A restart after a perfect loop: the big balls burst at once and no rope is drawn again.</summary>
    private void BurstAgain(GameMgr manager)
    {
        SetTutorDangerStatus(false);
        (m_cameraIndex, isSoftSuccess) = (0, true);
        m_delayTween = Tweens.After(1, () => isActionCheck = true, unscaled: false);
        PlaceCamera(manager, manager.cameraInitPosY);
        foreach (var bigBall in Scenes.FindAll<BigBallCtrl>())
            bigBall.isNeedExplode = true;
        foreach (var obstacle in Scenes.FindAll<ObstacleCtrl>())
            obstacle.SetColliderStatus(false);
        MainCtxEvtManager.PubEvt(MainEventDefine.BIG_BALL_EXPLODE);
        if (m_ropeGroupCtrlList.Count > 0)
            m_ropeGroupCtrlList[0].Owner.SetActive(false);
    }

    private void PlaceCamera(GameMgr manager, float reference)
    {
        if (manager.mainCamera is not { } view)
            return;
        float height = manager.cameraInitPosY - (manager.cameraInitPosY - reference) / Scale;
        view.Transform.Position = new Vector3(0, height, view.Transform.Position.Z);
    }

    private void StartStageRopes()
    {
        m_ropeIndex = 0;
        m_ropeControllerList =
            m_cameraIndex < m_ropeGroupCtrlList.Count ? m_ropeGroupCtrlList[m_cameraIndex].ropeControllerList : [];
        ActivateRope(0);
    }

    private void ActivateRope(int index)
    {
        if (index < m_ropeControllerList.Count)
            m_ropeControllerList[index].Owner.SetActive(true);
    }
}
