/*
 * Moves and scales its own transform each frame, with the sign in shang steering both, around the
 * starting height that OnCreate stores.
 */
namespace CrowDrinkWater;

/// <summary>A hint that rises fifty units while it shrinks a little, then falls back while it grows, and again.</summary>
public sealed class ScalingAni : Component
{
    private const float RiseSpeed = 100;
    private const float ShrinkSpeed = 0.2f;
    private const float Rise = 50;
    private const float Bottom = 0.5f;

    public float yzhi;
    public bool isdong;
    public int shang = 1;

    protected override void OnCreate() => yzhi = Transform.LocalPosition.Y;

    protected override void OnFirstFrame() => isdong = true;

    protected override void OnFrame()
    {
        if (!isdong)
            return;
        float step = Time.Delta * shang;
        Transform.LocalPosition += new Vector3(0, step * RiseSpeed, 0);
        var scale = Transform.LocalScale;
        // The opposite sign shrinks it on the way up: 50 units at 100 a second take half a second,
        // so 0.5 falls to about 0.4.
        Transform.LocalScale = new Vector3(scale.X - step * ShrinkSpeed, scale.Y - step * ShrinkSpeed, scale.Z);
        float y = Transform.LocalPosition.Y;
        if (y > yzhi + Rise)
            shang = -1;
        else if (y < yzhi)
        {
            // Setting the scale outright at each bottom stops uneven frame steps from adding up.
            Transform.LocalScale = new Vector3(Bottom);
            shang = 1;
        }
    }
}
