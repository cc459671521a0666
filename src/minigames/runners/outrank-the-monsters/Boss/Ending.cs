/*
 * Init shuts both flags, PlayAni fires the effects and sets flagAni, and from then on OnFrame
 * turns the flags until their limits hold them open. The flag stays set until the next Init.
 */
namespace ZiDerOdeDare;

/// <summary>The finish gate: two flags that swing open when the hero passes.</summary>
public sealed class Ending : Component
{
    private const float LeftShut = 270;
    private const float RightShut = 90;
    private const float LeftOpen = 359;
    private const float RightOpen = 1;
    private const float Swing = 360;

    public Transform? leftFlag;
    public Transform? rightFlag;
    public ParticleEmitter? leftEffect;
    public ParticleEmitter? rightEffect;
    public bool flagAni;

    public void Init()
    {
        leftFlag?.LocalEulerAngles = new(0, LeftShut, 0);
        rightFlag?.LocalEulerAngles = new(0, RightShut, 0);
        flagAni = false;
    }

    public void PlayAni()
    {
        leftEffect?.Play();
        rightEffect?.Play();
        flagAni = true;
    }

    protected override void OnFrame()
    {
        if (!flagAni)
            return;
        float dt = Time.Delta;
        // From 270 to 359 at 359 degrees a second takes about a quarter of a second. The limit
        // stays short of 360, where an angle read back as 0 would start the swing over.
        if (leftFlag is not null)
            leftFlag.LocalEulerAngles = new(0, MathF.Min(LeftOpen, leftFlag.LocalEulerAngles.Y + (Swing - 1) * dt), 0);
        if (rightFlag is not null)
            rightFlag.LocalEulerAngles = new(0, MathF.Max(RightOpen, rightFlag.LocalEulerAngles.Y - Swing * dt), 0);
    }
}
