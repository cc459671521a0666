namespace VozaRezi;

/// <summary>
/// The drag that steers the player: where the finger went down is the anchor, and the way from it to the finger
/// is the heading once it is longer than a twentieth of the screen's width.
/// </summary>
public sealed class InputMouse : Component
{
    private const int DeadZoneShare = 20;

    [NotSaved]
    public Vector3 mouseDown;

    [NotSaved]
    public Vector3 direction;

    public Vector3 GetDir() => direction;

    /// <summary>The anchor under the finger; a push inside the dead zone keeps the heading as it was.</summary>
    private readonly Stick stick = new();

    protected override void OnFrame()
    {
        var pointer = Input.MousePosition;
        stick.DeadZone = Screen.Width / DeadZoneShare;
        if (Input.PointerPressed)
            stick.Press(pointer);
        if (Input.PointerHeld)
            Steer(pointer);
        if (stick.IsHeld)
            mouseDown = new Vector3(stick.Centre, 0);
        if (Input.PointerReleased)
        {
            stick.Release();
            direction = Vector3.Zero;
        }
    }

    private void Steer(Vector2 pointer)
    {
        stick.Move(pointer);
        if (stick.InDeadZone)
            return;
        var width = Screen.Width;
        direction = new Vector3(stick.Direction.X, 0, stick.Direction.Y);
        // The anchor creeps after the finger, so that a long drag turns as readily as a short one.
        var theta = AngleBetween(pointer, stick.Centre);
        var creep = stick.Offset / width / DeadZoneShare;
        stick.Drift(creep * MathF.Cos(theta) + creep * MathF.Sin(theta));
    }

    private static float AngleBetween(Vector2 a, Vector2 b)
    {
        var lengths = a.Length() * b.Length();
        return lengths == 0 ? 0 : MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1, 1)) * Maths.RadiansToDegrees;
    }
}
