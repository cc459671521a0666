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
            if (Along(ray, ShapeOf(cube)) is float along && along < nearestAlong)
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

    /// <summary>How far along the ray it enters the box, or none when it misses.</summary>
    private static float? Along(Ray ray, Bounds box)
    {
        float near = 0;
        float far = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = ray.Origin[axis];
            float direction = ray.Direction[axis];
            if (MathF.Abs(direction) < 1e-6f)
            {
                if (start < box.Min[axis] || start > box.Max[axis])
                    return null;
                continue;
            }
            float enter = (box.Min[axis] - start) / direction;
            float leave = (box.Max[axis] - start) / direction;
            near = MathF.Max(near, MathF.Min(enter, leave));
            far = MathF.Min(far, MathF.Max(enter, leave));
            if (near > far)
                return null;
        }
        return near;
    }
}
