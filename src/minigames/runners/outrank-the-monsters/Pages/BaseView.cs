namespace ZiDerOdeDare;

/// <summary>A page of the game, shown and hidden by the <see cref="ViewMgr"/>.</summary>
public class BaseView : Component, IOutrankPart
{
    [NotSaved]
    protected LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    public virtual void OnShow() { }

    public virtual void OnShow(int param) { }

    public virtual void OnShow(object param) { }

    public virtual void OnHide() { }
}

/// <summary>A start page that the game never shows.</summary>
public sealed class StartPage : BaseView
{
    public SceneObject? StartBtn;
    public SceneObject? levelScale;
}
