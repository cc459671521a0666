/*
 * Keeps one object pool for each of three effect templates and plays sparks from them on request.
 * OnCreate builds the pools, and the three Gen methods pass their pool to Play, which takes an
 * effect, places it and schedules its return. ClearAll puts effects back under recycledNodesRoot,
 * and the manager's first frame adds to the start-up count that LevelRecord waits for.
 */
namespace ZiDerOdeDare;

/// <summary>Sparks where the hero hits or is hit; each lives a second and goes back to its pool.</summary>
public sealed class HitEffectManager : Component, IOutrankPart
{
    [NotSaved]
    private LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    private const float Lifetime = 1;

    public Transform? recycledNodesRoot;
    public SceneObject? originalHit;
    public SceneObject? originalHit1;
    public SceneObject? originalAttack1;

    private ObjectPool? poolHit;
    private ObjectPool? poolHit1;
    private ObjectPool? poolAttack1;

    protected override void OnCreate()
    {
        poolHit = Pool(originalHit);
        poolHit1 = Pool(originalHit1);
        poolAttack1 = Pool(originalAttack1);
    }

    protected override void OnFirstFrame() => app.startProgress += 1;

    public void Init() => ClearAll();

    public void ClearAll()
    {
        foreach (var pool in new[] { poolHit, poolHit1, poolAttack1 })
            pool?.PutAll(recycledNodesRoot);
    }

    public void GenHitEffect(Vector3 position) => Play(poolHit, "HitEffect", position, turned: false);

    public void GenHitEffect1(Vector3 position) => Play(poolHit1, "HitEffect1", position, turned: false);

    public void GenAttack1Effect(Vector3 position) => Play(poolAttack1, "Attack1Effect", position, turned: true);

    private void Play(ObjectPool? pool, string name, Vector3 position, bool turned)
    {
        // A template left unset has no pool, so its effect is skipped.
        if (pool is null)
            return;
        var effect = pool.Get();
        effect.Name = name;
        effect.Transform.SetParent(Transform, keepWorldPose: false);
        // Set after SetParent, since reparenting without keeping the world pose could move a spot
        // set earlier.
        effect.Transform.Position = position;
        // Each pool is played with the same turned value every time, so a reused effect needs no
        // turning back.
        if (turned)
            effect.Transform.LocalEulerAngles = new(0, 180, 0);
        effect.SetActive(true);
        effect.GetComponentInChildren<ParticleEmitter>()?.Play();
        StartRoutine(Routine.After(Lifetime, () => pool.Put(effect, recycledNodesRoot)));
    }

    private static ObjectPool? Pool(SceneObject? original) => original is null ? null : new ObjectPool(original);
}
