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

    protected override void OnFrame()
    {
        var pointer = new Vector3(Input.MousePosition, 0);
        if (Input.PointerPressed)
            mouseDown = pointer;
        if (Input.PointerHeld)
            Steer(pointer);
        if (Input.PointerReleased)
            direction = Vector3.Zero;
    }

    private void Steer(Vector3 pointer)
    {
        var width = Screen.Width;
        var d = pointer - mouseDown;
        if (d.Length() <= width / DeadZoneShare)
            return;
        direction = Vector3.Normalize(new Vector3(d.X, 0, d.Y));
        // The anchor creeps after the finger, so that a long drag turns as readily as a short one.
        var theta = AngleBetween(new Vector2(pointer.X, pointer.Y), new Vector2(mouseDown.X, mouseDown.Y));
        var creep = d / width / DeadZoneShare;
        mouseDown += creep * MathF.Cos(theta) + creep * MathF.Sin(theta);
    }

    private static float AngleBetween(Vector2 a, Vector2 b)
    {
        var lengths = a.Length() * b.Length();
        return lengths == 0 ? 0 : MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1, 1)) * Maths.RadiansToDegrees;
    }
}
