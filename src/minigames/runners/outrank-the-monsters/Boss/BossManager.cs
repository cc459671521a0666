/*
 * Shows one boss out of a list and puts damage numbers on it, borrowed from a pool by showHurtTxt
 * and given back through recycleHurtTxt. The pool is made by OnCreate or ClearAll, whichever runs
 * first, and without originHurtTxt there is none and no number appears.
 */
namespace ZiDerOdeDare;

/// <summary>On the boss template: the boss's look for each theme, its damage numbers and its effects.</summary>
public sealed class BossManager : Component, IOutrankPart
{
    [NotSaved]
    private LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    public List<SceneObject> bosses = [];
    public SceneObject? originHurtTxt;
    public Transform? recycledNodesRoot;
    public ParticleEmitter? leftEffect;
    public ParticleEmitter? rightEffect;
    public ParticleEmitter? hitEffect;

    private ObjectPool? poolHurtTxt;

    protected override void OnCreate() => MakePool();

    public void Init() => ClearAll();

    public void ClearAll()
    {
        MakePool();
        poolHurtTxt?.PutAll(recycledNodesRoot);
    }

    public void setBoss(int idx)
    {
        // An index outside the list, such as -1, hides them all.
        for (int i = 0; i < bosses.Count; i++)
            bosses[i].SetActive(i == idx);
    }

    public void showHurtTxt(float value)
    {
        if (poolHurtTxt is null)
            return;
        var number = poolHurtTxt.Get();
        // A reused number is handed the level again each time, before toast runs on it.
        app.Join(number);
        number.Transform.SetParent(Transform, keepWorldPose: false);
        number.SetActive(true);
        number.GetComponent<HurtTxt>()?.toast(value);
    }

    public void recycleHurtTxt(HurtTxt txt) => poolHurtTxt?.Put(txt.Owner, recycledNodesRoot);

    public void PlayHitEffect() => hitEffect?.Play();

    public void PlayEffect()
    {
        leftEffect?.Play();
        rightEffect?.Play();
    }

    /// <summary>
    /// Repeated calls keep the first pool; while originHurtTxt is null the field stays null and a
    /// later call tries again.
    /// </summary>
    private void MakePool() => poolHurtTxt ??= originHurtTxt is null ? null : new ObjectPool(originHurtTxt);
}
