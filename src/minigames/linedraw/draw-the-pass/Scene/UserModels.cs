namespace RuviRuvezidu;

/// <summary>Spots in the scene, in order: seats of the stands, places of the celebration.</summary>
public sealed class PointArray : Component
{
    public List<Transform> points = [];
}

/// <summary>The stadium of a level: its stands change with the level, and spectators fill the seats.</summary>
public sealed class UserModels : Component, IPassPart
{
    public const string SpectatorTag = "FootballSpectator";
    private const int Seats = 10;
    private const int SecondStands = 17;
    private const int ThirdStands = 33;

    public SceneObject[] senceBgs = [];
    public PointArray? _pointArray;

    /// <summary>The match whose pools the spectators come from, once it is handed over.</summary>
    private PassMatch? match;

    public void Join(PassMatch match) => this.match = match;

    /// <summary>The stands of a level: the first up to 16, the second up to 32, the third after.</summary>
    public static int StandsOf(int levelId) =>
        levelId < SecondStands ? 0
        : levelId < ThirdStands ? 1
        : 2;

    public void Init(int levelId) => ShowId(StandsOf(levelId));

    public void ShowId(int id)
    {
        if (id < senceBgs.Length)
            senceBgs[id].SetActive(true);
        if (senceBgs.Length == 0)
            return;
        // The seats are those of the first stands, which stay up under every other.
        _pointArray = senceBgs[0].GetComponentInChildren<PointArray>();
        if (_pointArray is null)
            return;
        for (int i = 0; i < Seats && i < _pointArray.points.Count; i++)
        {
            var seat = _pointArray.points[i];
            match?.Pools?.SpawnFromPool(SpectatorTag, seat.Position, seat.Rotation);
        }
    }

    public static void SetTranAndRotate(Transform rootTran, Transform target) =>
        rootTran.SetPositionAndRotation(target.Position, target.Rotation);
}
