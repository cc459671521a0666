namespace ZovoDeruzir;

/// <summary>The tutorial's drop input: a drag series may end after more than four drops, and its end is a step done.</summary>
public sealed class TutDropInput : DropInput
{
    public const int SeriesLimit = 4;

    public bool LimitCount;

    public void Init()
    {
        (dropCount, isDragging) = (0, false);
        RuvGame.GetMgr<UnitMgr>()?.Clear();
    }

    protected override void Press()
    {
        if (!GroundUnderPointer(out var point) || !RuvGame.GetMgr<UnitMgr>()!.CheckEnergy())
            return;
        Log.Info("raySuccess");
        if (dropCount > SeriesLimit && LimitCount)
        {
            EndSeries();
            return;
        }
        isDragging = true;
        TryDrop(point);
    }

    protected override void Move()
    {
        if (!GroundUnderPointer(out var point) || Vector3.Distance(lastGenPos, point) < DragSpacing)
            return;
        if (dropCount > SeriesLimit && LimitCount)
            EndSeries();
        else
            TryDrop(point);
    }

    protected override void Release()
    {
        Post();
        isDragging = false;
    }

    private void EndSeries()
    {
        (isDragging, dropCount) = (false, 0);
        Post();
    }

    private static void Post()
    {
        if (RuvGame.GetMgr<ZovoDeruzirGameMgr>() is { isTutProgress: true })
            MessageCenter.Current?.SendMessage(MessageType.TutFinish, TutType.DropUnit);
    }
}
