using SimRope = Krin.Engine.Physics.Rope;

namespace VodiveVirovaMiniGame;

public enum RopeState
{
    plugged = 0,
    unplugged = 1,
}

/// <summary>
/// One playing piece: a simulated rope whose far end the nut holds and whose near end is a plug in a plug place. It
/// moves its plug, follows the colour and lock rules, and plays its release once the play sets it free.
/// </summary>
public sealed partial class Rope : Component
{
    /// <summary>
    /// A rope is longer than the way from its nut down to the row of places by this much, whatever place its plug is
    /// in, so that a level text's particles always fit the rope that the level makes.
    /// </summary>
    public const float Slack = 0.7f;

    public const float PlugSeconds = 0.25f;

    /// <summary>How far in front of the chord between its ends a new rope hangs.</summary>
    private static readonly Vector3 SagDirection = new(0, 0, -1);

    public SimRope? _ropeActor;
    public RopePlugger? _ropePlugger;
    public RopeChecker? _ropeChecker;

    /// <summary>Holds the rope's near end on the plug's way; a rope made without one is held by the plug itself.</summary>
    public PlugPath? plugEnd;
    public RopeLengthController? ropeLengthController;
    public MeshRenderer? knut;
    public NutController? nut;
    public MeshRenderer? nutMeshRenderer;
    public MeshRenderer? ropeRenderer;
    public MeshRenderer? keyRenderer;
    public SceneObject? Key;
    public Boomer? boomer;

    /// <summary>Played at the nut and at the plug when the rope is freed.</summary>
    public ParticleEmitter? tangleParticleEffectKnut;

    public ParticleEmitter? tangleParticleEffectPlugger;
    public Color lockedTint = new(0.25f, 0.25f, 0.28f);

    public int colorID;
    public RopeLock ropeLock = new(false, null);
    public int ID;
    public int explosionCountdown = -1;
    public ActorState? actorState;

    private PlugPlace? _curPlugPlace;
    private Routine? _ropePluggerCorou;
    private int explosionCountdownCurrent;

    public event Action<int>? OnChangeCurrentExplosionCountdown;

    public SimRope ropeActor => _ropeActor!;
    public RopePlugger ropePlugger => _ropePlugger!;
    public RopeChecker ropeChecker => _ropeChecker!;

    public PlugPlace? curPlugPlace
    {
        get => _curPlugPlace;
        set => _curPlugPlace = value;
    }

    public RopeState curRodState { get; private set; } = RopeState.unplugged;
    public bool isPluggerBusy { get; private set; }
    public bool isFree { get; private set; }

    public MeshRenderer? KeyRenderer
    {
        get => keyRenderer;
        set => keyRenderer = value;
    }

    public int ExplosionCountdownCurrent
    {
        get => explosionCountdownCurrent;
        set
        {
            explosionCountdownCurrent = value;
            OnChangeCurrentExplosionCountdown?.Invoke(value);
        }
    }

    public VodiveVirovaGame? Game => GetComponentInParent<VodiveVirovaGame>();

    /// <summary>Sets a new rope up in its place; the caller has reset it and puts the plug in afterwards.</summary>
    public void Init(
        int id,
        ActorState? state,
        int color,
        RopeLock lockRecord,
        int countdown,
        PlugPlace place,
        Vector3 localPosition
    )
    {
        (colorID, ropeLock, ID, explosionCountdown, actorState) = (color, lockRecord, id, countdown, state);
        explosionCountdownCurrent = countdown;
        HaveBoomer();
        Transform.LocalPosition = localPosition;
        ResetKey();
        (_curPlugPlace, place.curRopePlugger) = (place, ropePlugger);
        ropePlugger.Transform.Position = place.pluggedPlace.Position;
        BuildActor();
        UpdateMaterialColor(colorID);
        ropeActor.SurfaceCollisions = true;
    }

    /// <summary>Shows and arms the bomb, or hides it; whether the rope has one.</summary>
    public bool HaveBoomer()
    {
        boomer ??= GetComponentInChildren<Boomer>(includeInactive: true);
        if (boomer is null)
            return false;
        bool has = explosionCountdown >= 1;
        boomer.Owner.SetActive(has);
        if (has)
            boomer.Init(this, explosionCountdown);
        return has;
    }

