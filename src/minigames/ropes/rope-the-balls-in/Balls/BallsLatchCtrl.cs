using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>Holds a stage's balls until its last rope is drawn.</summary>
public sealed class BallsLatchCtrl : Component
{
    public int index;

    protected override void OnEnable() =>
        MainCtxEvtManager.AddEvtListener(MainEventDefine.BALL_LATCH_HIDE, BallLatchCtrlHide);

    protected override void OnDisable() =>
        MainCtxEvtManager.RemoveEvtListener(MainEventDefine.BALL_LATCH_HIDE, BallLatchCtrlHide);

    public void BallLatchCtrlHide(object argument)
    {
        if (argument is not int stage || stage != index)
            return;
        Owner.SetActive(false);
        if (LevelCtrl.Instance is { } level)
            level.isActionCheck = true;
    }
}
