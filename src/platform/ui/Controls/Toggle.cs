/*
 * Keeps an on/off state that clicks, submits, IsOn and the group change through Set. Set stores
 * the state, fades the check mark, lets the group switch its former choice off, and raises Changed
 * last.
 */
namespace Krin.Engine.UI;

/// <summary>A control that is on or off.</summary>
public class Toggle : Selectable, IPointerClick, ISubmit
{
    private const float FadeSeconds = 0.1f;

    // Listeners that set each other's toggles this deep will never settle.
    private const int MaxNesting = 16;

    [Saved]
    private bool isOn;
    private int nesting;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Shown while it is on.</summary>
    public Graphic? CheckMark { get; set; }
    public ToggleGroup? Group { get; set; }
    public EventList<bool> Changed { get; set; } = new();

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
            OnSubmit();
    }

    public virtual void OnSubmit()
    {
        // In a group without AllowNone a user cannot switch the chosen toggle off, though code
        // setting IsOn to false still can.
        if (IsUsable && !(isOn && Group != null && !Group.AllowNone))
            IsOn = !isOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Zero seconds, because a state that is already set should show at once, without a fade.
        CheckMark?.FadeAlpha(isOn ? 1 : 0, 0);
        if (isOn && Group != null)
            Group.Choose(this, notify: false);
    }

    internal void Set(bool value, bool notify)
    {
        if (value == isOn)
            return;
        // Counts the Set calls still running on this toggle; with 16 open, a further change is
        // reported and dropped.
        if (nesting == MaxNesting)
        {
            KrinUtils.ReportToggleLoop(Owner);
            return;
        }
        nesting++;
        try
        {
            // Stored before the group and listeners run, so a nested call with the same value
            // returns at once.
            isOn = value;
            CheckMark?.FadeAlpha(isOn ? 1 : 0, FadeSeconds);
            if (isOn && Group != null)
                Group.Choose(this, notify);
            if (notify)
                Changed.Invoke(value);
        }
        finally
        {
            nesting--;
        }
    }
}
