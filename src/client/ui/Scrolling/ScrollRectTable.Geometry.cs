/*
 * Works out the size of a tile from the template, the overrides and the content, and feeds it to a
 * TileGrid that does the arithmetic for placing and scrolling. CalcBounds has to run before the
 * content is sized, scrolled or filled, because those steps read the stored itemRect; GetMaxScroll
 * in turn needs content that is already sized. SetPosition runs as each queued tile is rendered,
 * and ends by starting the tile's entry animation.
 */
using Krin.Engine.Motion;
using Krin.Engine.UI;

namespace UI.UIExtend;

// Sizes and places: of a tile, of the content, and where to scroll to.
public partial class ScrollRectTable
{
    private const float EntrySeconds = 0.2f;
    private const float EntryRise = 200;
    private const float EntrySlide = 100;
    private const float EntryScale = 0.8f;
    private const int SpareLines = 2;

    public static LuaFunction? onScrollToComplete;

    /// <summary>The automatic page size has been worked out.</summary>
    public bool isInit;
    public Vector3 beginPosition;
    public bool UseLimitMaxScroll;
    public float limitMaxScrollHeight;
    public float limitMaxScrollWidth;

    /// <summary>The size of one tile.</summary>
    public Rect itemRect { get; set; }

    private static Vector2 TopLeft => Vector2.UnitY;

    /// <summary>
    /// Built from the fields on each use, so a changed direction or padding counts at once, while a
    /// changed tileSize counts only after CalcBounds.
    /// </summary>
    private TileGrid Grid => new(direction, columns, itemRect.Size, padding);

    private LayoutRect? Viewport => GetComponentInParent<ScrollView>()?.LayoutRect;

    public void CalcBounds()
    {
        if (tileItem == null || tileItem.Transform is not LayoutRect template)
            return;
        var size = new Vector2(
            tileSize.X > 0 ? tileSize.X : template.SizeDelta.X,
            tileSize.Y > 0 ? tileSize.Y : template.SizeDelta.Y
        );
        // The width is written back to the template so that tiles copied from it later match the
        // grid. tileSize keeps the fraction, so a repeated call starts from it again.
        if (tileSize.X is > 0 and <= 1)
        {
            size.X *= Owner.LayoutRect.Size.X;
            template.SizeDelta = template.SizeDelta with { X = size.X };
        }
        // A tile stretched across a single line takes its size from the content.
        var stretch = template.AnchorMax - template.AnchorMin;
        if (moveContainer != null && columns == 1 && stretch.X >= 0.999)
            size = moveContainer.Size with { Y = size.Y > 0 ? size.Y : moveContainer.Size.Y };
        else if (moveContainer != null && columns == 0 && stretch.Y >= 0.999)
            size = moveContainer.Size with { X = size.X > 0 ? size.X : moveContainer.Size.X };
        itemRect = new Rect(Vector2.Zero, size);
    }

    /// <summary>Sizes the content for a number of records.</summary>
    public void SetRangeSymbol(int itemCount)
    {
        if (moveContainer == null)
            return;
        moveContainer.Pivot = TopLeft;
        moveContainer.Size = Grid.ContentSize(itemCount);
    }

    /// <summary>
    /// Makes one attempt, as isInit is set before the viewport and the tile are looked up; if
    /// either is missing, pageSize stays as configured. A view 500 high with tiles 120 high and 2
    /// columns fits 4 whole lines, so the page is 8 tiles plus 4 spare ones.
    /// </summary>
    public void SetPageSize()
    {
        if (!isAutoSetPageSize || isInit)
            return;
        isInit = true;
        if (Viewport is { } view && tileItem?.Transform is LayoutRect { SizeDelta.Y: not 0 and var height })
            pageSize = Math.Abs(columns * (int)MathF.Floor(view.Size.Y / height)) + SpareLines * columns;
    }

    public void GetMaxScroll()
    {
        if (UseLimitMaxScroll && moveContainer != null && Viewport is { } view)
            (limitMaxScrollWidth, limitMaxScrollHeight) = (
                moveContainer.Size.X - view.Size.X,
                moveContainer.Size.Y - view.Size.Y
            );
    }

    /// <summary>Moves the content at once to a record, counted from 0. The tiles follow in the next frame.</summary>
    public void ScrollTo(int index)
    {
        if (moveContainer == null)
            return;
        var target = columns < 0 ? moveContainer.AnchoredPosition : Grid.ScrollTarget(index, beginPosition.AsVector2());
        moveContainer.AnchoredPosition = UseLimitMaxScroll
            ? Vector2.Min(target, new(limitMaxScrollWidth, limitMaxScrollHeight))
            : target;
        onScrollToComplete?.Invoke();
    }

    public void SetPosition(LayoutRect trans, int index)
    {
        if (trans.Parent != Transform)
            trans.SetParent(Transform, keepWorldPose: false);
        // An entry that is still running would carry the tile back to its last record's place.
        if (anim != ANIM_TYPE.none)
            trans.KillTweens();
        // Both axes are set before the entry starts, since a slide animates just one of them and
        // onLocalPreRender may have left x far off screen.
        trans.LocalPosition = new Vector3(Grid.CentreOf(index), trans.LocalPosition.Z);
        AnimateEntry(trans, trans.LocalPosition);
    }

    /// <summary>
    /// Shifts or shrinks the tile, then animates it back: with downToUp, a tile placed at y -50
    /// starts at -250.
    /// </summary>
    private void AnimateEntry(LayoutRect tile, Vector3 place)
    {
        switch (anim)
        {
            case ANIM_TYPE.downToUp:
                tile.LocalPosition = place with { Y = place.Y - EntryRise };
                tile.MoveLocalYTo(place.Y, EntrySeconds).WithEase(Ease.OutQuart);
                break;
            case ANIM_TYPE.rightToLeft:
                tile.LocalPosition = place with { X = place.X - EntrySlide };
                tile.MoveLocalXTo(place.X, EntrySeconds).WithEase(Ease.OutQuart);
                break;
            case ANIM_TYPE.scale:
                tile.LocalScale = new Vector3(EntryScale);
                tile.ScaleTo(1, EntrySeconds).WithEase(Ease.OutBack);
                break;
        }
    }
}
