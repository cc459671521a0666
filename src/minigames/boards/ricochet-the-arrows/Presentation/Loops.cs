/*
 * Two endless interface loops: each frame advances a value by numspeed times the frame time, and
 * numspeed keeps the direction between frames.
 */
namespace RudEroRevAr;

/// <summary>Bobs an interface element up and down by ten units above where it was made.</summary>
public sealed class UpDownAni : Component
{
    public const float Rise = 10;

    public float numspeed = 1;
    public float maxy;
    public float miny;
    public bool isdon = true;

    protected override void OnCreate() => (miny, maxy) = (Transform.LocalPosition.Y, Transform.LocalPosition.Y + Rise);

    protected override void OnFrame()
    {
        if (!isdon)
            return;
        var at = Transform.LocalPosition;
        float y = at.Y + numspeed * Time.Delta * Rise;
        Transform.LocalPosition = new Vector3(at.X, y, at.Z);
        // The sign is set, not flipped, so a second frame still outside a bound keeps heading back
        // in. The height can overshoot by one frame's travel.
        if (y > maxy)
            numspeed = -1;
        else if (y < miny)
            numspeed = 1;
    }
}

/// <summary>Breathes an element's scale between 1 and 1.3.</summary>
public sealed class Scaling : Component
{
    public const float Largest = 1.3f;
    public const float Smallest = 1;

    public float numspeed = 1;
    public Transform? img;

    protected override void OnFrame()
    {
        if (img is null)
            return;
        // At a numspeed of 1 the 0.3 between the bounds takes about 0.3 seconds each way.
        float grow = numspeed * Time.Delta;
        img.LocalScale += new Vector3(grow);
        if (img.LocalScale.X > Largest)
            numspeed = -1;
        else if (img.LocalScale.X < Smallest)
            numspeed = 1;
    }
}
