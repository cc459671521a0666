/*
 * Adds quads or a fan to a UIMesh for the image modes that need more than one plain rectangle.
 * Each method cuts the drawn area and the texture rectangle by matching steps, so that every
 * vertex keeps the texture point that belongs to it. Nothing is kept between calls, and the target
 * mesh is only added to, never cleared.
 */
namespace Krin.Engine.UI;

/// <summary>The meshes of sliced, tiled and filled images.</summary>
internal static class ImageMeshes
{
    private const int MaxTilesAlongSide = 128;

    public static void Sliced(
        UIMesh mesh,
        Rect area,
        Insets border,
        Rect uv,
        Insets uvBorder,
        Color32 color,
        bool fillCentre
    )
    {
        // Borders that do not fit shrink on both axes, so that round corners stay round.
        float scale = Math.Min(
            1,
            Math.Min(Fit(area.Width, border.Along(Axis.Horizontal)), Fit(area.Height, border.Along(Axis.Vertical)))
        );
        var inner = new Insets(
            border.Left * scale,
            border.Bottom * scale,
            border.Right * scale,
            border.Top * scale
        ).Shrink(area);
        // The texture borders are not shrunk with the drawn ones: a border squeezed from 20 units
        // to 15 still shows its whole picture.
        var innerUv = uvBorder.Shrink(uv);
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var cell = Cell(area, inner, column, row);
                // Drops cells left empty by a zero border or by borders that use up the whole
                // area, and the middle one when it is not wanted.
                if (cell is { Width: > 0, Height: > 0 } && (fillCentre || (row, column) != (1, 1)))
                    mesh.AddRect(cell, color, Cell(uv, innerUv, column, row));
            }
        }

        // The share of the needed length that fits: 30 units of room for borders of 40 give 0.75.
        // No border gives 1, which sets no limit, and negative room counts as zero.
        static float Fit(float room, float needed) => needed > 0 ? Math.Max(0, room) / needed : 1;
    }

    public static void Tiled(UIMesh mesh, Rect area, Vector2 tile, Rect uv, Color32 color)
    {
        // Raises small tiles so that their number stays bounded: an area 12800 wide gets tiles at
        // least 100 wide. It also keeps a zero tile size from stalling the loops below.
        tile = Vector2.Max(tile, area.Size / MaxTilesAlongSide);
        for (float y = 0; y < area.Height; y += tile.Y)
        {
            for (float x = 0; x < area.Width; x += tile.X)
            {
                // The last tile of a row or column is cut, not squeezed. In a width of 100 with
                // tiles of 32, the fourth starts at 96, is 4 wide and takes 4/32 of the texture's
                // width.
                var size = Vector2.Min(tile, area.Size - new Vector2(x, y));
                mesh.AddRect(
                    new Rect(area.Min + new Vector2(x, y), size),
                    color,
                    new Rect(uv.Min, uv.Size * size / tile)
                );
            }
        }
    }

    public static void Filled(UIMesh mesh, Rect area, Rect uv, Color32 color, FillDirection direction, float amount)
    {
        if (amount <= 0)
            return;
        // A full turn skips the fan and reaches the last case of the switch, which at 1 gives the
        // whole rectangle.
        if (amount < 1 && direction is FillDirection.Clockwise or FillDirection.Anticlockwise)
        {
            Sweep(mesh, area, uv, color, direction == FillDirection.Clockwise ? 1 : -1, amount);
            return;
        }
        var shown = direction switch
        {
            FillDirection.LeftToRight => new Rect(0, 0, amount, 1),
            FillDirection.RightToLeft => new Rect(1 - amount, 0, amount, 1),
            FillDirection.BottomToTop => new Rect(0, 0, 1, amount),
            _ => new Rect(0, 1 - amount, 1, amount),
        };
        mesh.AddRect(Portion(area, shown), color, Portion(uv, shown));
    }

    /// <summary>A fan from the centre over each corner that the hand has passed.</summary>
    private static void Sweep(UIMesh mesh, Rect area, Rect uv, Color32 color, int turn, float amount)
    {
        // Room for the centre, the start, at most four corners and the end.
        Span<UIVertex> fan = stackalloc UIVertex[7];
        int count = 0;
        fan[count++] = At(Vector2.Zero);
        fan[count++] = OnEdge(0);
        // Corners lie at 1/8, 3/8, 5/8 and 7/8 of a turn. An amount of 0.5 passes the first two,
        // giving a fan of five vertices.
        for (float corner = 0.125f; corner < amount; corner += 0.25f)
            fan[count++] = OnEdge(corner);
        fan[count++] = OnEdge(amount);
        mesh.AddPolygon(fan[..count]);

        UIVertex OnEdge(float turns)
        {
            // Sine serves as x and cosine as y, so zero turns points to the top and a positive
            // turn runs clockwise. Dividing by twice the larger part pushes the point from the
            // circle out to the rectangle's edge: 1/8 turn gives (0.5, 0.5), the upper right
            // corner.
            var (x, y) = MathF.SinCos(turns * MathF.Tau * turn);
            return At(new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y))));
        }

        UIVertex At(Vector2 fromCentre) =>
            new(new Vector3(area.Center + area.Size * fromCentre, 0), color, uv.Center + uv.Size * fromCentre);
    }

    private static Rect Portion(Rect whole, Rect fractions) =>
        new(whole.Min + whole.Size * fractions.Min, whole.Size * fractions.Size);

    /// <summary>
    /// Picks one of nine cells between four edges on each axis, with row 0 at the bottom. Column 1
    /// runs from the inner left edge to the inner right one.
    /// </summary>
    private static Rect Cell(Rect outer, Rect inner, int column, int row)
    {
        ReadOnlySpan<float> xs = [outer.X, inner.X, inner.XMax, outer.XMax];
        ReadOnlySpan<float> ys = [outer.Y, inner.Y, inner.YMax, outer.YMax];
        return new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
    }
}
