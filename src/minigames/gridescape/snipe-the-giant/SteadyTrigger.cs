namespace KobJuJiJuRen;

/// <summary>
/// Stands between the touch area and a weapon that fires while held: a finger that turns the view does not shoot. The
/// weapon fires once the finger has kept still a moment since the press or its last move, and a tap shoots once. A
/// finger that trembles on the glass by a few pixels still counts as still.
/// </summary>
public sealed class SteadyTrigger : Component
{
    /// <summary>How long a held finger keeps still before it fires: a few frames, longer than the gaps of a slow drag.</summary>
    public const float RestSeconds = 0.15f;

    /// <summary>How far, as a share of the screen's height, a held finger may wander and still be at rest.</summary>
    public const float StillShare = 0.007f;

    [NotSaved]
    private Vector2 restingAt;

    [NotSaved]
    private float movedAt = float.PositiveInfinity;

    [NotSaved]
    private bool movedInThisPress;

    [NotSaved]
    private bool firedInThisPress;

    public EventList Fire { get; set; } = new();

    /// <summary>Bound to the touch area's press.</summary>
    public void OnPressed()
    {
        (restingAt, movedAt) = (Input.MousePosition, Time.Elapsed);
        (movedInThisPress, firedInThisPress) = (false, false);
    }

    /// <summary>Bound to the touch area's every-frame event while the finger is held.</summary>
    public void OnHeld()
    {
        if (Vector2.Distance(Input.MousePosition, restingAt) > StillShare * Screen.Height)
        {
            (restingAt, movedAt, movedInThisPress) = (Input.MousePosition, Time.Elapsed, true);
            return;
        }
        if (Time.Elapsed - movedAt >= RestSeconds)
            Shoot();
    }

    /// <summary>Bound to the touch area's release: a finger that lifts where it pressed, before it fired, shoots once.</summary>
    public void OnLifted()
    {
        if (
            !movedInThisPress
            && !firedInThisPress
            && Vector2.Distance(Input.MousePosition, restingAt) <= StillShare * Screen.Height
        )
            Shoot();
        (movedAt, firedInThisPress) = (float.PositiveInfinity, true);
    }

    private void Shoot()
    {
        firedInThisPress = true;
        Fire.Invoke();
    }
}
