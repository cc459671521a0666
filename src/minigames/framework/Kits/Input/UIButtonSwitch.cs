namespace DezeveRera.Kits;

/// <summary>A button that switches on each press, and tells the switch's listeners and the named event.</summary>
public sealed class UIButtonSwitch : UIButton
{
    public EventList On = new();
    public EventList Off = new();
    public bool state;

    public bool State
    {
        get => state;
        set
        {
            state = value;
            if (value)
                On.Invoke();
            if (!state)
                Off.Invoke();
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        PointerDown.Invoke();
        State = !state;
        if (eventName.Length == 0)
            return;
        EventManager.SetData(eventName, state);
        EventManager.EmitEvent(eventName);
    }
}
