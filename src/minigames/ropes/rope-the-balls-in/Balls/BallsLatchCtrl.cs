/*
 * While enabled, listens for BALL_LATCH_HIDE and, when the event carries this latch's own index,
 * deactivates the owner and sets the level's isActionCheck.
 */
using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>Holds a stage's balls until its last rope is drawn.</summary>
public sealed class BallsLatchCtrl : Component, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    public int index;

    protected override void OnEnable() =>
        MainCtxEvtManager.AddEvtListener(MainEventDefine.BALL_LATCH_HIDE, BallLatchCtrlHide);

    protected override void OnDisable() =>
        MainCtxEvtManager.RemoveEvtListener(MainEventDefine.BALL_LATCH_HIDE, BallLatchCtrlHide);

    public void BallLatchCtrlHide(object argument)
    {
        // The event reaches the latches of other stages too, so a different number, or an argument
        // that is not an int, is ignored.
        if (argument is not int stage || stage != index)
            return;
        Owner.SetActive(false);
        if (game?.Level is { } level)
            level.isActionCheck = true;
    }
}
