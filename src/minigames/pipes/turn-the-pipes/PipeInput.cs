using KobShuiGuanNew.Script.GameCore.Level;

namespace KobShuiGuanNew;

/// <summary>Turns a press on the board into a press on the cube that the pointer is over.</summary>
public sealed class PipeInput : Component, IPipePart
{
    public Camera? mCamera;
    public float cellSize = 1;

    /// <summary>How high a cube stands above its cell, its pipe included.</summary>
    public float height = 1;

    [NotSaved]
    private KobShuiGuanNewLevel? level;

    public void Join(KobShuiGuanNewLevel level) => this.level = level;

    protected override void OnFrame()
    {
        if (!Input.PointerPressed || EventSystem.IsPointerOverObject() || (mCamera ?? Camera.Main) is not { } camera)
            return;
        if (level?.Checker is not { } checker)
            return;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        cuderotation? nearest = null;
        float nearestAlong = float.PositiveInfinity;
        foreach (var cube in checker.Owner.GetComponentsInChildren<cuderotation>())
            if (ShapeOf(cube).Entered(ray) is float along && along < nearestAlong)
                (nearest, nearestAlong) = (cube, along);
        nearest?.Press();
    }

    /// <summary>A cube's shape is its cell, from the floor to the top of its pipe, so a press on a block's side is that block's.</summary>
    private Bounds ShapeOf(cuderotation cube)
    {
        var at = cube.Transform.Position;
        var half = new Vector3(cellSize / 2, 0, cellSize / 2);
        return Bounds.FromMinMax(at - half, at + half + new Vector3(0, height, 0));
    }
}
