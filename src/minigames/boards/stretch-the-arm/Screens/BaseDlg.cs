/*
 * Gives pop-ups a shared show and hide that switch the owner's active state, so a hidden dialog
 * can be shown again.
 */
namespace ThiefPuzzleEnter;

public enum DlgId
{
    NoneDlg = 0,
    ExitDlg = 1,
    RankDlg = 2,
    NoticeDlg = 3,
    ResultDlg = 4,
    RunDlg = 5,
    SignInDlg = 6,
    RewardDlg = 7,
    SkinDlg = 8,
    TopLevelsDlg = 9,
}

/// <summary>A pop-up over the layer; any number may be shown.</summary>
public abstract class BaseDlg : Component
{
    public DlgId id;
    protected object? _param;

    public virtual void OnShow(object? param)
    {
        _param = param;
        Owner.SetActive(true);
    }

    /// <summary>
    /// Registration calls this too, before ShowDlg can find the dialog, so an override must cope
    /// with _param still null.
    /// </summary>
    public virtual void OnHide() => Owner.SetActive(false);

    public virtual void Reset() { }
}
