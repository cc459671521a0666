using VoVudeRozire;

namespace DezeveRera.VoVudeRozire;

/// <summary>A lesson that removes the piece between two configured points.</summary>
public abstract class ZuriRemoveTutorial : ZuriTutorial
{
    public Vector2 barToDestroyedPoint1Pos,
        barToDestroyedPoint2Pos;

    [NotSaved]
    public GridPoint? barToDestroyedPoint1,
        barToDestroyedPoint2;

    /// <summary>Aims the step at the piece and removes it when the step is done; without the piece, the step does neither.</summary>
    protected void TeachRemoving(int step)
    {
        (barToDestroyedPoint1, barToDestroyedPoint2) = (Find(barToDestroyedPoint1Pos), Find(barToDestroyedPoint2Pos));
        if (barToDestroyedPoint1 == null || barToDestroyedPoint2 == null)
            return;
        if (Game?.Mgr<SupportsMgr>()?.TryGetConnection(barToDestroyedPoint1, barToDestroyedPoint2, out var bar) != true)
            return;
        Aim(step, bar);
        OnDone(step, () => Creator?.OnDoubleClickDestroySupport(bar!));
    }
}

/// <summary>Over budget: remove a piece, move a joint with a long press, and switch auto-link.</summary>
public sealed class Tutorial_Level2 : ZuriRemoveTutorial
{
    /// <summary>Past the press ring's end, so that the ring goes.</summary>
    private const float RingGone = 3;

    public Vector2 pointToMovePos,
        pointToMovePosEnd;

    [NotSaved]
    public GridPoint? pointToMove;

    public override void Init()
    {
        base.Init();
        AutoLink(false);
        Unstyle();
        pointToMove = Find(pointToMovePos);
        TeachRemoving(1);
        Aim(0, Ui?.budgetText);
        Aim(2, new Vector3(pointToMove?.posInGrid ?? pointToMovePos, 0));
        Aim(3, new Vector3(pointToMovePosEnd, 0));
        Aim(4, Ui?.autoConnectToggle);
        if (this[2] is { } press)
        {
            press.onActionPressing = seconds => Ring(seconds);
            press.onActionDone = PickUp;
            press.onActionFail = () => Ring(RingGone);
        }
        OnDone(3, PutDown);
        OnFail(3, PutBack);
        OnDone(4, () => FireAutoLink(!(Ui?.autoConnectToggle?.isOn ?? false)));
    }

    private void Ring(float seconds) => Creator?.UpdatePv(seconds, pointToMove?.posInGrid ?? pointToMovePos);

    private void PickUp()
    {
        if (Creator is not { } creator)
            return;
        creator.curEndPoint = pointToMove;
        creator.StartMove(creator.GetView(pointToMove), evt, 0);
        Game?.Mgr<SnapshotMgr>()?.Snapshot();
        Ring(RingGone);
    }

    private void PutDown()
    {
        if (Creator is not { } creator)
            return;
        if (creator.curEndPoint is { } moved && Game?.Mgr<GridMgr>() is { } grid)
        {
            grid.TryChangePointPosition(moved, pointToMovePosEnd);
            creator.Relay(moved);
        }
        creator.EndMove(creator.GetView(pointToMove), evt, false);
    }

    /// <summary>Drops the point, puts the layout back as it was before the press, and finds the point again.</summary>
    private void PutBack()
    {
        Creator?.EndMove(Creator.GetView(pointToMove), evt, false);
        Game?.Mgr<SnapshotMgr>()?.PreStop();
        pointToMove = Find(pointToMovePos);
    }
}

/// <summary>The removing lesson, with the screen trimmed to wood and the money.</summary>
public sealed class Tutorial2_Level3 : ZuriRemoveTutorial
{
    public override void Init()
    {
        base.Init();
        AutoLink(false);
        Unstyle();
        OnBack();
        TeachRemoving(1);
        Aim(0, Ui?.budgetText);
    }

    public override void OnBack()
    {
        if (Ui is not { } ui)
            return;
        Show(false, ui.ropeBtn, ui.steelBtn, ui.prestepBtn, ui.clearAllBtn, ui.autoConnectToggle, ui.descriptionBtn);
    }
}

/// <summary>The tools: undo, then clear all, the description and auto-link, each shown as the one before is learnt.</summary>
public sealed class Tutorial2_Level4 : ZuriTutorial
{
    public override void Init()
    {
        base.Init();
        AutoLink(false);
        var ui = Ui;
        Select(ui?.woodBtn);
        Show(false, ui?.ropeBtn, ui?.steelBtn, ui?.clearAllBtn, ui?.autoConnectToggle, ui?.descriptionBtn);
        Aim(0, ui?.prestepBtn);
        Aim(1, ui?.clearAllBtn);
        Aim(2, ui?.descriptionBtn);
        Aim(3, ui?.autoConnectToggle);
        OnDone(0, () => Show(true, ui?.clearAllBtn));
        OnDone(1, () => Show(true, ui?.descriptionBtn));
        OnDone(2, () => Show(true, ui?.autoConnectToggle));
        OnDone(3, () => FireAutoLink(true));
    }

    public override void OnBack()
    {
        AutoLink(false);
        Show(false, Ui?.ropeBtn, Ui?.steelBtn);
    }
}
