/*
 * Alternates two animators, whose speeds are the only record of the turn: the one at speed 1 is
 * playing. OnEnable starts the first, and OnFrame hands over once the playing state's normalized
 * time reaches 1, the end of one pass.
 */
namespace CrowDrinkWater;

/// <summary>Two hint animations that take turns without end: the first plays through, then the second, then again.</summary>
public sealed class FourAni : Component
{
    public const string FirstState = "tishi4";
    public const string SecondState = "tishi5";

    public Animator? ani1;
    public Animator? ani2;

    protected override void OnEnable()
    {
        if (ani1 is null || ani2 is null)
            return;
        ani1.Speed = 1;
        ani1.Play(FirstState);
        // Speed 0 holds the second still and keeps OnFrame's second branch from matching until the
        // handover.
        ani2.Speed = 0;
    }

    protected override void OnFrame()
    {
        if (ani1 is null || ani2 is null)
            return;
        if (ani1.Speed == 1 && ani1.CurrentState.NormalizedTime >= 1)
        {
            ani1.Speed = 0;
            ani2.Speed = 1;
            ani2.Play(SecondState);
        }
        else if (ani2.Speed == 1 && ani2.CurrentState.NormalizedTime >= 1)
        {
            ani2.Owner.SetActive(false);
            ani1.Owner.SetActive(false);
            ani2.Owner.SetActive(true);
            ani1.Owner.SetActive(true);
            ani2.Speed = 0;
            ani1.Speed = 1;
            ani1.Play(FirstState);
        }
    }
}
