namespace VozaRezi;

/// <summary>The start screen: the race waits, frozen, for the first tap, while the hand keeps circling.</summary>
public sealed class UIManager
{
    public const float HandTurn = 40;

    public bool isFirst = true;
    public bool handShown = true;
    public bool buttonsShown = true;
    public float handAngle;

    /// <summary>The race clock's rate: 0 until the first tap.</summary>
    public float TimeScale { get; set; }

    /// <summary>Runs on the unscaled step so the hand moves while the race is frozen.</summary>
    public void Update(bool tapped, float unscaledStep)
    {
        handAngle = (handAngle + HandTurn * unscaledStep) % 360;
        if (!tapped || !isFirst)
            return;
        (isFirst, TimeScale, handShown) = (false, 1, false);
    }

    public void CloseUI() => buttonsShown = false;
}
