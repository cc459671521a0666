/*
 * Hands out shown effects, projectiles and logs through getters that mostly share Take, which
 * reuses a hidden object or adds a copy to the list. Nothing is handed back by a call: an object
 * is free again as soon as it is hidden, as HideEffScr, JianTouMove, FireSkillScr and WoodScr do
 * to themselves. The component registers itself with the battle in OnCreate, and other parts reach
 * it there.
 */
namespace CardLanes;

/// <summary>The pools of effects and projectiles, the opponent's log and markers, and the two giant templates.</summary>
public sealed class EffControl : Component
{
    private const int Warmed = 5;

    public HideEffScr? luodibao;
    public List<HideEffScr> luodibaoarr = [];
    public HideEffScr? chubing;
    public List<HideEffScr> chubingarr = [];
    public HideEffScr? gongta;
    public List<HideEffScr> gongtaarr = [];
    public FireSkillScr? fireeff;
    public List<FireSkillScr> fireeffarr = [];
    public HideEffScr? jianeff;
    public List<HideEffScr> jianeffarr = [];
    public JianTouMove? ball;
    public List<JianTouMove> ballarr = [];
    public JianTouMove? jian;
    public List<JianTouMove> jianarr = [];
    public WoodScr? wood;
    public List<WoodScr> woodarr = [];
    public WoodScr? aiwood;
    public Transform? upquan;
    public Transform? upkuan;
    public HideEffScr? upeff;
    public List<HideEffScr> upeffarr = [];
    /// <summary>
    /// These two are only held here; CjControle copies them into its own unit pools.
    /// </summary>
    public Transform? dabing;
    public Transform? hongDabing;

    protected override void OnCreate() => this.Battle()?.effkongzhi = this;

    protected override void OnFirstFrame()
    {
        for (int i = 0; i < Warmed; i++)
        {
            GetUpEff().Owner.SetActive(false);
            GetChuBingEff().Owner.SetActive(false);
        }
    }

    public HideEffScr GetUpEff() => Take(upeffarr, upeff!);

    public HideEffScr GetChuBingEff() => Take(chubingarr, chubing!);

    public HideEffScr GetLuoDiBaoEff() => Take(luodibaoarr, luodibao!);

    public HideEffScr GetGongtaEff() => Take(gongtaarr, gongta!);

    public FireSkillScr GetFireEff() => Take(fireeffarr, fireeff!);

    public HideEffScr GetJianEff() => Take(jianeffarr, jianeff!);

    public JianTouMove GetBall() => Take(ballarr, ball!);

    public JianTouMove GetJian() => Take(jianarr, jian!);

    public WoodScr GetWood() => Take(woodarr, wood!);

    /// <summary>
    /// There is one such log and no pool, so a call while it is still shown returns the same log.
    /// </summary>
    public WoodScr GetAIWood()
    {
        aiwood!.Owner.SetActive(true);
        return aiwood;
    }

    public Transform? GetUpQuan() => upquan;

    public Transform? GetUpKuan() => upkuan;

    /// <summary>The first hidden object of a pool, shown; or a new copy of the template when all are in use.</summary>
    private T Take<T>(List<T> pool, T template)
        where T : Component
    {
        // Showing a hidden object runs its OnEnable, which restarts a HideEffScr's countdown and
        // empties a fireball's list of burnt units. Place and rotation stay as the last use left
        // them, so the caller has to set them.
        foreach (var pooled in pool)
            if (!pooled.Owner.IsActive)
            {
                pooled.Owner.SetActive(true);
                return pooled;
            }
        // The template is touched only here, so a missing one goes unnoticed until a new copy is
        // needed.
        var made = template.Owner.Instantiate(Transform).GetComponent<T>()!;
        made.Owner.SetActive(true);
        pool.Add(made);
        return made;
    }
}
