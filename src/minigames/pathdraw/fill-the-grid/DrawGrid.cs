namespace ZuzAzodov;

/// <summary>
/// One cell of the grid. Its first child is the fill, which colours the cell while the stroke covers it and reaches
/// over the gap into the next cell while the stroke goes on from it.
/// </summary>
public sealed class DrawGrid : Component, IPointerEnter, IPointerDown
{
    // Directions of travel match within this squared distance.
    private const float SameDirection = 9.99999944e-11f;

    [NotSaved]
    public Image? image;

    [NotSaved]
    public LayoutRect? rect;

    /// <summary>The stroke leaves this cell towards a next cell.</summary>
    [NotSaved]
    public bool isPass;

    /// <summary>A <see cref="DrawManager.GridType"/> value.</summary>
    public int GridType;

    public DrawManager.GridType Kind => (DrawManager.GridType)GridType;

    public LayoutRect Cell => (LayoutRect)Transform;

    /// <summary>
    /// Anchors the fill to the edge away from the next cell, so that it runs <paramref name="size"/>.X towards it.
    /// </summary>
    public void SetGrid(Vector2 size, Vector2 direction, bool ispass, Color color)
    {
        if (rect is null || image is null)
            return;
        var (edgeMin, edgeMax, pivot, stretch) = EdgeFacing(direction, size.X);
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (edgeMin, edgeMax, pivot);
        (rect.SizeDelta, rect.AnchoredPosition) = (stretch, Vector2.Zero);
        image.Color = color;
        isPass = ispass;
    }

    public void SetGrid(Color color)
    {
        image?.Color = color;
        ResetGrid();
    }

    /// <summary>Gives the fill exactly the cell's rectangle.</summary>
    public void ResetGrid()
    {
        if (rect is null)
            return;
        (rect.Pivot, rect.SizeDelta) = (new Vector2(0.5f), Vector2.Zero);
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        rect.AnchoredPosition = Vector2.Zero;
    }

    public void LineClear()
    {
        image?.Color = Color.Clear;
        ResetGrid();
        isPass = false;
    }

    // On a desktop the mouse passes over the cells with no button held: only a finger on the grid draws. A press on
    // the cell under a resting pointer enters it as a touch would. In the frame of a lift the pointer reaches the
    // place where it came up before it lets go, so a quick flick's last cell counts.
    public void OnPointerEnter(PointerEvent pointer)
    {
        if (Input.PointerHeld || Input.PointerReleased)
            Enter();
    }

    public void OnPointerDown(PointerEvent pointer) => Enter();

    private void Enter() => Transform.Parent?.Parent?.Owner.GetComponent<DrawManager>()?.DrawCheck(this);

    protected override void OnCreate()
    {
        if (Transform.ChildCount == 0)
            return;
        var fill = Transform.GetChild(0);
        (image, rect) = (fill.Owner.GetComponent<Image>(), fill as LayoutRect);
    }

    private static (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Size) EdgeFacing(Vector2 direction, float length)
    {
        if (Matches(direction, Vector2.UnitY))
            return (Vector2.Zero, Vector2.UnitX, Vector2.Zero, new Vector2(0, length));
        if (Matches(direction, -Vector2.UnitY))
            return (Vector2.UnitY, Vector2.One, Vector2.UnitY, new Vector2(0, length));
        if (Matches(direction, -Vector2.UnitX))
            return (Vector2.UnitX, Vector2.One, Vector2.UnitX, new Vector2(length, 0));
        if (Matches(direction, Vector2.UnitX))
            return (Vector2.Zero, Vector2.UnitY, Vector2.Zero, new Vector2(length, 0));
        return (Vector2.UnitY, Vector2.One, direction, new Vector2(0, length));
    }

    private static bool Matches(Vector2 direction, Vector2 listed) =>
        Vector2.DistanceSquared(direction, listed) < SameDirection;
}
