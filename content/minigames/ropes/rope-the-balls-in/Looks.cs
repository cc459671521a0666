/*
 * Meshes and single materials are built on first read and kept, so pieces that ask for one share
 * the same object, and a change made to it shows on each of them.
 */
using static Krin.Content.Palette;

namespace Krin.Content.RopeTheBallsIn;

/// <summary>The game's meshes and materials.</summary>
internal static class Looks
{
    public static Mesh Ball => field ??= Shapes.Ball(16);
    public static Mesh Block => field ??= Shapes.Box(Vector3.One, 0.05f);
    public static Mesh Peg => field ??= Shapes.Cylinder(0.5f, 0.4f, 0.5f).Turned();

    public static Material Wall => field ??= Material.Lit(Stone);
    /// <summary>
    /// Palette is spelled out because plain Wood would mean this property here.
    /// </summary>
    public static Material Wood => field ??= Material.Lit(Palette.Wood);
    public static Material Rope => field ??= Material.Lit(Orange);
    public static Material Grey => field ??= Material.Unlit(Stone.WithAlpha(0.6f));
    public static Material PegIdle => field ??= Material.Lit(Slate);
    public static Material PegLit => field ??= Material.Lit(Gold);
    public static Material Cup => field ??= Material.Lit(Navy);
    public static Material Fill => field ??= Material.Lit(Gold);
    public static Material Danger => field ??= Material.Lit(Red.WithAlpha(0.45f));
    public static Material Door => field ??= Material.Unlit(Green.WithAlpha(0.5f));
    public static Material BadDoor => field ??= Material.Unlit(Red.WithAlpha(0.5f));
    public static Material Fan => field ??= Material.Lit(Sky);
    public static Material Loop => field ??= Material.Lit(Yellow);
    public static Material BigBall => field ??= Material.Lit(Pink);
    public static Material Trail => field ??= Material.Unlit(White);
    public static Material Bomb => field ??= Material.Lit(Ink);

    /// <summary>
    /// The order counts: Manager derives both matList and punctureColorList from it, so index 0 is
    /// red in both.
    /// </summary>
    public static Material[] Balls { get; } =
    [Material.Lit(Red), Material.Lit(Blue), Material.Lit(Green), Material.Lit(Yellow), Material.Lit(Purple)];

    private static Mesh Turned(this Mesh mesh)
    {
        // A quarter turn about X takes (0, 1, 0) to (0, 0, 1). The mesh is changed in place, and
        // its normals must turn with its vertices or the lighting would no longer fit the shape.
        var turn = Matrix4x4.CreateRotationX(MathF.PI / 2);
        mesh.Vertices = [.. mesh.Vertices.Select(v => Vector3.Transform(v, turn))];
        mesh.Normals = [.. mesh.Normals.Select(n => Vector3.TransformNormal(n, turn))];
        return mesh;
    }
}
