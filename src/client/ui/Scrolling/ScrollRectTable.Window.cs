using Krin.Base;
using Krin.Engine.Motion;
using Krin.Engine.UI;

namespace UI.UIExtend;

// Which tile shows which record, and the queue of tiles that wait to be rendered.
public partial class ScrollRectTable
{
    private const int Free = -1;
    private const float OffScreen = -10000;

    /// <summary>The tiles.</summary>
    public List<ScrollRectItem> repositionTileList = [];

    /// <summary>The record that each tile shows, or -1.</summary>
    public List<int> repositionTileIndexList = [];

    /// <summary>The tiles that wait to be rendered; <see cref="preRepositionIntList"/> holds their records.</summary>
    public readonly Queue<ScrollRectItem> preRenderList = [];
    public readonly Queue<int> preRepositionIntList = [];
    public int lastHeadIndex;
    public Vector3 dtmove;
    public Vector3 currPosition;

    /// <summary>What a fractional render budget has added up to.</summary>
    public float renderframs;

    public int headIndex { get; set; }

    /// <summary>The first record of the window, counted from 0.</summary>
    public int currFirstIndex { get; set; }

    /// <summary>Renders a range of the window again, both ends included. A negative begin goes back to the first record.</summary>
    public void Refresh(int begin = -1, int end = -1)
    {
        if (!mStarted)
            return;
        if (begin < 0)
        {
            Rewind();
        }
        else
        {
            begin = Math.Clamp(begin, currFirstIndex, currFirstIndex + Math.Max(pageSize, 0));
            end = end == -1 ? Math.Min(begin + pageSize, recordCount) : end;
            DoRefresh(begin, end);
            HideRemovedRecords(after: end);
        }
        CheckShowEmpty();
    }

    public void Refresh(ScrollRectItem item)
    {
        if (GetIndex(item) is >= 0 and int index)
            PreRefresh(index, currFirstIndex, currFirstIndex, true);
    }

    public void DoRefresh(int begin, int end)
    {
        for (int i = Math.Max(begin, currFirstIndex); i <= end; i++)
            PreRefresh(i, currFirstIndex, currFirstIndex, true);
    }

    /// <summary>The record that a tile shows, counted from 0, or -1.</summary>
    public int GetIndex(ScrollRectItem item) =>
        repositionTileList.IndexOf(item) is >= 0 and int at ? repositionTileIndexList[at] : Free;

    /// <summary>Moves the window.</summary>
    public void Scroll(int newHead, bool force)
    {
        newHead = Math.Clamp(newHead, 0, Math.Max(recordCount, 0));
        if (newHead == currFirstIndex && !force)
            return;
        for (int i = newHead; i < newHead + pageSize; i++)
            PreRefresh(i, newHead, currFirstIndex, force);
        currFirstIndex = newHead;
    }

    /// <summary>Gives record <paramref name="i"/> a tile while the window moves from one head to another.</summary>
    public void PreRefresh(int i, int newHeadIndex, int currIndex, bool force = false)
    {
        SetPageSize();
        if (repositionTileList.Count < pageSize && tileItem != null)
            AddTile(tileItem);
        if (!force && i >= currIndex && i < currIndex + pageSize)
            return;
        // The record at the mirrored place of the old window has just left it.
        int source = newHeadIndex == currIndex ? i : newHeadIndex + currIndex + pageSize - 1 - i;
        if (GetItemAndSetPreRender(source, i) is { } tile)
            PreRender(tile, i);
    }

    /// <summary>Queues the tile of one record, or else a free tile, for another record.</summary>
    public ScrollRectItem? GetItemAndSetPreRender(int currIndex, int newIndex)
    {
        int at = repositionTileIndexList.IndexOf(currIndex);
        if (at < 0 && (at = repositionTileIndexList.IndexOf(Free)) < 0)
            return null;
        repositionTileIndexList[at] = newIndex;
        preRenderList.Enqueue(repositionTileList[at]);
        preRepositionIntList.Enqueue(newIndex);
        return repositionTileList[at];
    }

    public void PreRender(ScrollRectItem item, int index)
    {
        if (onPreRender == null)
        {
            onLocalPreRender(item, index);
            return;
        }
        object? record = RecordAt(index);
        using (record as IDisposable)
            onPreRender.Invoke(item, index + 1, record);
    }

