/*
 * Disables the animators at creation, then lets a routine enable them in turn at the first
 * showing.
 */
namespace RurodadavErida;

/// <summary>The guide's animations, which start one after another when the panel first shows.</summary>
public sealed class GuidePanel : Component
{
    private const float Stagger = 0.05f;

    [NotSaved]
    public List<Animator> m_Anis = [];

    /// <summary>
    /// Stays set, so hiding and showing the panel again does not restart the sequence.
    /// </summary>
    private bool hasPlayed;

    protected override void OnCreate()
    {
        m_Anis = [.. Owner.GetComponentsInChildren<Animator>()];
        m_Anis.ForEach(animator => animator.Enabled = false);
    }

    protected override void OnEnable()
    {
        if (hasPlayed)
            return;
        hasPlayed = true;
        StartRoutine(DelayPlay());
    }

    private IEnumerator DelayPlay()
    {
        foreach (var (index, animator) in m_Anis.Index())
        {
            // The first animator starts at once and the third 0.1 seconds later.
            if (index > 0)
                yield return Wait.Seconds(Stagger);
            animator.Enabled = true;
        }
        yield return null;
    }
}
