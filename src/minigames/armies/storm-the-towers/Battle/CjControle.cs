using DezeveRera.RuvG;

namespace CardLanes;

/// <summary>
/// The scene's unit keeper: every unit of both sides, the per-kind pools, the units' target queries, and the walk of a
/// long frame cut into short stretches taken by every unit in turn.
/// </summary>
[ExecutionOrder(BeforeTheUnits)]
public sealed class CjControle : Component
{
    /// <summary>The keeper's frame step runs before the units' own.</summary>
    private const int BeforeTheUnits = -1;

    /// <summary>How far a unit looks for an enemy or a tower.</summary>
    public const float SearchRange = 1000;

    public Transform? lshooter;
    public Transform? hshooter;
    public PaoTaiScr? paotaiscr;
    public List<PlayerScr> lanbingArr = [];
    public List<PlayerScr> hongbingArr = [];
    public Material[] typematers = [];
    public Material[] upmaters = [];
    public Transform? jiexian;
    public int miaoshu;

    // A unit of each kind and side, reused once it is hidden; the earliest hidden one goes out first.
    private static readonly RuvPoolSearch EarliestHidden = new() { FromFirst = true };

    [NotSaved]
    private readonly Dictionary<string, RuvHiddenPool> pools = [];

    // The units in the order in which their frame steps run: the order in which they came into the battle.
    [NotSaved]
    private readonly List<PlayerScr> marching = [];

    protected override void OnCreate() => this.Battle()?.cjcontrol = this;

    private CjControlea? Templates => this.Battle()?.cjcontrol1;
    private EffControl? Effects => this.Battle()?.effkongzhi;

    public Transform GetXiabiao() => Take(nameof(GetXiabiao), () => Templates?.xiaobing, lanbingArr);

    public Transform GetMaxbiao() => Take(nameof(GetMaxbiao), () => Effects?.dabing, lanbingArr);

    public Transform GetLShooter() => Take(nameof(GetLShooter), () => lshooter, lanbingArr);

    public Transform GetLLong() => Take(nameof(GetLLong), () => Templates?.llong, lanbingArr);

    public Transform GetHXiabiao() => Take(nameof(GetHXiabiao), () => Templates?.hongxiaobing, hongbingArr);

    public Transform GetHMaxbiao() => Take(nameof(GetHMaxbiao), () => Effects?.hongDabing, hongbingArr);

    public Transform GetHShooter() => Take(nameof(GetHShooter), () => hshooter, hongbingArr);

    public Transform GetHLong() => Take(nameof(GetHLong), () => Templates?.hlong, hongbingArr);

    /// <summary>A unit of the player's side by kind, 0 to 3.</summary>
    public Transform GetPlayer(int kind) =>
        kind switch
        {
            PlayerScr.Shooter => GetLShooter(),
            PlayerScr.Giant => GetMaxbiao(),
            PlayerScr.Long => GetLLong(),
            _ => GetXiabiao(),
        };

    /// <summary>A unit of the opponent's side by kind, 0 to 3.</summary>
    public Transform GetOpponent(int kind) =>
        kind switch
        {
            PlayerScr.Shooter => GetHShooter(),
            PlayerScr.Giant => GetHMaxbiao(),
            PlayerScr.Long => GetHLong(),
            _ => GetHXiabiao(),
        };

    /// <summary>The nearest living enemy of a unit closer than the search range; the earlier one on equal distances.</summary>
    public PlayerScr? GetMuBiao(PlayerScr my)
    {
        PlayerScr? found = null;
        float best = SearchRange;
        foreach (var other in my.isplay ? hongbingArr : lanbingArr)
        {
            float distance = Vector3.Distance(other.Transform.Position, my.Transform.Position);
            if (distance < best && other.GetNoDie())
                (found, best) = (other, distance);
        }
        return found;
    }

    public PaoOneScr? GetTai(PlayerScr my) =>
        my.isplay ? paotaiscr?.GetAiPao(my.Transform.Position) : paotaiscr?.GetPlayPao(my.Transform.Position);

    public float Getfenjie() => jiexian?.Position.Z ?? 0;

    /// <summary>The winning side's living units take their victory pose.</summary>
    public void GameOver(int flg)
    {
        foreach (var unit in flg != 0 ? lanbingArr : hongbingArr)
            if (unit.GetNoDie())
                unit.Onwin();
    }

    public void TiqianChu() { }

    public void Enlist(PlayerScr unit) => marching.Add(unit);

    public void Dismiss(PlayerScr unit) => marching.Remove(unit);

    /// <summary>Every stretch of a long frame's walk but the last, which each unit takes in its own step.</summary>
    protected override void OnFrame()
    {
        int stretches = PlayerScr.MarchesIn(Time.Delta);
        float each = Time.Delta / stretches;
        for (int stretch = 1; stretch < stretches; stretch++)
        {
            for (int i = 0; i < marching.Count && this.Battle()?.IsRunning == true; i++)
                marching[i].March(each);
        }
    }

    private Transform Take(string kind, Func<Transform?> template, List<PlayerScr> side)
    {
        if (!pools.TryGetValue(kind, out var pool))
            pools[kind] = pool = new RuvHiddenPool(() => Make(template()!, side), 0, EarliestHidden);
        var unit = pool.GetItem();
        unit.SetActive(true);
        return unit.Transform;
    }

    private SceneObject Make(Transform template, List<PlayerScr> side)
    {
        var made = template.Owner.Instantiate(Transform);
        made.SetActive(true);
        side.Add(made.GetComponent<PlayerScr>()!);
        return made;
    }
}
