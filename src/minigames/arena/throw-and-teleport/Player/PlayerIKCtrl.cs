using System.Collections.Immutable;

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
    private static readonly ImmutableArray<HandGoal> Hands = [HandGoal.Left, HandGoal.Right];

    public bool activeIK;
    public Animator? animator;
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

    protected override void OnCreate() => animator ??= GetComponent<Animator>();

    /// <summary>Before the animation's pass, which reaches each hand for its goal by its weight.</summary>
    protected override void OnFrame()
    {
        if (!activeIK)
            return;
        weight = Math.Clamp(weight + Time.Delta * mult, 0, 1);
        if (weapon is not null && animator is not null)
            foreach (var hand in Hands)
            {
                animator.SetHandPositionWeight(hand, weight);
                animator.SetHandPosition(hand, weapon.Position);
                animator.SetHandRotation(hand, weapon.Rotation);
            }
    }
}
