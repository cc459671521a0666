namespace AzMultiMaze;

/// <summary>Builds the level's maze under the game's root and holds what the maze's parts read: the goal and the sounds.</summary>
[Requires(typeof(SoundSource))]
public sealed class GameMgr : SoleComponent<GameMgr>
{
    public Camera? levelCamera;
    public LevelView? levelView;
    public int curLevelTargetNum = 400;
    public int initBallNum = 5;
    public SoundClip? gateSound;
    public SoundClip? winSound;
    public SoundClip? failSound;
    public SoundClip? arriveSound;

    private SceneObject? levelObj;
    private float effectVolume = 1;

    public LevelEnds? Ends { get; private set; }

    public bool IsPlaying { get; private set; }

    public SceneObject? LevelObject => levelObj;

    /// <summary>The game's effects, each played once over what plays.</summary>
    public OneShotPlayer Effects => new(GetComponent<SoundSource>(), effectVolume);

    public void BornLevel(LevelStaticItem row, Template maze, int levelId, float volume, LevelEnds ends)
    {
        (Ends, effectVolume) = (ends, volume);
        (curLevelTargetNum, initBallNum) = (row.RequiredBall, row.InitBall);
        levelObj = maze.Instantiate(Transform);
        levelObj.Transform.LocalPosition = Vector3.Zero;
        levelObj.Transform.LocalRotation = Quaternion.Identity;
        levelObj.Transform.LocalScale = Vector3.One;
        IsPlaying = true;
        levelView?.UpdateLevel(levelId, ends);
    }

    /// <summary>Ends the play without a verdict, as when the host ends it.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Reports a result once, after the pause in which its effect shows.</summary>
    public void ReportAfter(float seconds, bool won)
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        StartRoutine(ReportLater(seconds, won));
    }

    private IEnumerator ReportLater(float seconds, bool won)
    {
        yield return Wait.RealSeconds(seconds);
        (won ? Ends?.Won : Ends?.Lost)?.Invoke();
    }
}
