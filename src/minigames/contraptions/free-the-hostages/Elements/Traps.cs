/*
 * Runs the pieces of a rescue level that cage, crush or blow up its characters. For the cage and
 * the stone, a physics step calls Measure, which turns the height above InitPos into value, lets
 * the timer fall, and passes on to the subclass's AfterMeasure; that grows the timer at the top
 * and raises onReachEnd. Contacts and triggers work apart from this, acting on the hostage, spy or
 * stone found on the touched body. The ball reaches a lifted piece only through ISetMove, holding
 * it during a drag. Setup must take InitPos first, since progress is measured from it.
 */
namespace DuZuziraDoveviz;

/// <summary>
/// The progress of a piece that is lifted: 1 until it is <c>targetMin</c> above its start, 0 from <c>targetMax</c>;
/// it has reached its end once it has stayed at 0 for a while.
/// </summary>
public abstract class Lifted : EleMonoProgress, ISetMove
{
    protected const float EndSeconds = 0.3f;
    private const float Fall = 3;

    public float targetMin;
    public float targetMax = 1;
    public float waitTime = 0.65f;

    [NotSaved]
    public Vector3 InitPos;

    [NotSaved]
    public bool reacheEnd;

    /// <summary>
    /// Seconds gathered at full height, which Measure keeps between 0 and EndSeconds. Subclasses
    /// add to it in AfterMeasure, so a short bounce at the top is not enough to reach the end.
    /// </summary>
    [NotSaved]
    public float timer;

    public MoveHold pre = new();

    public void SetAsNotMove() => pre.Hold(rb);

    public void SetAsCanMove() => pre.Release(rb);

    protected override IEnumerator Setup()
    {
        yield return Base();
        InitPos = Transform.Position;
        // This hold is separate from pre, so the release after waitTime does not go through the
        // hold that a drag uses.
        var hold = new MoveHold();
        hold.Hold(rb);
        yield return Wait.Seconds(waitTime);
        hold.Release(rb);
    }

    /// <summary>Measures the progress; false while it is still near its start.</summary>
    protected void Measure()
    {
        float step = Time.FixedStep;
        float span = targetMax - targetMin;
        // With targetMin 0.5 and targetMax 1.5, a piece raised by 0.75 has covered 0.25 of the
        // span, so value is 0.75. Equal targets divide by 1 instead of by zero.
        value = 1 - Math.Clamp((Transform.Position.Y - (InitPos.Y + targetMin)) / (span == 0 ? 1 : span), 0, 1);
        // Between 0 and 0.01 the timer neither falls here nor grows in AfterMeasure, so a tremble
        // just under the top keeps the time gathered.
        if (value >= 0.01f)
            timer -= Fall * step;
        AfterMeasure(step);
        timer = Math.Clamp(timer, 0, EndSeconds);
    }

    protected abstract void AfterMeasure(float step);
}

/// <summary>A cage over a character, which the player lifts off; it also catches the spies it comes down on.</summary>
public sealed class Ele_Cage : Lifted, ITriggerEnter, ITriggerExit
{
    private const float LeaveEnd = 0.15f;

    [NotSaved]
    public bool isWin;

    public void OnTriggerEnter(Collider other) => Catch(other, true);

    public void OnTriggerExit(Collider other) => Catch(other, false);

    protected override void OnPhysicsStep() => Measure();

    protected override void AfterMeasure(float step)
    {
        // The end is reached at 0 but left only from 0.15, so a small sag does not flip the state
        // back and forth. Clearing reacheEnd makes this run once per departure, and lets
        // onReachEnd fire again after another full wait.
        if (reacheEnd && value >= LeaveEnd)
        {
            timer -= 3 * step;
            reacheEnd = false;
            onBecameNotEnd?.Invoke();
            Log.Info(Owner.Name + " OnBecameNotEnd");
            isWin = false;
        }
        if (value > 0)
            return;
        timer += step;
        if (timer < EndSeconds || reacheEnd)
            return;
        // Handlers of onReachEnd already see reacheEnd set, but isWin still has its former value
        // while they run.
        reacheEnd = true;
        onReachEnd?.Invoke();
        Log.Info(Owner.Name + " OnReachEnd");
        isWin = true;
    }

    private void Catch(Collider other, bool caught)
    {
        if (other.Body is not { Tag: "Enemy" } body || body.GetComponent<Ele_Spy>() is not { } spy)
            return;
        Feel.Haptic(this, HapticType.SoftImpact);
        spy.SetCage(caught);
    }
}

/// <summary>A heavy stone: it may pin the hostage at the start, kills it when it falls on its head, and is lifted like a cage.</summary>
public sealed class Ele_Stone : Lifted, IContactEnter
{
    public const string HeadName = "colHead";

