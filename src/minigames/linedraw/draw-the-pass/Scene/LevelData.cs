/*
 * Turns level data into footballers and back. InitScene builds the fielders from their records,
 * links the scripted passes, adds the goalkeeper and finally lets the teams collect their data;
 * both templates must be set before it. SetData goes the other way, reading placed footballers
 * into records and destroying them. Passes refer to fielders by position in the list, so the order
 * of npcDates matters.
 */
namespace RuviRuvezidu;

/// <summary>A footballer of a level, as data: where he stands, his shirt, his tuning and his first state.</summary>
[Saveable]
public sealed class NpcDate
{
    public Transform? Parent;
    public Vector3 Position;
    public Quaternion Rotation = Quaternion.Identity;
    public FootballPlayerSkin.TeamType TeamType;
    public FootballPlayerProperty FootballPlayerProperty = new();
    public float Speed = 2;
    public float PickRadius = 0.5f;
    public float DistanceThreatMax = 0.5f;
    public InFieldPlayerFSM.DefaultState DefendMainState;
}

/// <summary>A scripted pass: the footballer at one place of the list passes to the one at the other.</summary>
[Saveable]
public sealed class PassingBallData
{
    /// <summary>
    /// Both indexes count from 0 in the list of built fielders, and one outside that list makes
    /// InitScene throw.
    /// </summary>
    public int StartIndex;
    public int ToIndex;
}

/// <summary>Builds a level's footballers from its data out of the game's two footballer templates.</summary>
public sealed class LevelData : Component
{
    public List<NpcDate> npcDates = [];
    public List<PassingBallData> passingBallDatas = [];
    public NpcDate goalKeeper = new();
    public SceneObject? inFieldPlayerFSMObj;
    public SceneObject? goalKeeperFSMObj;

    public void InitScene()
    {
        var built = new List<Player>();
        foreach (var record in npcDates)
        {
            if (Build(inFieldPlayerFSMObj, record) is not { } player)
                continue;
            // The first state is set before the object is activated, so it is already in place
            // when activation runs.
            player.GetComponent<InFieldPlayerFSM>()?.defaultState = record.DefendMainState;
            player.Owner.SetActive(true);
            built.Add(player);
        }
        // Done in a second pass because a pass may point to a fielder later in the list.
        foreach (var pass in passingBallDatas)
            built[pass.StartIndex].Owner.AddComponent<PassBallToTarget>().target = built[pass.ToIndex];
        Build(goalKeeperFSMObj, goalKeeper)?.Owner.SetActive(true);
        // Comes last, when the fielders and the goalkeeper have been created under their parents.
        foreach (var team in GetComponentsInChildren<Team>())
            team.SetPlayerData();
    }

    /// <summary>Bakes the footballers placed by hand below this level into its data, and removes them.</summary>
    public void SetData()
    {
        npcDates.Clear();
        passingBallDatas.Clear();
        var fielders = GetComponentsInChildren<InFieldPlayerFSM>();
        foreach (var machine in fielders)
            npcDates.Add(Read(ObjectOf(machine), machine.defaultState));
        if (GetComponentInChildren<GoalKeeperFSM>() is { } keeper)
        {
            // The keeper has no first state of his own to store; InitScene does not read this
            // value for him.
            goalKeeper = Read(ObjectOf(keeper), InFieldPlayerFSM.DefaultState.InitMainState);
            ObjectOf(keeper).DestroyNow();
        }
        for (int i = 0; i < fielders.Length; i++)
        {
            if (fielders[i].GetComponent<PassBallToTarget>()?.target is not { } target)
                continue;
            // Finds the target's place among the fielders, which is also its place in npcDates. A
            // target that is not a fielder gives -1 and is recorded as 0, the first fielder.
            int j = Array.FindIndex(fielders, other => ObjectOf(other) == target.Owner);
            passingBallDatas.Add(new PassingBallData { StartIndex = i, ToIndex = Math.Max(j, 0) });
        }
        // Destroyed only after the passes are recorded, since the links above are read from these
        // live objects.
        foreach (var machine in fielders)
            ObjectOf(machine).DestroyNow();
        Owner.SetActive(true);
    }

    private static SceneObject ObjectOf(Component machine) => machine.Owner;

    /// <summary>
    /// Creates a copy, then applies shirt and data. Activation is left to the caller; the result is
    /// null without a template or a Player on the copy.
    /// </summary>
    private static Player? Build(SceneObject? template, NpcDate record)
    {
        if (template is null)
            return null;
        var made = template.Instantiate(record.Position, record.Rotation, record.Parent);
        made.GetComponent<FootballPlayerSkin>()?.SetTeamType(record.TeamType);
        var player = made.GetComponent<Player>();
        player?.SetData(record);
        return player;
    }

    /// <summary>
    /// Values missing for want of a Player or skin fall back to the same defaults that NpcDate
    /// declares, such as speed 2 and pick radius 0.5.
    /// </summary>
    private static NpcDate Read(SceneObject footballer, InFieldPlayerFSM.DefaultState first)
    {
        var player = footballer.GetComponent<Player>();
        return new NpcDate
        {
            Parent = footballer.Transform.Parent,
            Position = footballer.Transform.Position,
            Rotation = footballer.Transform.Rotation,
            TeamType = footballer.GetComponent<FootballPlayerSkin>()?.teamType ?? default,
            FootballPlayerProperty = player?.property.Copy() ?? new(),
            Speed = player?.speed ?? 2,
            PickRadius = player?.pickRadius ?? 0.5f,
            DistanceThreatMax = player?.DistanceThreatMax ?? 0.5f,
            DefendMainState = first,
        };
    }
}

/// <summary>A scripted pass partner of the footballer that carries it.</summary>
public sealed class PassBallToTarget : Component
{
    public Player? target;

    /// <summary>
    /// Makes BackWaitPos the position at the first enabling, so switching the footballer off and on
    /// later does not move it.
    /// </summary>
    private bool recorded;

    public Vector3 BackWaitPos { get; set; }

    protected override void OnEnable()
    {
        if (recorded)
            return;
        recorded = true;
        BackWaitPos = GetComponent<Player>()?.Position ?? UtilTools.Ground(Transform.Position);
    }
}

/// <summary>Where a goalkeeper holds a caught ball.</summary>
public sealed class ReciveBallPoint : Component
{
    public Transform? holdBallPoint;
}
