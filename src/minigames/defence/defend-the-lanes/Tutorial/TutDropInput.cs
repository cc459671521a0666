namespace ZovoDeruzir;

/// <summary>
/// The tutorial's drop input, which drags only: a drag drops every two units of the finger's way, a series may end
/// after more than four drops, and the end of a series or of a drag is a step done.
/// </summary>
public sealed class TutDropInput : DropInput
{
    public const int SeriesLimit = 4;

    public bool LimitCount;

    public void Init()
    {
        (dropCount, isDragging) = (0, false);
        this.Mgr<UnitMgr>()?.Clear();
    }

    protected override void OnBeginDrag()
    {
        if (!GroundUnderPointer(out _))
            return;
        Log.Info("raySuccess");
        if (!this.Mgr<UnitMgr>()!.CheckEnergy())
            return;
        if (SeriesFull)
            EndSeries();
        else
            isDragging = true;
    }

    protected override void OnDrag()
    {
        if (!isDragging || !GroundUnderPointer(out var point) || !FarEnough(point))
            return;
        if (SeriesFull)
        {
            EndSeries();
            return;
        }
        lastGenPos = point;
        TryDrop(point);
    }

    protected override void OnEndDrag()
    {
        if (!isDragging)
            return;
        Post();
        isDragging = false;
    }

    private bool SeriesFull => dropCount > SeriesLimit && LimitCount;

    private void EndSeries()
    {
        (isDragging, dropCount) = (false, 0);
        Post();
    }

    private void Post()
    {
        if (this.Mgr<ZovoDeruzirGameMgr>() is { isTutProgress: true })
            MessageCenter.Of(this)?.SendMessage(MessageType.TutFinish, TutType.DropUnit);
    }
}
