namespace DeduzoviRodudi;

/// <summary>
/// How strongly the hands reach for the weapon: up to full within a sixth of a second of a throw, down to nothing in
/// a fifth of a second a second later.
/// </summary>
public sealed class PlayerIKCtrl : Component
{
    private const float StartWeight = 0.5f;
    private const int Rising = 3;
    private const int Falling = -5;

    public bool activeIK;
    public Transform? weapon;
    public float weight;
    public int mult;

    public void StartIK(bool active, Transform? target)
    {
        weapon ??= target;
        if (active)
            (activeIK, weight, mult) = (true, StartWeight, Rising);
        else
            mult = Falling;
    }

    protected override void OnFrame()
    {
        if (activeIK)
            weight = Math.Clamp(weight + Time.Delta * mult, 0, 1);
    }
}
