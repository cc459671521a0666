/*
 * Shows a value through toast, then moves the text up each frame until its lifetime runs out, when
 * it hides itself and hands itself to BossManager for reuse.
 */
namespace ZiDerOdeDare;

/// <summary>A damage number over the boss that rises three units in a second.</summary>
public sealed class HurtTxt : Component, IOutrankPart
{
    [NotSaved]
    private LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    public const float OFFSET_DIS = 3;
    public const float LIFE_TIME = 1;
    public const float BASE_Y = 5;

    public float lifetime = LIFE_TIME;
    public float base_X;

    public void toast(float value)
    {
        lifetime = LIFE_TIME;
        base_X = Rng.Range(0f, 2f) - 1;
        Owner.GetComponentInChildren<Text3D>()?.Text = Texts.Format(Texts.Damage, value);
        Transform.LocalPosition = new(base_X, BASE_Y, 0);
    }

    protected override void OnFrame()
    {
        if (lifetime <= 0)
            return;
        lifetime = MathF.Max(0, lifetime - Time.Delta);
        // Height follows the time used: with 0.25 left it is 5 + 0.75 * 3 = 7.25, and the clamp at
        // zero ends it at exactly 8.
        Transform.LocalPosition = new(base_X, BASE_Y + (LIFE_TIME - lifetime) * OFFSET_DIS, 0);
        if (lifetime > 0)
            return;
        Owner.SetActive(false);
        app.bosses?.Owner.GetComponent<BossManager>()?.recycleHurtTxt(this);
    }
}