    /// <summary>Hides a tile until it is rendered, without the cost of deactivating it.</summary>
    public void onLocalPreRender(ScrollRectItem item, int index)
    {
        if (anim != ANIM_TYPE.none)
            item.Transform.KillTweens(complete: true);
        item.Transform.LocalPosition = item.Transform.LocalPosition with { X = OffScreen };
    }

    /// <summary>Renders one frame's share of the queue.</summary>
    public void RenderItem()
    {
        if (renderPerFrames >= 1)
        {
            for (int rendered = 0; rendered < renderPerFrames && preRenderList.Count > 0; rendered++)
                Render();
        }
        else if (renderPerFrames > 0 && (renderframs += renderPerFrames) >= 1)
        {
            renderframs = 0;
            Render();
        }
        onItemRenderComplete?.Invoke();
    }

    /// <summary>Renders the tile that has waited longest.</summary>
    public void Render()
    {
        if (
            !preRenderList.TryDequeue(out var tile)
            || preRepositionIntList.Dequeue() is var index && index >= recordCount
        )
            return;
        SetPosition(tile.rectTransform != null ? tile.rectTransform : tile.Owner.LayoutRect, index);
        Fill(tile, index);
    }

    /// <summary>Pre-renders every tile and frees it.</summary>
    public void Clear()
    {
        for (int at = 0; at < repositionTileList.Count; at++)
            PreRender(repositionTileList[at], at);
        FreeTiles(from: 0);
    }

    public void ClearPreRenderList()
    {
        preRenderList.Clear();
        preRepositionIntList.Clear();
    }

    public void CheckShowEmpty()
    {
        if (emptyItem != null)
            emptyItem.SetActive(recordCount <= 0);
    }

    public void ItemsDispose() => OnItemsDispose();

    /// <summary>Destroys every tile and lets go of <see cref="onItemRender"/>.</summary>
    public void OnItemsDispose()
    {
        for (int at = 0; at < repositionTileList.Count; at++)
            ItemDispose(repositionTileList[at], at);
        repositionTileList.Clear();
        repositionTileIndexList.Clear();
        ClearPreRenderList();
        Release(ref onItemRender);
    }

    public void ItemDispose(ScrollRectItem item, int index)
    {
        if (reportError != 0)
            CallLuaFunctionDispose(item, index + 1);
        else
            onItemDispose?.Invoke(item, index + 1);
        if (item == null)
            return;
        GameObjectPool.CheckRef(item.Owner);
        item.Owner.DestroyNow();
    }

    private void FollowContent()
    {
        if (moveContainer == null || _data == null)
            return;
        currPosition = new Vector3(moveContainer.AnchoredPosition, 0);
        dtmove = direction == Direction.Down ? beginPosition - currPosition : currPosition + beginPosition;
        if (columns >= 0)
            headIndex = Grid.HeadIndex(dtmove.AsVector2());
        if (columns == 0)
            Scroll(headIndex, false);
        else if (columns > 0 && headIndex != lastHeadIndex && headIndex <= 0)
            Scroll(-headIndex, false);
        lastHeadIndex = headIndex;
    }

    private void Rewind()
    {
        if (moveContainer != null)
            moveContainer.AnchoredPosition = beginPosition.AsVector2();
        currFirstIndex = lastHeadIndex = 0;
        ClearPreRenderList();
        FreeTiles(from: pageSize);
        Scroll(0, true);
    }

    private void FreeTiles(int from)
    {
        for (int at = 0; at < repositionTileIndexList.Count; at++)
        {
            if (repositionTileIndexList[at] >= from)
                repositionTileIndexList[at] = Free;
        }
    }

    private void HideRemovedRecords(int after)
    {
        for (int at = 0; at < repositionTileList.Count; at++)
        {
            if (repositionTileIndexList[at] is var index && index > after && index >= recordCount)
                PreRender(repositionTileList[at], index);
        }
    }

    private void AddTile(ScrollRectItem template)
    {
        repositionTileList.Add(template.Instantiate(Transform));
        repositionTileIndexList.Add(Free);
    }
}
