/*
 * Prepares a freshly created level: the camera is set to follow the ball, the marker for the
 * ball's start is hidden, and the footballers are built.
 */
namespace RuviRuvezidu;

/// <summary>The root of a level: its camera, where the ball starts, and its match.</summary>
public sealed class LevelItem : Component
{
    public Camera? gameCamera;
    public Transform? footBallTran;
    public MatchManager? matchManager;
    public GoalKeeperFSM? goalKeeperFsm;
    public bool isHavePassShoot;
    public bool isFootBall;

    public void Init(LoadLevel loadLevel, Transform football)
    {
        if (gameCamera?.GetComponent<CameraFollow>() is { } follow)
            follow.target = football;
        footBallTran?.Owner.SetActive(false);
        // A level without LevelData keeps whatever it contains. Otherwise the templates are handed
        // over before InitScene, which builds nothing without them.
        if (GetComponent<LevelData>() is not { } data)
            return;
        (data.goalKeeperFSMObj, data.inFieldPlayerFSMObj) = (loadLevel.PlayerGoalKeeper, loadLevel.InFieldPlayer);
        data.InitScene();
    }
}
