namespace DezeveRera.Kits;

/// <summary>
/// The behaviour that the tween components share: a change of state stops the running animation without its end
/// and starts one from the value reached toward the new end; the end may chain the way back, hide or destroy the
/// object. A member says how it writes its value and where its rules differ.
/// </summary>
public abstract class TweenValue<T> : Tweenable
    where T : struct
{
    /// <summary>Gives the duration of an animation, in seconds.</summary>
    public delegate float ExternalTimeDelegate();

    public T valueIn;
    public T valueOut;
    public float timeIn;
    public float timeOut;
    public Ease easeIn = Ease.OutCubic;
    public Ease easeOut = Ease.OutCubic;
    public float delayIn;
    public float delayOut;
    public bool activeWhenIn;
    public bool disactiveWhenOut;
    public bool destroyWhenOut;
    public bool triggerOutWhenInComplete;
    public bool ignoreTimeScale = true;
    public EventList onInComplete = new();
    public EventList onOutComplete = new();

    /// <summary>When set, asked at each change of state for the duration in place of <see cref="timeIn"/>.</summary>
    [NotSaved]
    public ExternalTimeDelegate? externalTimeIn;

    [NotSaved]
    public ExternalTimeDelegate? externalTimeOut;

    [NotSaved]
    public T curValue;
    protected bool state;
    protected Tween? tween;
    protected bool ignoreStartState;

    public float TimeIn
    {
        get => timeIn;
        set => timeIn = value;
    }

    public float TimeOut
    {
        get => timeOut;
        set => timeOut = value;
    }

    public override bool State
    {
        get => state;
        set => ChangeState(value);
    }

    protected virtual Activation ActivationRule => Activation.OnAnyChange;

    protected virtual Completion CompletionRule => Completion.Standard;

    /// <summary>Whether setting the state it has already does nothing.</summary>
    protected virtual bool GuardsSameState => true;

    /// <summary>Whether a change of state before the start keeps the start state from being applied.</summary>
    protected virtual bool MarksStartState => false;

    /// <summary>The state asked for at the start; none applies nothing.</summary>
    protected abstract bool? StartState { get; }

    public override void In()
    {
        if (state)
            return;
        SetValue(valueOut);
        State = true;
    }

    public override void Out()
    {
        if (!state)
            return;
        SetValue(valueIn);
        State = false;
    }

    public void Switch()
    {
        if (state)
            Out();
        else
            In();
    }

    public virtual void ForceSetState(bool s)
    {
        state = s;
        SetValue(s ? valueIn : valueOut);
    }

    public override void ForceIn()
    {
        ForceSetState(false);
        In();
    }

    public override void ForceOut()
    {
        ForceSetState(true);
        Out();
    }

    public void SetValue(T v)
    {
        curValue = v;
        Write(v);
    }

    /// <summary>Writes the value to the driven property, where there is one.</summary>
    protected abstract void Write(T v);

    protected override void OnFirstFrame() => ApplyStartState();

    protected void ApplyStartState()
    {
        if (MarksStartState && ignoreStartState || StartState is not { } start)
            return;
        state = start;
        SetValue(start ? valueIn : valueOut);
    }

    protected virtual void ChangeState(bool next)
    {
        if (MarksStartState)
            ignoreStartState = true;
        if (GuardsSameState && next == state)
            return;
        if (ActivationRule == Activation.OnAnyChange || ActivationRule == Activation.OnlyIn && next)
            if (activeWhenIn)
                Owner.SetActive(true);
        if (!GoesOn(next))
            return;
        state = next;
        Animate(next);
    }

    /// <summary>A member may settle the change itself instead of animating it.</summary>
    protected virtual bool GoesOn(bool next) => true;

    protected void Animate(bool next)
    {
        tween?.Kill();
        float duration = (next ? externalTimeIn : externalTimeOut)?.Invoke() ?? (next ? timeIn : timeOut);
        tween = Tweening
            .To(() => curValue, SetValue, next ? valueIn : valueOut, duration)
            .WithEase(next ? easeIn : easeOut)
            .WithDelay(next ? delayIn : delayOut)
            .Unscaled(ignoreTimeScale)
            .OnComplete(next ? CompleteIn : CompleteOut);
    }

    private void CompleteIn()
    {
        if (CompletionRule != Completion.EventsOnly && CompletionRule != Completion.NoStateWrite)
            state = true;
        onInComplete.Invoke();
        if (triggerOutWhenInComplete && CompletionRule is not (Completion.EventsOnly or Completion.NoChain))
            Out();
    }

    private void CompleteOut()
    {
        if (CompletionRule == Completion.EventsOnly)
        {
            onOutComplete.Invoke();
            return;
        }
        if (CompletionRule != Completion.NoStateWrite)
            state = false;
        if (CompletionRule != Completion.EventLast)
            onOutComplete.Invoke();
        if (destroyWhenOut)
            Owner.Destroy();
        if (disactiveWhenOut)
            Owner.SetActive(false);
        if (CompletionRule == Completion.EventLast)
            onOutComplete.Invoke();
    }
}
