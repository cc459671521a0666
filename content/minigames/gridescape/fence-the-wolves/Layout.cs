namespace Krin.Content.FenceTheWolves;

/// <summary>Where the board lies: one unit is 100 pixels of the screen.</summary>
internal static class Layout
{
    public const float Cell = 0.42f;
    public const float CameraHalfHeight = 6.4f;
    public static readonly Vector3 BoardCentre = new(0, -0.1f, 0);

    public static float BoardWidth => Board.Columns * Cell;
    public static float BoardHeight => LevelMaker.Rows * Cell;

    /// <summary>Turns what the kit builds standing on x and z so that it faces the camera, which looks along z.</summary>
    public static readonly Xyz FacingCamera = (-90, 0, 0);
}
