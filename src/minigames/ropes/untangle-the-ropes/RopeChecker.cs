using SimRope = Krin.Engine.Physics.Rope;

namespace VodiveVirovaMiniGame;

/// <summary>
/// The untangle test of one rope: a small square follows each particle, seen from the front with depth ignored, and
/// the rope crosses another where a square of it overlaps one of the other's. Every tick it needs a clean pass now
/// and a clean pass a moment later before it reports the rope free.
/// </summary>
public sealed class RopeChecker : Component
{
    public const float TickSeconds = 0.1f;
    public const float DelaySeconds = 0.3f;
    public const float GameOverSeconds = 0.5f;

    public Rope? _hostRope;

    /// <summary>The size of every square, across and up.</summary>
    public Vector3 shadownSize = new(0.1f, 0.1f, 0.1f);

    /// <summary>The verdict of the last delayed pass.</summary>
    public bool isFree;

    /// <summary>Whether the particles are drawn, in their colour and at their radius times the scale.</summary>
    public bool render = true;

    public Color particleColor = Color.White;
    public float radiusScale = 1;

    /// <summary>Draws the particles, while the rope is stepped by a solver.</summary>
    public RopeParticleView? impostors;

    private readonly List<Vector2> boxes = [];
    private bool _isCheckFree;
    private bool boxesActive = true;

    public bool isCheckFree
    {
        get => _isCheckFree;
        set => _isCheckFree = value;
    }

    /// <summary>The squares, in particle order; those beyond the rope's particles keep their last places.</summary>
    public IReadOnlyList<Vector2> Boxes => boxes;

    public bool BoxesActive => boxesActive;

    /// <summary>Whether a tap on the rope reaches it, as the editor's delete wants.</summary>
    public bool Tappable { get; set; }

    private SimRope? Actor => GetComponent<SimRope>();

    protected override void OnEnable()
    {
        Actor?.Stepped += DrawParticles;
        StartRoutine(UpdateColliderPosition());
    }

    protected override void OnDisable()
    {
        Actor?.Stepped -= DrawParticles;
        impostors?.Enabled = false;
    }

    /// <summary>After each step: the particles show as the settings say, and not at all once the rope leaves its solver.</summary>
    public void DrawParticles(SimRope actor)
    {
        if (impostors is null)
            return;
        var shown = render && IsRunning && actor.IsRunning && actor.Solver is not null;
        (impostors.Color, impostors.RadiusScale, impostors.Enabled) = (particleColor, radiusScale, shown);
    }

    public IEnumerator UpdateColliderPosition()
    {
        yield return Wait.Seconds(TickSeconds);
        while (true)
        {
            FollowParticles();
            if (MayReport() && CheckFree() && isFree)
            {
                _hostRope!.IsFree();
                yield break;
            }
            yield return Wait.Seconds(TickSeconds);
        }
    }

    /// <summary>Puts a square at each particle, making squares only where the rope has more particles than before.</summary>
    public void FollowParticles()
    {
        if (Actor is not { IsRunning: true } actor)
            return;
        for (var i = 0; i < actor.ParticleCount; i++)
        {
            var at = actor.GetPosition(i);
            var square = new Vector2(at.X, at.Y);
            if (i < boxes.Count)
                boxes[i] = square;
            else
                boxes.Add(square);
        }
    }

    private bool MayReport() =>
        _isCheckFree
        && _hostRope is { isPluggerBusy: false, isFree: false, curRodState: RopeState.plugged } rope
        && rope.IsSameColor()
        && !rope.IsLocking();

    /// <summary>The immediate pass: clean starts the delayed one.</summary>
    public bool CheckFree()
    {
        if (Crosses(countFreeRopes: _hostRope?.Game?.Variant.FreeRopesBlock ?? true))
            return false;
        StartRoutine(CheckFreeDelay(DelaySeconds));
        return true;
    }

    public IEnumerator CheckFreeDelay(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (Crosses(countFreeRopes: true))
        {
            Log.Info("开始检测");
            isFree = false;
            yield break;
        }
        isFree = true;
        if (_hostRope?.Game?.Variant.CleanPassHides == true)
            InactivationCollider();
    }

    /// <summary>Answers once, after the delay, whether the rope crosses another.</summary>
    public void ChecIsFreeForGameOver(Action fail, Action success) =>
        StartRoutine(CheckFreeDelayForBoomer(GameOverSeconds, fail, success));

    public IEnumerator CheckFreeDelayForBoomer(float seconds, Action fail, Action success)
    {
        yield return Wait.Seconds(seconds);
        FollowParticles();
        if (Crosses(countFreeRopes: true))
            fail();
        else
            success();
    }

    public void InactivationCollider() => boxesActive = false;

    /// <summary>Whether a square of this rope overlaps a square of another rope on the board.</summary>
    public bool Crosses(bool countFreeRopes)
    {
        if (!boxesActive || _hostRope?.Game?.ropeManager is not { } manager)
            return false;
        foreach (var other in manager.ropes.Values)
        {
            if (other == _hostRope || !other.IsAlive || other.ropeChecker is not { boxesActive: true } checker)
                continue;
            if (!countFreeRopes && other.isFree)
                continue;
            if (Overlaps(checker))
                return true;
        }
        return false;
    }

    private bool Overlaps(RopeChecker other)
    {
        var (across, up) = (shadownSize.X, shadownSize.Y);
        foreach (var mine in boxes)
        {
            foreach (var theirs in other.boxes)
            {
                if (MathF.Abs(mine.X - theirs.X) < across && MathF.Abs(mine.Y - theirs.Y) < up)
                    return true;
            }
        }
        return false;
    }
}
