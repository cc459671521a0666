namespace xqhorde;

/// <summary>
/// Moves every registered bullet in a straight line at its speed with one job a frame, writes the positions back
/// after the frame's updates, and gives expired bullets back to their pool. Hits are the scripts' matter.
/// </summary>
public sealed class BulletSystem : Component
{
    public const int maxBullets = 1000;
    private const float NeverExpires = -1f;

    /// <summary>Takes a bullet back to the pool of its own game, which it came from; with its game gone, destroys it.</summary>
    internal Action<SceneObject> returnObject;

    private readonly List<Transform?> _activeBullets = new(maxBullets);
    private readonly List<int> _indexPool = [];
    private readonly Dictionary<Transform, int> indexCacheDic = [];
    private readonly MovementJob m_movementJob;
    private Vector3[] _bulletPositions = [];
    private float[] _bulletSpeed = [];
    private Vector3[] _bulletforwards = [];
    private float[] _recycleTimes = [];
    private int _emptyIndex;

    public BulletSystem()
    {
        m_movementJob = new(this.JobsInScope);
        returnObject = ReturnToGame;
    }

    public static BulletSystem? Instance => SoleInstance<BulletSystem>.Current;

    public int UsedSlots => _emptyIndex;

    public int SlotOf(Transform bullet) => indexCacheDic.GetValueOrDefault(bullet, -1);

    public static bool IsValidPosition(Vector3 position) =>
        float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z);

    /// <summary>Flies along the bullet's forward direction until the engine's clock passes the expiry time.</summary>
    public void RegisterBullet(Transform bullet, float speed, float recycleTime) =>
        Register(bullet, speed, bullet.Forward, recycleTime);

    /// <summary>Flies along the given direction and never expires.</summary>
    public void RegisterBullet(Transform bullet, float speed, float x, float y, float z) =>
        Register(bullet, speed, new Vector3(x, y, z), NeverExpires);

    public void UnregisterBullet(Transform bullet)
    {
        int slot = SlotOf(bullet);
        if (slot < 0)
            return;
        indexCacheDic[bullet] = -1;
        _activeBullets[slot] = null;
        _indexPool.Add(slot);
    }

    /// <param name="destoryFlag">Set when the caller disposes of the bullets itself.</param>
    public void ClearAllBullet(bool destoryFlag = false)
    {
        for (int i = 0; i < _emptyIndex; i++)
        {
            if (!destoryFlag && _activeBullets[i] is { IsAlive: true } bullet)
                returnObject(bullet.Owner);
        }
        indexCacheDic.Clear();
        _indexPool.Clear();
        for (int i = 0; i < maxBullets; i++)
            _activeBullets[i] = null;
        _emptyIndex = 0;
    }

    protected override void OnCreate()
    {
        SoleInstance<BulletSystem>.Claim(this, SingletonOptions.Latest);
        _bulletPositions = new Vector3[maxBullets];
        _bulletSpeed = new float[maxBullets];
        _bulletforwards = new Vector3[maxBullets];
        _recycleTimes = new float[maxBullets];
        for (int i = 0; i < maxBullets; i++)
            _activeBullets.Add(null);
        this.InstallJobs();
    }

    protected override void OnEnable()
    {
        m_movementJob.OnCompleteJobAction -= Deliver;
        m_movementJob.OnCompleteJobAction += Deliver;
    }

    protected override void OnDisable() => m_movementJob.OnCompleteJobAction -= Deliver;

    protected override void OnFrame()
    {
        m_movementJob.InitNativeData(_bulletPositions, _bulletSpeed, _bulletforwards, _emptyIndex);
        m_movementJob.CreateJob();
    }

    protected override void OnLateFrame() => this.JobsInScope()?.OnLateUpdate();

    protected override void OnDestroy()
    {
        this.JobsInScope()?.RemoveJob(m_movementJob);
        _indexPool.Clear();
        indexCacheDic.Clear();
        SoleInstance<BulletSystem>.Release(this, SingletonOptions.Latest);
    }

    /// <summary>When every slot is taken the bullet is not registered: it stays where the scripts put it.</summary>
    private void ReturnToGame(SceneObject bullet)
    {
        if (DezeveRera.RuvG.GameParts.GameOf(this) is DezeveRera.lib_Veldrin.RuvG.RuvGame game)
            game.Recycle(bullet, returnToPool: true);
        else
            bullet.Destroy();
    }

    private void Register(Transform bullet, float speed, Vector3 direction, float recycleTime)
    {
        int slot = TakeSlot();
        if (slot < 0)
        {
            Log.Warning($"All {maxBullets} bullet slots are taken; {bullet.Name} does not fly");
            return;
        }
        _activeBullets[slot] = bullet;
        (_bulletSpeed[slot], _bulletPositions[slot]) = (speed, bullet.Position);
        (_bulletforwards[slot], _recycleTimes[slot]) = (direction, recycleTime);
        indexCacheDic[bullet] = slot;
    }

    private int TakeSlot()
    {
        if (_indexPool.Count > 0)
        {
            int freed = _indexPool[0];
            _indexPool.RemoveAt(0);
            return freed;
        }
        return _emptyIndex < maxBullets ? _emptyIndex++ : -1;
    }

    private void Deliver(Vector3[] positions)
    {
        for (int i = 0; i < _emptyIndex; i++)
        {
            if (_activeBullets[i] is not { } bullet)
                continue;
            if (_recycleTimes[i] != NeverExpires && _recycleTimes[i] < Time.Elapsed)
            {
                // The slot stays reserved until the scripts unregister the bullet.
                _activeBullets[i] = null;
                if (bullet.IsAlive)
                    returnObject(bullet.Owner);
            }
            else if (IsValidPosition(positions[i]) && bullet.IsAlive)
                bullet.Position = positions[i];
        }
    }
}
