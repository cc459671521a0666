/*
 * Uses a tweened counter as a timer for showing or hiding its object. Setting State starts the
 * counter towards 1 or 0, and the object itself changes only when CompleteIn or CompleteOut runs
 * at the end.
 */
namespace DezeveRera.Kits;

/// <summary>Shows its object after a time, or hides it at once and tells its listeners after a time.</summary>
public sealed class TweenActive : Tweenable
{
    public float timeIn = 1f;
    public float timeOut = 1f;
    public bool ignoreTimeScale = true;
    public EventList onInComplete = new();
    public EventList onOutComplete = new();

    [NotSaved]
    public float curValue;
    private bool state;
    private Tween? tween;

    public override bool State
    {
        get => state;
        set
        {
            if (value == state)
                return;
            state = value;
            // Stops the earlier run, so its completion cannot undo the new state.
            tween?.Kill();
            tween = Tweens
                .To(() => curValue, counter => curValue = counter, value ? 1f : 0f, value ? timeIn : timeOut)
                .Unscaled(ignoreTimeScale)
                .OnComplete(value ? CompleteIn : CompleteOut);
        }
    }

    public override void In() => State = true;

    public override void Out() => State = false;

    public void Switch() => State = !state;

    public void ForceSetState(bool s)
    {
        Owner.SetActive(s);
        state = s;
    }

    public override void ForceIn()
    {
        // Sets the opposite state first, because the setter ignores an equal value; In then
        // restarts the wait.
        ForceSetState(false);
        In();
    }

    public override void ForceOut()
    {
        ForceSetState(true);
        Out();
    }

    protected override void OnCreate() => state = Owner.IsActive;

    private void CompleteIn()
    {
        state = true;
        // Listeners run before the object is shown, but in CompleteOut after it is hidden.
        onInComplete.Invoke();
        Owner.SetActive(true);
    }

    private void CompleteOut()
    {
        state = false;
        Owner.SetActive(false);
        onOutComplete.Invoke();
    }
}
