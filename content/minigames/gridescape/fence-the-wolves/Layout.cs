namespace Krin.Content.FenceTheWolves;

/// <summary>Where the board lies: a cell shows 42 pixels of the screen.</summary>
internal static class Layout
{
    /// <summary>A hair over twice how far a tap may lie from a node's centre, so that a tap anywhere on a cell takes.</summary>
    public const float Cell = 0.37f;

    /// <summary>The pieces' sizes are made for cells of this size, and brought to the board's by <see cref="Fit"/>.</summary>
    private const float DrawnCell = 0.42f;
    public const float Fit = Cell / DrawnCell;

    public const float CameraHalfHeight = 6.4f * Fit;
    public static readonly Vector3 BoardCentre = new(0, -0.1f, 0);

    public static float BoardWidth => Board.Columns * Cell;
    public static float BoardHeight => LevelMaker.Rows * Cell;

    /// <summary>Turns what the kit builds standing on x and z so that it faces the camera, which looks along z.</summary>
    public static readonly Xyz FacingCamera = (-90, 0, 0);
}
