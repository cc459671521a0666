using KobShuiGuanNew.Script.GameCore.Level;

namespace KobShuiGuanNew;

/// <summary>Turns a press on the board into a press on the cube of that cell.</summary>
public sealed class PipeInput : Component, IPipePart
{
    public Camera? mCamera;

    /// <summary>Where the centre of the board's first cell lies, at the height of the cubes' tops.</summary>
    public Vector3 origin;
    public float cellSize = 1;

    [NotSaved]
    private KobShuiGuanNewLevel? level;

    public void Join(KobShuiGuanNewLevel level) => this.level = level;

    protected override void OnFrame()
    {
        if (!Input.PointerPressed || EventSystem.IsPointerOverObject() || (mCamera ?? Camera.Main) is not { } camera)
            return;
        var checker = level?.Checker;
        if (checker?.Board is not { } board || CellUnder(camera, board) is not { } cell)
            return;
        checker
            .Owner.GetComponentsInChildren<PipeCell>()
            .FirstOrDefault(piece => piece.cell == cell)
            ?.GetComponentInParent<cuderotation>()
            ?.Press();
    }

    private int? CellUnder(Camera camera, PipeBoard board)
    {
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (MathF.Abs(ray.Direction.Y) < 1e-4f)
            return null;
        float along = (origin.Y - ray.Origin.Y) / ray.Direction.Y;
        var at = (ray.Origin + ray.Direction * along - origin) / cellSize;
        int column = (int)MathF.Round(at.X);
        int row = (int)MathF.Round(at.Z);
        if (along < 0 || column < 0 || column >= board.Columns || row < 0 || row >= board.Rows)
            return null;
        return row * board.Columns + column;
    }
}
