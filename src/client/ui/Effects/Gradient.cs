using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Colours a graphic from one colour at its bottom to another at its top. New colours show at its next rebuild.</summary>
[Patchable]
public class Gradient : MeshEffect
{
    public Color32 topColor = Color.White;
    public Color32 bottomColor = Color.Black;

    public Color32 TopColor
    {
        get => topColor;
        set => topColor = value;
    }
    public Color32 BottomColor
    {
        get => bottomColor;
        set => bottomColor = value;
    }

    public override void ModifyMesh(UIMesh mesh)
    {
        var bounds = mesh.Bounds;
        foreach (ref var vertex in mesh.Vertices)
            vertex.Color = Blend(Maths.InverseLerp(bounds.Y, bounds.YMax, vertex.Position.Y));
    }

    private Color32 Blend(float t)
    {
        return new Color32(
            Mix(bottomColor.R, topColor.R),
            Mix(bottomColor.G, topColor.G),
            Mix(bottomColor.B, topColor.B),
            Mix(bottomColor.A, topColor.A)
        );

        byte Mix(byte bottom, byte top) => (byte)(bottom + (top - bottom) * t);
    }
}
