/*
 * Swaps a still image for a skeleton on a win: OnCreate finds both, the first OnEnable hides the
 * skeleton, and GameCompleted shows it and plays m_AniAsser on track 0, which StopAni empties.
 */
namespace RurodadavErida;

/// <summary>A win animation of a jointed figure that takes the still picture's place.</summary>
public sealed class PlaySkelAni : Component, IBehavior
{
    public string m_AniAsser = "";
    public bool isAniLoop = true;

    [NotSaved]
    public Image? m_ShowImg;

    [NotSaved]
    public Skeleton2D? m_Skeleton;

    private bool hasStarted;

    public void GameCompleted()
    {
        if (m_Skeleton is null)
            return;
        m_ShowImg?.Owner.SetActive(false);
        m_Skeleton.Owner.SetActive(true);
        m_Skeleton.Tracks.Set(0, m_AniAsser, isAniLoop);
    }

    public void StopAni() => m_Skeleton?.Tracks.SetEmpty(0, mixSeconds: 0);

    protected override void OnCreate()
    {
        m_ShowImg = Owner.GetComponentInChildren<Image>(includeInactive: true);
        m_Skeleton = Owner.GetComponentInChildren<Skeleton2D>(includeInactive: true);
    }

    protected override void OnEnable()
    {
        // Only the first enabling hides the figure; without this guard, enabling the component
        // again after a win would take it off the screen.
        if (hasStarted)
            return;
        hasStarted = true;
        m_Skeleton?.Owner.SetActive(false);
    }
}
