namespace CardLanes;

/// <summary>The scene's unit keeper: every unit of both sides, the per-kind pools, and the units' target queries.</summary>
public sealed class CjControle : Component
{
    /// <summary>How far a unit looks for an enemy or a tower.</summary>
    public const float SearchRange = 1000;

    public Transform? lshooter;
    public Transform? hshooter;
    public PaoTaiScr? paotaiscr;
    public List<PlayerScr> lanbingArr = [];
    public List<Transform> xiaobingarr = [];
    public List<Transform> xiaoDabingarr = [];
    public List<Transform> lShooterarr = [];
    public List<Transform> lLongarr = [];
    public List<PlayerScr> hongbingArr = [];
    public List<Transform> hxiaobingarr = [];
    public List<Transform> hDabingarr = [];
    public List<Transform> hShooterarr = [];
    public List<Transform> hLongarr = [];
    public Material[] typematers = [];
    public Material[] upmaters = [];
    public Transform? jiexian;
    public int miaoshu;

    protected override void OnCreate() => MyGameManager.Getinstance.cjcontrol = this;

    private static CjControlea? Templates => MyGameManager.Getinstance.cjcontrol1;
    private static EffControl? Effects => MyGameManager.Getinstance.effkongzhi;

    public Transform GetXiabiao() => Take(xiaobingarr, Templates?.xiaobing, lanbingArr);

    public Transform GetMaxbiao() => Take(xiaoDabingarr, Effects?.dabing, lanbingArr);

    public Transform GetLShooter() => Take(lShooterarr, lshooter, lanbingArr);

    public Transform GetLLong() => Take(lLongarr, Templates?.llong, lanbingArr);

    public Transform GetHXiabiao() => Take(hxiaobingarr, Templates?.hongxiaobing, hongbingArr);

    public Transform GetHMaxbiao() => Take(hDabingarr, Effects?.hongDabing, hongbingArr);

    public Transform GetHShooter() => Take(hShooterarr, hshooter, hongbingArr);

    public Transform GetHLong() => Take(hLongarr, Templates?.hlong, hongbingArr);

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

    private Transform Take(List<Transform> pool, Transform? template, List<PlayerScr> side)
    {
        foreach (var pooled in pool)
            if (!pooled.Owner.IsActive)
            {
                pooled.Owner.SetActive(true);
                return pooled;
            }
        var made = template!.Owner.Instantiate(Transform);
        made.SetActive(true);
        pool.Add(made.Transform);
        side.Add(made.GetComponent<PlayerScr>()!);
        return made.Transform;
    }
}
