namespace ZuriredOdarir;

/// <summary>Plays a wolf's animations on its figure, the child "Skel".</summary>
public sealed class SkelAnimation : Component
{
    [NotSaved]
    public Animator? mSkel;

    public void PlaySkelAnimation(string aniName)
    {
        if ((mSkel ??= FindSkel()) is not { } skel)
            return;
        skel.Enabled = true;
        skel.Play(aniName);
    }

    protected override void OnFirstFrame()
    {
        mSkel ??= FindSkel();
        PlaySkelAnimation(AnimationName.Idle);
    }

    // The figure's clips loop by their own setting.
    private Animator? FindSkel() => Transform.Find("Skel")?.Owner.GetComponentInChildren<Animator>();
}
