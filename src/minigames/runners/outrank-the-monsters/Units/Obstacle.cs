/*
 * Moves an obstacle along and around its parent's centre, as its type demands: types 1, 3 and 5
 * slide on X, types 2 and 3 turn about Y, and the rest stay still. Init sets the type and centres
 * the obstacle; OnFrame then drives Slide and Turn by the frame time.
 */
namespace ZiDerOdeDare;

/// <summary>What costs the hero ten levels: still, sliding on a rail, turning, or both.</summary>
public sealed class Obstacle : BaseUnit
{
    public const int Cost = 10;
    private const float SlideSpeed = 3;
    private const float SlideReach = 2;
    private const float TurnSpeed = 180;

    public int dir;
    private bool _enable;

    public bool enable
    {
        get => _enable;
        set => _enable = value;
    }

    public static bool Slides(int type) => type is 1 or 3 or 5;

    public void Init(int type)
    {
        (mType, enable, mIncreasedValue) = (type, true, Cost);
        Transform.LocalPosition = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        float t = Time.Delta;
        if (Slides(mType))
            Slide(t);
        // Type 3 turns the way it slides, and Slide has run already, so a flip of dir at the end
        // counts in the same frame.
        if (mType == 2)
            Turn(TurnSpeed * t);
        else if (mType == 3)
            Turn(dir == 1 ? TurnSpeed * t : -TurnSpeed * t);
    }

    private void Slide(float t)
    {
        float x = Transform.LocalPosition.X;
        if (dir == 1)
        {
            // The clamp keeps a long frame from overshooting: from 1.9 with t = 0.1, 2.2 becomes 2
            // and dir flips.
            x = MathF.Min(SlideReach, x + SlideSpeed * t);
            if (x >= SlideReach)
                dir = 0;
        }
        else
        {
            x = MathF.Max(-SlideReach, x - SlideSpeed * t);
            if (x <= -SlideReach)
                dir = 1;
        }
        Transform.LocalPosition = new(x, 0, 0);
    }

    private void Turn(float degrees)
    {
        var angles = Transform.LocalEulerAngles;
        float y = angles.Y + degrees;
        Transform.LocalEulerAngles = angles with { Y = y >= 360 ? y - 360 : y };
    }
}
