using Krin.Engine.UI;

namespace UI.UIExtend;

/// <summary>
/// A list of any length on the content of a scroll view. One page of tiles shows a window of a script table's records;
/// tiles that leave the window are handed to the records that enter it. Callbacks get indices that count from 1.
/// </summary>
[Patchable]
public partial class ScrollRectTable : Component
{
    public enum Direction
    {
        Down,
        Up,
        Right,
    }

    /// <summary>How a tile comes in when it is rendered.</summary>
    public enum ANIM_TYPE
    {
        none,
        scale,
        rightToLeft,
        downToUp,
    }

    public Direction direction;
    public LayoutRect? moveContainer;

    /// <summary>The tile that the others are copied from.</summary>
    public ScrollRectItem? tileItem;

    /// <summary>Shown while there are no records.</summary>
    public SceneObject? emptyItem;
    public bool isAutoSetPageSize;
    public int pageSize = 5;

    /// <summary>The tiles rendered in a frame; a fraction renders one every few frames.</summary>
    public float renderPerFrames = 1;
    public int columns;
    public Vector2 padding;

    /// <summary>Overrides the tile's size where above 0. An x of at most 1 is a fraction of the table's width.</summary>
    public Vector3 tileSize = new(0, 0, 1);
    public ANIM_TYPE anim;

    [NotSaved]
    public bool mStarted;

    public ScrollView? recordSr;
    public float srElasticity;
    public bool srInertia;
    public bool bRestoreRecordSr;

    public void RecordScrollRectMovement(ScrollView? sr)
    {
        if (sr != null)
            (recordSr, srElasticity, srInertia) = (sr, sr.Elasticity, sr.Inertia);
    }

    /// <summary>Suspends the recorded view's spring and inertia until the end of this frame.</summary>
    public void DisableScrollRectMovement()
    {
        if (recordSr != null)
            (recordSr.Elasticity, recordSr.Inertia, bRestoreRecordSr) = (0, false, true);
    }

    public void RestoreScrollRectMovement()
    {
        if (bRestoreRecordSr && recordSr != null)
            (recordSr.Elasticity, recordSr.Inertia) = (srElasticity, srInertia);
        bRestoreRecordSr = false;
    }

    protected override void OnFirstFrame()
    {
        AskWhetherToReport();
        mStarted = true;
        if (moveContainer == null)
            moveContainer = Transform as LayoutRect;
        if (tileItem == null)
            tileItem = GetComponentInChildren<ScrollRectItem>(includeInactive: true);
        if (moveContainer != null)
        {
            beginPosition = new Vector3(moveContainer.AnchoredPosition, 0);
            moveContainer.Pivot = TopLeft;
            if (tileItem != null)
                PreRender(tileItem, 0);
        }
        CalcBounds();
        // A table that was set before this frame found no content to size.
        if (_data != null)
            SetRangeSymbol(recordCount);
        GetMaxScroll();
        SetPageSize();
        if (_data != null)
            Scroll(0, true);
    }

    protected override void OnFrame() => FollowContent();

    protected override void OnLateFrame()
    {
        try
        {
            if (preRenderList.Count > 0)
                RenderItem();
        }
        finally
        {
            RestoreScrollRectMovement();
        }
    }

    protected override void OnDestroy()
    {
        try
        {
            ItemsDispose();
        }
        finally
        {
            ReleaseHandles();
        }
    }
}
