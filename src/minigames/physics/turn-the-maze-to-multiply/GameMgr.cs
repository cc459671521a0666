namespace AzMultiMaze;

/// <summary>
/// Builds the level's maze under the game's root, rebuilds it at a restart from the kept template, and holds what
/// the maze's parts read: the goal, the ball number, the effects and the background.
/// </summary>
[Requires(typeof(SoundMgr))]
public sealed class GameMgr : SoleComponent<GameMgr>, IMazePart
{
    public Camera? levelCamera;
    public LevelView? levelView;
    public int curLevelTargetNum = 400;
    public int initBallNum = 5;
    public List<Material> multiplyMatList = [];
    public Material? redMat;
    public int doorTxtFontSize = 38;
    public int counterTxtFontSize = 46;
    public MeshRenderer? bgMeshRenderer;
    public List<Material> matBgList = [];
    public Template? bucketFxPrefab;
    public Template? failFxPrefab;

    private MazeEffects? effects;
    private LevelStaticItem? m_levelStaticItem;
    private Template? levelPrefab;
    private SceneObject? levelObj;
    private bool m_isBorn;

    /// <summary>The game that this manager stands in, once it is handed over.</summary>
    public MazePlay? Play { get; private set; }

    public LevelEnds? Ends { get; private set; }

    public bool IsPlaying { get; private set; }

    public int LevelId { get; private set; }

    public SoundMgr Sound => GetComponent<SoundMgr>()!;

    public void Join(MazePlay play) => (Play, effects) = (play, new MazeEffects(play.Entry));

    public void Begin(LevelStaticItem row, Template maze, int levelId, LevelEnds ends)
    {
        (m_levelStaticItem, levelPrefab, LevelId, Ends) = (row, maze, levelId, ends);
        BornLevel();
    }

    /// <summary>A restart: the level goes with its balls, and comes again at the end of the frame.</summary>
    public void SetInitStatus(bool isReset)
    {
        if (isReset && !m_isBorn)
            return;
        levelView?.HideWinFx();
        ClearLevel();
        StartRoutine(BornAtFrameEnd());
    }

    /// <summary>Ends the play without a verdict, as when the host ends it.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>
    /// Reports the verdict once, that many seconds later, while its effect shows; a loss carries what the person is
    /// told of why. A restart or close in between cancels it.
    /// </summary>
    public void ReportAfter(float seconds, bool won, string why = "")
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        StartRoutine(ReportLater(seconds, won, why));
    }

    /// <summary>Builds one of the game's effects under a parent, once it is at hand.</summary>
    public void ShowEffect(string name, Template? carried, Transform parent, Action<SceneObject> then) =>
        effects?.Show(effects.Templates ? carried : null, name, parent, then);

    private IEnumerator BornAtFrameEnd()
    {
        // By then the old level has gone, and with it the single parts that the new one's take the place of.
        yield return Wait.EndOfFrame;
        BornLevel();
    }

    private void BornLevel()
    {
        if (m_levelStaticItem is not { } row || levelPrefab is null)
            return;
        (curLevelTargetNum, initBallNum) = (row.RequiredBall, row.InitBall);
        ChooseBackground(row.BgMat);
        levelObj = levelPrefab.Instantiate(Transform);
        levelObj.Transform.LocalPosition = Vector3.Zero;
        levelObj.Transform.LocalRotation = Quaternion.Identity;
        levelObj.Transform.LocalScale = Vector3.One;
        Play?.Stand(levelObj);
        (m_isBorn, IsPlaying) = (true, true);
        levelView?.Owner.SetActive(true);
        levelView?.UpdateLevel(LevelId, Ends!);
    }

    private void ClearLevel()
    {
        if (levelObj is null)
            return;
        levelView?.Owner.SetActive(false);
        StopAllRoutines();
        // The balls leave the maze before it goes, back to the pool.
        Play?.Balls.ClearAllBall();
        levelObj.Destroy();
        Play?.Clear();
        (levelObj, m_isBorn, IsPlaying) = (null, false, false);
    }

    private void ChooseBackground(string name)
    {
        if (Play?.Options.ChoosesBackground != true || bgMeshRenderer is null)
            return;
        if (matBgList.Find(material => material.Name == name) is { } chosen)
            bgMeshRenderer.SharedMaterial = chosen;
    }

    private IEnumerator ReportLater(float seconds, bool won, string why)
    {
        yield return Wait.RealSeconds(seconds);
        if (won)
            Ends?.Won();
        else
            Ends?.Lost(why);
    }
}
