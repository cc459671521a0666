namespace DeduzoviRodudi;

/// <summary>
/// The pointer as the player's three events a frame: pressed (withheld over the interface), held and released. The
/// release ends the drag where the pointer is let go. The level-1 guide withholds a release whose aim does not follow
/// the guide's arrow. Input starts a moment after the level, so that the tap that opened it does not throw, and a press
/// that begins on a button (pause, resume) throws nothing when it is let go.
/// </summary>
public sealed class PlayerInput : ThrowPart
{
    public const float StartDelay = 0.25f;

    public bool play;

    /// <summary>The press in progress began over the interface: its release is the button's, not a throw.</summary>
    private bool pressedOnInterface;

    public event Action<bool>? inputMouseDownEvent;
    public event Action<bool>? inputMouseKeepDownEvent;
    public event Action<bool>? inputMouseUpEvent;

    protected override void OnFirstFrame()
    {
        Input.MultiTouch = false;
        this.NewDelay(StartDelay, () => play = true);
    }

    protected override void OnFrame()
    {
        if (!play)
            return;
        bool onInterface = IsOnUI(Input.MousePosition);
        if (Input.PointerPressed)
            pressedOnInterface = onInterface;
        if (!onInterface)
            inputMouseDownEvent?.Invoke(Input.PointerPressed);
        inputMouseKeepDownEvent?.Invoke(Input.PointerHeld);
        if (Input.PointerReleased)
            Level?.Arrow?.EndDragAtRelease();
        inputMouseUpEvent?.Invoke(Input.PointerReleased && !pressedOnInterface && ReleaseCounts());
    }

    /// <summary>Whether the pointer is over an element of the interface.</summary>
    public static bool IsOnUI(Vector2 screenPosition) => EventSystem.IsOverObject(screenPosition);

    /// <summary>The guide's rules for a release on the first level; true when it throws.</summary>
    private bool ReleaseCounts()
    {
        if (Level?.Manager is not { } manager)
            return true;
        bool firstLevel = manager.levelNum == GameManager.TutorialLevel;
        var arrow = Level.Arrow;
        bool offGuide = arrow is not null && !arrow.RectZ();
        if (manager.QZGuid && firstLevel && offGuide)
        {
            manager.gamePanel?.ReStratGuide();
            arrow?.isGuide = true;
            manager.gamePanel?.guidePanel?.SayOffGuide();
            return false;
        }
        if (firstLevel)
        {
            manager.gamePanel?.ToGuidTwo();
            manager.FingerTwo = true;
        }
        manager.QZGuid = false;
        if (manager.QZAttack && firstLevel && offGuide)
        {
            arrow?.Hide();
            manager.gamePanel?.guidePanel?.SayOffGuide();
            return false;
        }
        return true;
    }
}
