/*
 * Applies a LevelData, as LevelDataSet gathers it, to this template. Apply copies world poses to
 * the camera, ball, kicker and goalkeeper, and Place deals the remaining poses to the two teams.
 * Players without a pose are switched off and collected in RecyclingObjects, which
 * ClearRecyclingObjects destroys. A missing reference or target skips just its own step.
 */
namespace RuviRuvezidu;

/// <summary>Poses a level template after a reference line-up: camera, ball, kicker, goalkeeper and both teams.</summary>
public sealed class TempModel : Component
{
    private const float BallAhead = 0.5f;
    private const string Retired = "delete";

    public List<InFieldPlayerFSM> blueTeams = [];
    public List<InFieldPlayerFSM> redTeams = [];
    public GoalKeeperFSM? goalKeeperFsm;
    public InFieldPlayerFSM? shootPlayer;
    public LevelItem? levelItem;
    public Transform? footballTarn;
    public List<SceneObject> RecyclingObjects = [];

    public void Apply(string name, LevelDataSet.LevelData levelData, Transform mainCamera)
    {
        if (levelItem?.gameCamera is { } camera)
            SetPosAndRotate(camera.Transform, mainCamera);
        levelItem?.footBallTran = footballTarn;
        if (footballTarn is not null && levelData.footballTran is not null)
            SetPosAndRotate(footballTarn, levelData.footballTran);
        if (shootPlayer is not null && levelData.shootPlayerTran is not null)
            SetPosAndRotate(shootPlayer.Transform, levelData.shootPlayerTran);
        // Must follow the posing of both ball and kicker, as it reads the two positions.
        PutBallAhead();
        SetBluePosition(levelData.blueplayerTrans);
        if (goalKeeperFsm is not null && levelData.goalPlayerTran is not null)
            SetPosAndRotate(goalKeeperFsm.Transform, levelData.goalPlayerTran);
        SetRedPosition(levelData.redplayerTrans);
        Owner.Name = name;
    }

    /// <summary>The blue players after the kicker take the poses after the first.</summary>
    public void SetBluePosition(List<Transform> trans) => Place(blueTeams, trans);

    /// <summary>The red players after the goalkeeper take the poses after the first.</summary>
    public void SetRedPosition(List<Transform> trans) => Place(redTeams, trans);

    /// <summary>
    /// Copies position and rotation in world space, so the two may have different parents; scale is
    /// untouched.
    /// </summary>
    public static void SetPosAndRotate(Transform player, Transform target) =>
        player.SetPositionAndRotation(target.Position, target.Rotation);

    public void ClearRecyclingObjects()
    {
        foreach (var item in RecyclingObjects)
            item.Destroy();
    }

    private void PutBallAhead()
    {
        if (shootPlayer is null || footballTarn is null)
            return;
        var carrier = shootPlayer.Transform.Position;
        // The direction from kicker to ball on the ground, height left out. With the kicker at (0,
        // 0, 0) and the ball at (3, 0.1, 4) it is (0.6, 0, 0.8), which puts the ball at (0.3, 0.1,
        // 0.4).
        var n = ((footballTarn.Position - carrier) with { Y = 0 }).Normalized;
        footballTarn.Position = new Vector3(
            carrier.X + BallAhead * n.X,
            footballTarn.Position.Y,
            carrier.Z + BallAhead * n.Z
        );
    }

    private void Place(List<InFieldPlayerFSM> players, List<Transform> trans)
    {
        int i = 0;
        // Pose 0 belongs to the kicker or goalkeeper, hence the shift by one; poses beyond the
        // last player are ignored.
        for (; i + 1 < trans.Count && i < players.Count; i++)
            SetPosAndRotate(players[i].Transform, trans[i + 1]);
        // With 4 poses and 5 players, players 0 to 2 are placed and 3 and 4 retired. An empty list
        // gives 0 through Max, which retires the whole team.
        for (int rest = Math.Max(trans.Count - 1, 0); rest < players.Count; rest++)
        {
            var retired = players[rest].Transform.Owner;
            retired.Name = Retired;
            retired.SetActive(false);
            RecyclingObjects.Add(retired);
        }
    }
}
