namespace DuZuziraDoveviz;

/// <summary>What a body may not do, in the values of the engine's own flags.</summary>
[Flags]
public enum RigidbodyConstraintsRuv
{
    None = 0,
    FreezePositionX = 2,
    FreezePositionY = 4,
    FreezePositionZ = 8,
    FreezeRotationX = 16,
    FreezeRotationY = 32,
    FreezeRotationZ = 64,
}

/// <summary>Converts the game's flags to the engine's and back; the values are the same.</summary>
public static class RigidbodyConstraintsRuvStatic
{
    public static Freeze RuvConvert(RigidbodyConstraintsRuv flags) => (Freeze)flags;

    public static RigidbodyConstraintsRuv ConvertToRuv(Freeze flags) => (RigidbodyConstraintsRuv)flags;
}

/// <summary>A piece that measures how far it has gone towards its end and says when it gets there and leaves again.</summary>
public interface IEndProgress
{
    float Value { get; }
    Action? OnReachEnd { get; set; }
    Action? OnBecameNotEnd { get; set; }
}

/// <summary>A piece that can be held still in x and y and let go again.</summary>
public interface ISetMove
{
    void SetAsNotMove();
    void SetAsCanMove();
}

/// <summary>
/// The base of the level's pieces: the body, drag part, magnet and connection records of the piece. A reference left
/// empty in the level is filled, at the end of the frame in which the piece first runs, from its own object.
/// </summary>
public class EleMono : RuvMono
{
    public Body? rb;
    public Ele2_Draggable? draggable;
    public Ele2_Magnet? magnet;
    public ConnectInfo? jointConnectedTo;
    public Ele2_JointConnect? jointConnect;

    [NotSaved]
    private bool started;

    /// <summary>The set-up of the piece, which a kind extends by running this first.</summary>
    protected virtual IEnumerator Setup() => Base();

    /// <summary>The set-up that every piece shares.</summary>
    protected IEnumerator Base()
    {
        yield return Wait.EndOfFrame;
        FillReferences();
    }

    protected void FillReferences()
    {
        rb ??= GetComponent<Body>();
        draggable ??= GetComponent<Ele2_Draggable>();
        magnet ??= GetComponent<Ele2_Magnet>();
        jointConnectedTo ??= GetComponent<ConnectInfo>();
        jointConnect ??= GetComponent<Ele2_JointConnect>();
    }

    protected override void OnEnable()
    {
        if (started)
            return;
        started = true;
        StartRoutine(Setup());
    }

    /// <summary>The level root above the piece.</summary>
    protected SampleRuvLevel? Level => GetComponentInParent<SampleRuvLevel>();
}

/// <summary>A piece with a progress from 1 at its start height to 0 at its end.</summary>
public class EleMonoProgress : EleMono, IEndProgress
{
    public float value;
    public Action? onReachEnd;
    public Action? onBecameNotEnd;

    public float Value => value;

    public Action? OnReachEnd
    {
        get => onReachEnd;
        set => onReachEnd = value;
    }

    public Action? OnBecameNotEnd
    {
        get => onBecameNotEnd;
        set => onBecameNotEnd = value;
    }
}

/// <summary>
/// Holds a body still in x and y and lets it go again. Only a hold that is on is let go, and a second hold keeps the
/// flags of the first, so that a body is never left frozen nor given flags that nobody recorded.
/// </summary>
[Saveable]
public sealed class MoveHold
{
    public RigidbodyConstraintsRuv pre;
    public bool frozen;

    public void Hold(Body? body)
    {
        if (body == null || frozen)
            return;
        pre = RigidbodyConstraintsRuvStatic.ConvertToRuv(body.Freeze);
        frozen = true;
        body.Freeze |= Freeze.PositionX | Freeze.PositionY;
        Log.Info(body.Freeze);
    }

    public void Release(Body? body)
    {
        if (body == null || !frozen)
            return;
        frozen = false;
        body.Freeze = RigidbodyConstraintsRuvStatic.RuvConvert(pre);
        Log.Info(body.Freeze);
    }
}

/// <summary>Keeps a body to the plane of play: it moves in x and y and turns about z only, with the level's extras.</summary>
public sealed class Ruv2DRigidBody : RuvMono
{
    public Freeze constraintsExtra1;
    public Freeze constraintsExtra2;
    public Body? rb;

    public void SetAs2D()
    {
        rb ??= GetComponent<Body>();
        rb?.Freeze = constraintsExtra1 | constraintsExtra2 | Freeze.PositionZ | Freeze.RotationX | Freeze.RotationY;
    }

    protected override void OnCreate() => SetAs2D();
}

/// <summary>Marks a body that the triggers of the same key measure.</summary>
public sealed class Ele3_Enter : RuvMono
{
    public int key;
}

/// <summary>Measures how high a marked body stands in its area: 1 at <see cref="min"/> or below, 0 at <see cref="max"/>.</summary>
public sealed class Ele3_Trigger : RuvMono, ITriggerStay, ITriggerExit
{
    public int key;
    public float value = 1;
    public float max = 1;
    public float min;
    public bool compareY = true;
    public RuvMono? follow;
    public Vector3 followOffset;

    public void OnTriggerStay(Collider other)
    {
        if (!Counts(other))
            return;
        float span = max - min;
        float depth = span == 0 ? 0 : (other.Transform.Position.Y - Transform.Position.Y - min) / span;
        value = 1 - Math.Clamp(depth, 0, 1);
        Log.Info(value);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Counts(other))
            value = 1;
    }

    protected override void OnPhysicsStep()
    {
        if (follow == null)
            return;
        Transform.Position = follow.Transform.Position + followOffset;
        Transform.Rotation = Quaternion.Identity;
    }

    private bool Counts(Collider other) =>
        other.Owner.Tag == "Finish" && other.Body?.GetComponent<Ele3_Enter>() is { } enter && enter.key == key;
}
