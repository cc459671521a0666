namespace ZiDerOdeDare;

/// <summary>The floor of one segment: its corners as x, z pairs in world space, near left first.</summary>
public sealed class Polygon
{
    /// <summary>Types from here on are not track at all.</summary>
    private const int FirstNonTrackType = 100;

    public readonly List<float> pointList;
    public readonly bool hasBorder;
    public readonly float mLeftBorder;
    public readonly float mRightBorder;
    public readonly int mType;

    public Polygon(IEnumerable<float> points, int type, float leftBorder, float rightBorder)
    {
        pointList = [.. points];
        mType = type;
        hasBorder = type < FirstNonTrackType && type is not (>= 1 and <= 6);
        (mLeftBorder, mRightBorder) = (leftBorder, rightBorder);
    }

    public int length => pointList.Count;

    public string print() =>
        "list==>"
        + string.Join(
            "==>",
            Enumerable.Range(0, pointList.Count / 2).Select(i => $"({pointList[2 * i]:F2}, {pointList[2 * i + 1]:F2})")
        );
}
