namespace Krin.Content.ChaseBoard;

/// <summary>What every chase board is drawn with: the pavement, the streets and the fitting of a board to the screen.</summary>
public static class BoardDrawing
{
    private const float StreetWidth = 30;

    // How much of a street shows at the least between the pieces on its two ends, so that a person sees it is there.
    private const float StreetShowing = 24;

    // The room that the board's points may take, within the pavement.
    private static readonly Vector2 BoardRoom = new(600, 720);

    private static readonly Vector2 ScreenSize = new(720, 1280);

    // How far the pavement stands in from the screen's edges: at the foot, room for the tip and the buttons; at the top,
    // for the level's number and title.
    private static readonly Vector2 PavementFromFoot = new(24, 250);
    private static readonly Vector2 PavementFromTop = new(24, 240);

    /// <summary>The pavement under the board, between the titles and the buttons.</summary>
    public static void Frame(Template frame)
    {
        var rect = (LayoutRect)frame.Transform;
        (rect.OffsetMin, rect.OffsetMax) = (PavementFromFoot, -PavementFromTop);
        frame.GetComponent<Image>()!.Mode = ImageMode.Sliced;
    }

    /// <summary>The pavement's box, about a point that stands off the screen's middle by <paramref name="middle"/>.</summary>
    public static (Vector2 Least, Vector2 Most) PavementAbout(Vector2 middle) =>
        (PavementFromFoot - ScreenSize / 2 - middle, ScreenSize / 2 - PavementFromTop - middle);

    /// <summary>For a backdrop, which must fill the screen whatever its shape.</summary>
    public static void Stretched(Template picture) => picture.GetComponent<Image>()!.PreserveAspect = false;

    /// <summary>Centres the board, and shrinks one that would not fit, points and streets alike.</summary>
    public static Vector2[] Fitted(Vector2[] positions)
    {
        var least = positions.Aggregate(Vector2.Min);
        var most = positions.Aggregate(Vector2.Max);
        var extent = most - least + new Vector2(BoardArt.TokenSize);
        float scale = MathF.Min(1, MathF.Min(BoardRoom.X / extent.X, BoardRoom.Y / extent.Y));
        var middle = (least + most) / 2;
        return [.. positions.Select(p => (p - middle) * scale)];
    }

    /// <summary>
    /// The width of a piece's square: the full size, or less on a board whose points in town stand so close that full
    /// pieces on two neighbouring points would hide the street between them. Exits are left out: their signs are
    /// smaller than a piece.
    /// </summary>
    public static float TokenWidth(int[][] neighbours, Vector2[] positions, Func<int, bool> isExit)
    {
        float shortest = float.MaxValue;
        for (int a = 0; a < neighbours.Length; a++)
            foreach (int b in neighbours[a].Where(b => !isExit(a) && !isExit(b)))
                shortest = MathF.Min(shortest, Vector2.Distance(positions[a], positions[b]));
        float share = MathF.Min(1, (shortest - StreetShowing) / BoardArt.TokenDisk);
        return BoardArt.TokenSize * share;
    }

    /// <summary>Gives a piece, and what it wears, its width on this board.</summary>
    public static void Sized(Template piece, float width, params IEnumerable<Template> marks)
    {
        float share = width / BoardArt.TokenSize;
        foreach (var mark in marks)
        {
            var markRect = (LayoutRect)mark.Transform;
            markRect.SizeDelta *= share;
        }
        ((LayoutRect)piece.Transform).SizeDelta = new Vector2(width);
    }

    public static IEnumerable<Template> Streets(int[][] neighbours, Vector2[] positions)
    {
        for (int a = 0; a < neighbours.Length; a++)
            foreach (int b in neighbours[a].Where(b => a < b))
            {
                var (from, to) = (positions[a], positions[b]);
                var street = Ui.Picture($"Street {a}-{b}", BoardArt.Street);
                street.GetComponent<Image>()!.Mode = ImageMode.Sliced;
                var rect = (LayoutRect)street.Transform;
                rect.SizeDelta = new Vector2(Vector2.Distance(from, to), StreetWidth);
                rect.AnchoredPosition = (from + to) / 2;
                street.Transform.LocalRotation = Quaternion.Euler(0, 0, Degrees(to - from));
                yield return street;
            }
    }

    /// <summary>
    /// The tile of point <paramref name="index"/> at its place on the board, taking clicks, with its marks on it; an
    /// exit's sign is turned away from the town.
    /// </summary>
    public static Template PointTile(
        int index,
        bool isExit,
        int[][] neighbours,
        Vector2[] positions,
        params IEnumerable<Template> marks
    )
    {
        var point = Ui.Picture($"Point {index}", isExit ? BoardArt.Exit : BoardArt.Paving).WithChildren(marks);
        point.GetComponent<Image>()!.RaycastTarget = true;
        ((LayoutRect)point.Transform).AnchoredPosition = positions[index];
        if (isExit)
            point.Transform.LocalRotation = Quaternion.Euler(0, 0, ExitDegrees(neighbours, positions, index));
        return point;
    }

    /// <summary>The turn of an exit's sign, whose arrow points away from the town.</summary>
    public static float ExitDegrees(int[][] neighbours, Vector2[] positions, int exit) =>
        Degrees(positions[exit] - positions[neighbours[exit][0]]) - 90;

    public static Template Also(this Template template, Action<Template> change)
    {
        change(template);
        return template;
    }

    private static float Degrees(Vector2 way) => MathF.Atan2(way.Y, way.X) * 180 / MathF.PI;
}
