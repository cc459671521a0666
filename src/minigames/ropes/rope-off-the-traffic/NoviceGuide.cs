namespace DariVavidu3V;

/// <summary>The animated hand of the first levels, which shows which stakes to join and goes on as the player does.</summary>
public sealed class NoviceGuide : Component
{
    public const string NoviceID = "NoviceID";
    public const string NextTrigger = "NextTrigger";

    public Animator? animator;
    public int animId;

    public void InitNoviceGuide() => animator?.SetInt(NoviceID, animId);

    public void EnterNextNoviceGuide(float length, int startID, int endID)
    {
        bool first = this.InScope<LevelGameController>()?.ropeCount == 1;
        switch (Reaction(animId, first, startID, endID))
        {
            case GuideStep.Next:
                animator?.SetTrigger(NextTrigger);
                break;
            case GuideStep.Hide:
                Owner.SetActive(false);
                break;
        }
    }

    /// <summary>What the guide does when a rope joins two stakes, the first rope of the level or a later one.</summary>
    public static GuideStep Reaction(int animId, bool first, int startID, int endID)
    {
        bool Joins(int one, int other) => (startID, endID) == (one, other) || (startID, endID) == (other, one);
        return animId switch
        {
            1 or 8 => GuideStep.Hide,
            2 when first => Joins(1, 2) ? GuideStep.Next : GuideStep.None,
            2 => GuideStep.Hide,
            3 when Joins(1, 4) => GuideStep.Next,
            3 when !first && Joins(2, 3) => GuideStep.Hide,
            9 when Joins(5, 6) => GuideStep.Next,
            9 when !first && Joins(5, 9) => GuideStep.Hide,
            _ => GuideStep.None,
        };
    }
}

public enum GuideStep
{
    None,
    Next,
    Hide,
}
