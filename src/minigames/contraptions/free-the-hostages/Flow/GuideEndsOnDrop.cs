using DezeveRera.RuvG;

namespace DuZuziraDoveviz;

/// <summary>
/// Ends a level's guide when a part of the level joins its place. The drop that the guide leads to is done then,
/// however the finger lifts afterwards: held on a moment longer, or lifted off to one side, it must not leave a step's
/// line up or send the guide back to its first step; and a quick drag that drops the part before the last step has
/// shown ends it as well.
/// </summary>
public sealed class GuideEndsOnDrop : RuvMono
{
    /// <summary>The guide's manager; set with the level.</summary>
    public TutorialMgr? guide;

    [NotSaved]
    private bool listening;

    protected override void OnFirstFrame()
    {
        if (listening || Owner.Transform.Parent?.Owner is not { } level)
            return;
        listening = true;
        foreach (var magnet in level.GetComponentsInChildren<Ele2_Magnet>(includeInactive: true))
            magnet.onAbsorbTo += Joined;
    }

    private void Joined(Ele2_Magnet joining, Ele2_Magnet partner)
    {
        if (guide is not { isFinished: false, curTutorial: { } tutorial } || !guide.Owner.IsActive)
            return;
        if (tutorial.currentStepIndex >= 0)
            guide.Finished(skip: false);
    }
}
