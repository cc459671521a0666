namespace QdCarPark;

/// <summary>
/// Turns a cell and an angle into a world pose. World x runs along the lot's width, z from the bottom edge (0) to
/// the top edge (H); a cell counts down from the top, so a piece's pivot is the corner its angle turns about.
/// </summary>
public static class GridPose
{
    public static Quaternion Rotation(int angle) => Quaternion.Euler(0, angle, 0);

    /// <summary>Half the footprint, turned by the angle: from the pivot to the middle of the piece.</summary>
    public static Vector3 Offset(DuoInt size, int angle) => Rotation(angle) * new Vector3(size.x, 0, -size.y) * 0.5f;

    public static Vector3 Position(DuoInt size, DuoInt cell, int angle, int lotDepth) =>
        Offset(size, angle) + new Vector3(cell.x, 0, lotDepth - cell.y) + PivotCorrection(angle);

    private static Vector3 PivotCorrection(int angle) =>
        angle switch
        {
            90 or -270 => new Vector3(1, 0, 0),
            180 or -180 => new Vector3(1, 0, -1),
            270 or -90 => new Vector3(0, 0, -1),
            _ => Vector3.Zero,
        };
}
