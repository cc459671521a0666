namespace VodiveVirovaMiniGame;

// The plug's moves between its place's two points, and the release of a freed rope.
public sealed partial class Rope
{
    private const float ConfettiHeight = 1.8f;

    /// <summary>The rest length below which a reeled rope is done; a rope that hangs from a doll stops higher.</summary>
    public float s_endLength = 0.05f;

    private Routine? _freeCorou;

    /// <summary>Raised when the release has ended.</summary>
    public event Action? isEnd;

    /// <summary>Puts the plug into its place at once.</summary>
    public void SetPluggedAbs()
    {
        if (_curPlugPlace is null)
            return;
        StopRoutine(_ropePluggerCorou);
        isPluggerBusy = false;
        ropePlugger.Transform.Position = _curPlugPlace.pluggedPlace.Position;
        plugEnd?.Stop();
        curRodState = RopeState.plugged;
        _curPlugPlace.SetPlugged();
    }

    /// <summary>Moves the plug down into its place; it lands there when the move ends.</summary>
    public void SetPlugged() =>
        MovePlug(place => place.pluggedPlace, RopeState.plugged, landed: place => place.SetPlugged());

    /// <summary>Lifts the plug above its place, which it leaves as the move starts.</summary>
    public void SetUnPlugged() =>
        MovePlug(place => place.unplugPlace, RopeState.unplugged, left: place => place.SetUnPlugged());

    /// <summary>Stops the running move and starts one to a point of the current place; busy while it runs.</summary>
    private void MovePlug(
        Func<PlugPlace, Transform> point,
        RopeState state,
        Action<PlugPlace>? left = null,
        Action<PlugPlace>? landed = null
    )
    {
        if (_curPlugPlace is not { } place)
            return;
        StopRoutine(_ropePluggerCorou);
        plugEnd?.Follow(point(place).Position, PlugSeconds);
        _ropePluggerCorou = StartRoutine(
            LerpTo(
                ropePlugger.Transform,
                point(place).Position,
                PlugSeconds,
                () =>
                {
                    (isPluggerBusy, curRodState) = (true, state);
                    left?.Invoke(place);
                },
                () =>
                {
                    isPluggerBusy = false;
                    landed?.Invoke(place);
                }
            )
        );
    }

    /// <summary>Moves a transform in a straight line to the target over the duration, landing on it exactly.</summary>
    public IEnumerator LerpTo(Transform moved, Vector3 target, float seconds, Action? onStart, Action? onDone)
    {
        onStart?.Invoke();
        var start = moved.Position;
        for (float t = 0; t < 1; t += Time.Delta / seconds)
        {
            moved.Position = Vector3.Lerp(start, target, Maths.Clamp01(t));
            yield return GameManager.waitForEndOfFrame;
        }
        moved.Position = target;
        onDone?.Invoke();
    }

    /// <summary>The play has found the rope free: its key opens its locks, and the release begins.</summary>
    public void SetFree(Action? done)
    {
        foreach (var id in ropeLock.indexs ?? [])
        {
            if (Game?.ropeManager?.GetRope(id) is { } locked)
                locked.ropeLock.isLocking = false;
        }
        isFree = true;
        ropeChecker.isCheckFree = false;
        StopRoutine(_freeCorou);
        _freeCorou = StartRoutine(SetFreeIE(done));
    }

    public IEnumerator SetFreeIE(Action? done)
    {
        while (isPluggerBusy)
            yield return GameManager.waitForEndOfFrame;
        StopRoutine(_ropePluggerCorou);
        Log.Info("弹烟花!!!!!!!!!!!!!!!!!!!!!!!!!!!!!");
        Game?.gameController?.AddConfetti(Transform.Position + new Vector3(0, ConfettiHeight, 0));
        FreeEffect();
        yield return Wait.Until(() => ropeActor.RestLength <= s_endLength);
        Log.Info("@LOG SetFreeIE");
        Game?.PlaySound("chainfinish2", stopPrevious: true);
        if (_curPlugPlace?.curRopePlugger == ropePlugger)
            _curPlugPlace.curRopePlugger = null;
        done?.Invoke();
        isEnd?.Invoke();
        if (s_endLength <= EndLength)
            Game?.ropeManager?.RemoveRope(ID);
    }

    /// <summary>The shortest a reeled rope becomes.</summary>
    public const float EndLength = 0.05f;

    /// <summary>The rest length below which the reel of a rope that a doll holds is done.</summary>
    public const float HeldEndLength = 1.21f;

    /// <summary>The length at rest at which a rope that a doll holds stops being reeled in.</summary>
    public const float HangingLength = 1.2f;

    /// <summary>
    /// Reels the rope in, turns the nut, lets the plug go from sight and the bomb fall. A rope that stays hanging from
    /// a doll still carries its unseen plug on its end.
    /// </summary>
    public void FreeEffect()
    {
        ropeLengthController?.ShortenRope(s_endLength > EndLength ? HangingLength : 0);
        nut?.TurnNut();
        _curPlugPlace?.SetUnPlugged();
        tangleParticleEffectKnut?.Play();
        tangleParticleEffectPlugger?.Play();
        ReleasePlugEnd();
        boomer?.BoomerJump();
        UnLock();
        knut?.Enabled = false;
        ropePlugger.Renderer?.Enabled = false;
        if (s_endLength >= HangingLength)
            ropePlugger.isFree();
    }

    /// <summary>The near end leaves the plug, so that the rope swings up as it is reeled in.</summary>
    private void ReleasePlugEnd()
    {
        foreach (var attachment in ropeActor.Attachments.ToArray())
        {
            if (attachment.Target == ropePlugger.Transform || attachment.Target == plugEnd?.Transform)
                ropeActor.Detach(attachment);
        }
    }

    public IEnumerator DelayDoIE(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
