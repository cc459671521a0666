namespace VodiveVirovaMiniGame;

/// <summary>The padlock, in the colour of the rope that carries its key. Taps on it do nothing.</summary>
public sealed class Lock : Component, IClickable
{
    public int ID;
    public MeshRenderer[] LockRenderers = [];

    public MeshRenderer[] lockRenderers => LockRenderers;

    public void Init(int id, Vector3 pos) => (ID, Transform.LocalPosition) = (id, pos);

    public void OnClicked() { }
}

/// <summary>The board's one padlock: it places, colours and removes it, and opens it with an effect.</summary>
public sealed class LockManager : TesskSingleton<LockManager>
{
    public Template? locker;
    public Template? lockerParticle;
    public MeshRenderer? keyRenderer;

    public Lock? _curLocker { get; private set; }

    public void Init() => DestroyLocker();

    public void RemoveAll() => DestroyLocker();

    public void DestroyLocker()
    {
        _curLocker?.Owner.DestroyNow();
        _curLocker = null;
    }

    /// <summary>The key's rope came free: the padlock goes with a burst.</summary>
    public void DestroyLockGameobject()
    {
        var at = _curLocker?.Transform.Position ?? Transform.Position;
        DestroyLocker();
        if (lockerParticle is not null)
            lockerParticle.Instantiate(at, Quaternion.Identity, Transform);
    }

    /// <summary>Places the padlock at a world position; the zero position means the level has none.</summary>
    public void InstantiateNewLocker(int id, Vector3 pos)
    {
        DestroyLocker();
        if (pos == Vector3.Zero || locker is null)
            return;
        Log.Info("InstantiateNewLock");
        var made = locker.Instantiate(pos, Quaternion.Identity, Transform);
        _curLocker = made.GetComponent<Lock>()!;
        made.SetActive(true);
        _curLocker.ID = id;
        _curLocker.Transform.Position = pos;
        var ropes = GetComponentInParent<VodiveVirovaGame>()?.ropeManager;
        keyRenderer = ropes?.GetRope(id)?.KeyRenderer;
        UpdateMaterialColor(ropes?.GetRopeColorID(id) ?? 0);
    }

    public void UpdateMaterialColor(int colorID)
    {
        var tint = GetComponentInParent<VodiveVirovaGame>()?.ropeManager?.ColorOf(colorID) ?? Color.White;
        keyRenderer?.Tint = tint;
        foreach (var renderer in _curLocker?.lockRenderers ?? [])
            renderer.Tint = tint;
    }
}

/// <summary>The nut at a rope's fixed end, which turns once the rope is free.</summary>
public sealed class NutController : Component
{
    public bool turn;
    public float moveSpeed = 2;
    public float curY;

    /// <summary>Degrees a turn of the texture offset stands for, since the nut shows its turning by spinning.</summary>
    private const float DegreesPerOffset = 90;

    public void TurnNut() => turn = true;

    protected override void OnFrame()
    {
        if (!turn)
            return;
        curY += Time.FixedStep * moveSpeed;
        Transform.LocalRotation = Quaternion.Euler(0, curY * DegreesPerOffset, 0);
    }
}

/// <summary>A rope's bomb: it shows the moves left, falls off when its rope comes free, and goes off otherwise.</summary>
public sealed class Boomer : Component
{
    private const float BlastSeconds = 0.5f;

    /// <summary>Long enough for a bomb that falls from the top of the board to leave the screen at its foot.</summary>
    private const float FallSeconds = 2;
    private static readonly Vector3 JumpVelocity = new(0, 2, 2);
    private static readonly Vector3 BlastOffset = new(0, 0, -1);

    public Rope? rope;
    public Text3D? text;
    public Template? boomPartical;
    public SceneObject? sparkPartical;
    public Body? rig;
    public SceneObject? boomerRope;
    public MeshRenderer? shell;

    /// <summary>The drawn bomb, its shell, fuse and count, which the rope layers may draw nearer than the bomb stands.</summary>
    public Transform? look;

    public void Init(Rope host, int stepCount)
    {
        if (rope is not null)
            rope.OnChangeCurrentExplosionCountdown -= OnRopeMove;
        rope = host;
        OnRopeMove(stepCount);
        rig?.UseGravity = false;
        rig?.IsKinematic = true;
        sparkPartical?.SetActive(true);
        rope.OnChangeCurrentExplosionCountdown += OnRopeMove;
    }

    public void Paint(Color tint) => shell?.Tint = tint;

    public void OnRopeMove(int remainStep) =>
        text?.Text = remainStep.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void BoomerJump()
    {
        if (!Owner.IsActiveInTree)
            return;
        boomerRope?.SetActive(false);
        sparkPartical?.SetActive(false);
        if (rig is null)
            return;
        rig.IsKinematic = false;
        rig.UseGravity = true;
        rig.Velocity += JumpVelocity;
        StartRoutine(GoOnceFallen());
    }

    /// <summary>
    /// A fallen bomb goes once it has dropped out of sight, rather than fall for good under a rope that stays hanging
    /// from a doll.
    /// </summary>
    private IEnumerator GoOnceFallen()
    {
        yield return Wait.Seconds(FallSeconds);
        rig?.UseGravity = false;
        rig?.IsKinematic = true;
        Owner.SetActive(false);
    }

    public void Explosion()
    {
        sparkPartical?.SetActive(false);
        if (boomPartical is not null)
        {
            GetComponentInParent<VodiveVirovaGame>()?.PlaySound("fx_explosion_slime", stopPrevious: false);
            var blast = boomPartical.Instantiate(Transform.Position + BlastOffset, Quaternion.Identity, null);
            blast.Destroy(BlastSeconds);
        }
        else
            Log.Warning("No Particle");
        Log.Info("Boomwent");
        Owner.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (rope is not null)
            rope.OnChangeCurrentExplosionCountdown -= OnRopeMove;
    }
}
