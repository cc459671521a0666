/*
 * Places children by index in cells of CellSize, whatever size they ask for. ColumnsFor settles
 * the column count, from which Length gets the content's extent for both the size hint and the
 * alignment in Arrange. In the free-flowing case the count depends on the current width, so
 * heights are right only once the width is set.
 */
namespace Krin.Engine.UI;

/// <summary>Sets its children in equal cells, row after row from the upper left.</summary>
public sealed class GridLayout : ChildLayout
{
    private const float Slack = 0.001f;

    public Vector2 CellSize
    {
        get;
        set => Set(ref field, value);
    } = new(100);
    public Vector2 Spacing
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>With neither this nor <see cref="Rows"/> above 0, a row takes as many cells as fit.</summary>
    public int Columns
    {
        get;
        set => Set(ref field, value);
    }
    public int Rows
    {
        get;
        set => Set(ref field, value);
    }

    public override SizeHint GetSizeHint(Axis axis)
    {
        int count = Children().Count;
        float length = Length(axis, count, ColumnsFor(count)) + Padding.Along(axis);
        // A flowing grid can wrap down to one column, so its least width is a single cell.
        bool flows = axis == Axis.Horizontal && Columns <= 0 && Rows <= 0;
        return new SizeHint(flows ? Math.Min(length, CellSize.X + Padding.Along(axis)) : length, length);
    }

    protected internal override void Arrange(Axis axis)
    {
        var children = Children();
        int columns = ColumnsFor(children.Count);
        float start = StartOf(axis, Length(axis, children.Count, columns));
        for (int i = 0; i < children.Count; i++)
        {
            int cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(children[i], axis, start + cell * (CellSize + Spacing)[(int)axis], CellSize[(int)axis]);
        }
    }

    /// <summary>
    /// Seven children with Rows at 3 give (7 + 2) / 3 = 3 columns. Flowing in a room of 320, with
    /// cells of 100 and spacing of 10, gives 330 / 110 = 3; Slack keeps rounding from making that
    /// 2. The lower bound of 1 protects the divisions by columns when there are no children.
    /// </summary>
    private int ColumnsFor(int count) =>
        Math.Max(
            1,
            Columns > 0 ? Columns
                : Rows > 0 ? (count + Rows - 1) / Rows
                : (int)Math.Min(count, (Room(Axis.Horizontal) + Spacing.X + Slack) / (CellSize.X + Spacing.X))
        );

    private float Length(Axis axis, int count, int columns)
    {
        int cells = axis == Axis.Horizontal ? Math.Min(count, columns) : (count + columns - 1) / columns;
        return cells * CellSize[(int)axis] + Math.Max(0, cells - 1) * Spacing[(int)axis];
    }
}
