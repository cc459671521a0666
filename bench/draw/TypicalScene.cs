using Krin.Engine.Rendering;

namespace Krin.Benchmarking.Drawing;

/// <summary>What a game usually shows: a ground that fills most of the view and three hundred coloured shapes with shadows.</summary>
internal static class TypicalScene
{
    private const int Shapes = 300;

    /// <summary>Builds the scene and returns the ground's place, which casts a shadow too.</summary>
    public static Transform Build()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.SetPositionAndRotation(new Vector3(0, 9, -13), Quaternion.Euler(30, 0, 0));

        var ground = Primitives.Create(Primitives.Cube, Material.Lit(Color.Hex(0x8ED65B))).Transform;
        (ground.Position, ground.LocalScale) = (new Vector3(0, -0.5f, 20), new Vector3(16, 1, 64));

        Mesh[] meshes = [Primitives.Cube, Primitives.Sphere, Primitives.Cube, Primitives.Capsule, Primitives.Cylinder];
        var materials = Enumerable
            .Range(0, 12)
            .Select(i => Material.Lit(Color.FromHsv(i / 12f, i == 4 ? 0 : 0.7f, 1)))
            .ToArray();
        for (var i = 0; i < Shapes; i++)
        {
            var shape = Primitives.Create(meshes[i % meshes.Length], materials[i % materials.Length]);
            shape.Transform.LocalScale = new Vector3(Rng.Range(0.4f, 0.9f));
            shape.Transform.Position = new Vector3(Rng.Range(-7.5f, 7.5f), -shape.Bounds.Min.Y, Rng.Range(-7f, 45f));
            shape.Transform.EulerAngles = new Vector3(0, Rng.Range(0f, 90f), 0);
        }
        return ground;
    }
}