    /// <summary>Shows the key when the rope opens other ropes.</summary>
    public void ResetKey() => Key?.SetActive(ropeLock.HoldsKey);

    /// <summary>Where the reel stops: high enough to stay hanging from a doll, or all the way in.</summary>
    public void ResetEndLength(bool hangsFromDoll) => s_endLength = hangsFromDoll ? HeldEndLength : EndLength;

    /// <summary>
    /// Moves the bomb to a world position, where a doll board hangs it. It hangs there from the rope itself, and no
    /// longer rides on the plug, so a move of the plug leaves it by the doll's hand.
    /// </summary>
    public void SetDollBoomerPos(Vector3 position)
    {
        if (boomer is null)
            return;
        boomer.Transform.SetParent(Transform);
        boomer.Transform.Position = position;
    }

    public void UpdateMaterialColor(int color)
    {
        var tint = Game?.ropeManager?.ColorOf(color) ?? Color.White;
        foreach (var renderer in new[] { ropeRenderer, knut, ropePlugger.Renderer })
            renderer?.Tint = tint;
        boomer?.Paint(tint);
        nutMeshRenderer?.Tint = ropeLock.isLocking ? lockedTint : tint;
    }

    /// <summary>Lays the rope from its nut to its plug, hanging a little in front of the straight line.</summary>
    private void BuildActor()
    {
        var actor = ropeActor;
        var top = nut!.Transform.Position;
        var bottom = ropePlugger.Transform.Position;
        var chord = Vector3.Distance(top, bottom);
        var length = MathF.Sqrt(MathF.Pow(top.Y - bottom.Y, 2) + MathF.Pow(top.Z - bottom.Z, 2)) + Slack;
        var sag = MathF.Sqrt(MathF.Max(0, length * length / 4 - chord * chord / 4));
        var middle = (top + bottom) / 2 + SagDirection * sag;
        var local = actor.Transform.WorldToLocal;
        actor.Build([
            Vector3.Transform(top, local),
            Vector3.Transform(middle, local),
            Vector3.Transform(bottom, local),
        ]);
        actor.Attach(0, nut.Transform, nut.Transform.InverseTransformPoint(top));
        plugEnd?.Stop();
        actor.Attach(actor.ParticleCount - 1, plugEnd?.Transform ?? ropePlugger.Transform).MovesInSteps =
            plugEnd is not null;
        actor.Attach(0, nut.Transform, nut.Transform.InverseTransformPoint(top));
        actor.CursorPosition = 0;
    }

    public void ResetState()
    {
        StopRoutine(_ropePluggerCorou);
        (_curPlugPlace, isPluggerBusy, isFree, curRodState) = (null, false, false, RopeState.unplugged);
    }

    /// <summary>The colour rule: a board with a place of the rope's colour frees it only from such a place.</summary>
    public bool IsSameColor()
    {
        var places = Game?.plugPlacesManager;
        return places is null || !places.IsHaveSameColor(colorID) || _curPlugPlace?.colorID == colorID;
    }

    public bool IsLocking() => ropeLock.isLocking;

    /// <summary>Locks the rope when given nothing; otherwise it holds the key to the listed ropes.</summary>
    public void SetLocked(List<int>? keyTo)
    {
        if (keyTo is not null)
        {
            ropeLock.indexs = keyTo;
            Key?.SetActive(true);
            return;
        }
        Key?.SetActive(false);
        ropeLock.isLocking = true;
        nutMeshRenderer?.Tint = lockedTint;
    }

    public void SetUnLocked()
    {
        (ropeLock.isLocking, ropeLock.indexs) = (false, null);
        nutMeshRenderer?.Tint = knut?.Tint ?? Color.White;
    }

    /// <summary>The key leaves the board with its rope, and the padlock opens.</summary>
    public void UnLock()
    {
        if (Key is not { IsActiveInTree: true })
            return;
        Key.SetActive(false);
        Game?.lockManager?.DestroyLockGameobject();
    }

    public void IsFree() => Game?.IsFree(this);

    public void OnNextLevel()
    {
        knut?.Enabled = true;
        ropePlugger.Renderer?.Enabled = true;
    }

    public void ResetRopeLength()
    {
        Owner.SetActive(true);
        ropeLengthController?.ResetLength();
    }
}
