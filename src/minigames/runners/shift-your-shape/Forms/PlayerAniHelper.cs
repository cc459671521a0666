namespace TransRun;

/// <summary>On a form's model: plays its show and hide animations, whose end events it hands to the form.</summary>
public sealed class PlayerAniHelper : Component
{
    public const string ShowAni = "ShowAni";
    public const string HideAni = "HideAni";
    public const string IsClimbing = "IsClimbing";

    public Animator? mPlayerAni;

    [NotSaved]
    public PlayerControl? mPlayerCtrl;

    protected override void OnCreate()
    {
        mPlayerAni ??= Owner.GetComponent<Animator>();
        mPlayerCtrl = Owner.GetComponentInParent<PlayerControl>();
    }

    public void Play(string state) => mPlayerAni?.Play(state);

    public void SetClimbing(bool climbing) => mPlayerAni?.SetBool(IsClimbing, climbing);

    /// <summary>Called by the show animation's end event.</summary>
    public void OnShowAniComplete() => mPlayerCtrl?.OnShowAniComplete();

    /// <summary>Called by the hide animation's end event; the form switch waits for it.</summary>
    public void OnHideAniComplete() => mPlayerCtrl?.OnHideAniComplete();
}