    [NotSaved]
    public Ele_Hostage? hostage;

    public void OnContactEnter(Contact contact)
    {
        // Only the collider named by HeadName counts, so a stone resting against another part of
        // the hostage does not kill it.
        if (contact.Other.Owner.Name != HeadName || contact.OtherBody is not { Tag: "Player" } body)
            return;
        if (body.GetComponent<Ele_Hostage>() is not { } victim)
            return;
        Feel.Haptic(this, HapticType.RigidImpact);
        victim.Die(LossReasons.Crushed);
    }

    public void Hide()
    {
        GetComponentInChildren<Collider>()?.Enabled = false;
        GetComponentInChildren<Renderer>()?.Enabled = false;
        GetComponentInChildren<Joint>()?.DestroyNow();
    }

    protected override void OnPhysicsStep() => Measure();

    protected override void AfterMeasure(float step)
    {
        // Nothing here clears reacheEnd, so unlike the cage a stone that has once been lifted
        // stays done and raises onReachEnd a single time, even if it drops again.
        if (value > 0 || reacheEnd)
            return;
        timer += step;
        Log.Info("Reach End");
        if (timer < EndSeconds)
            return;
        reacheEnd = true;
        onReachEnd?.Invoke();
    }
}

/// <summary>An explosive that destroys the first character or stone it touches, and itself with it.</summary>
public sealed class Ele_Tnt : EleMono, IContactEnter
{
    private const float HoldSeconds = 0.5f;

    public Transform? guagou;
    public EventList onKillSpy = new();

    public void OnContactEnter(Contact contact)
    {
        if (contact.OtherBody is not { Tag: "Enemy" or "Player" or "Obstacle2" } body)
            return;
        var at = contact.Point;
        if (body.GetComponent<Ele_Hostage>() is { } hostage)
        {
            hostage.Die(LossReasons.Blown);
            Explode(at);
        }
        if (body.GetComponent<Ele_Spy>() is { } spy)
        {
            Feel.Effect(this, "edit_boom", 2, at);
            spy.Die();
            Hide();
            Bang();
            onKillSpy.Invoke();
        }
        if (body.GetComponent<Ele_Stone>() is { } stone)
        {
            Feel.Effect(this, "edit_boom", 2, at);
            Hide();
            stone.Owner.SetActive(false);
            // A pinned hostage is told that its stone is gone, and the stone's own reference is
            // cleared, so neither side keeps the link to the deactivated piece.
            if (stone.hostage is { } pinned)
            {
                pinned.SetStone(false, null);
                stone.hostage = null;
            }
            Bang();
        }
    }

    public void Hide()
    {
        // The object itself stays active; turning off the collider is what ends its contacts, and
        // destroying the joint lets go of whatever hung on it.
        GetComponentInChildren<Collider>()?.Enabled = false;
        GetComponentInChildren<Renderer>()?.Enabled = false;
        guagou?.Owner.SetActive(false);
        GetComponentInChildren<Joint>()?.DestroyNow();
        // The split is asked of the partner, so that a magnet joined to this charge does not stay
        // attached to a hidden piece.
        if (magnet is { otherMagAbsorbed: { } partner })
            partner.Split(magnet);
    }

    protected override IEnumerator Setup()
    {
        yield return Base();
        var hold = new MoveHold();
        hold.Hold(rb);
        yield return Wait.Seconds(HoldSeconds);
        hold.Release(rb);
    }

    private void Explode(Vector3 at)
    {
        Feel.Effect(this, "edit_boom", 2, at);
        Hide();
        Bang();
    }

    private void Bang()
    {
        Feel.Haptic(this, HapticType.HeavyImpact);
        Feel.Sound(this, "bomb_explode");
    }
}

/// <summary>A draggable ball that holds a cage or a stone still while the player drags it.</summary>
public sealed class Ele_EndBall : EleMono
{
    public Transform? render;
    public Transform? col;
    public Transform? trace;
    public EleMonoProgress? endSetMove;

    [NotSaved]
    public ISetMove? setMove;

    public List<ConnectInfo> GetConnectedJoint() => GetComponent<ConnectInfo>()?.GetConnectedJointUpdate ?? [];

    protected override IEnumerator Setup()
    {
        yield return Base();
        // Null when endSetMove is unset or cannot be held, and then no event is wired. A magnet
        // joining also releases the piece, besides the end of a drag.
        setMove = endSetMove as ISetMove;
        if (setMove is null)
            yield break;
        magnet?.onAbsorbTo += (_, _) => setMove.SetAsCanMove();
        if (draggable == null)
            yield break;
        draggable.onSetAsDragging += setMove.SetAsNotMove;
        draggable.onSetAsNotDragging += setMove.SetAsCanMove;
    }
}
