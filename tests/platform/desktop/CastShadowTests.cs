namespace Krin.Desktop.Tests;

public sealed class CastShadowTests : WindowTest
{
    private const float EdgeWidth = 0.08f;

    private static readonly Vector2[] Edge =
    [
        new(EdgeWidth, 0),
        new(-EdgeWidth, 0),
        new(0, EdgeWidth),
        new(0, -EdgeWidth),
    ];

    /// <summary>
    /// Pieces at different depths that line up along a slanting sun into one shape: the drawn wall is dark exactly where
    /// the shadow worked out from the meshes lies, and lit elsewhere.
    /// </summary>
    [Fact]
    public void The_drawn_shadow_on_a_wall_lies_where_the_meshes_throw_it()
    {
        Graphics.Quality.AntiAliasing = 0;
        var camera = new SceneObject().AddComponent(new Camera { FieldOfView = 40 });
        camera.Transform.Position = new Vector3(0, 0, -14);
        var sun = new SceneObject().AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(12, -14, 0);
        var wall = Primitives.Create(Primitives.Quad);
        (wall.Transform.Position, wall.Transform.LocalScale) = (new Vector3(0, 0, 6), new Vector3(12));
        wall.ShadowCasting = ShadowCasting.Off;
        var direction = sun.Transform.Forward;
        var pieces = new[] { (-0.8f, 0f, 1.5f), (0.6f, 0.5f, -1f), (0f, -0.9f, 0f) }
            .Select(piece =>
            {
                var cube = Primitives.Create(Primitives.Cube);
                cube.ShadowCasting = ShadowCasting.ShadowsOnly;
                var place = new Vector3(piece.Item1, piece.Item2, 2) + direction / direction.Z * piece.Item3;
                (cube.Transform.Position, cube.Transform.LocalScale) = (place, new Vector3(0.9f, 0.6f, 0.3f));
                return cube.Owner;
            })
            .ToArray();
        var surface = ShadowSurface.Of(wall.Transform);
        var shadow = CastShadows.OnSurface(pieces, CastShadows.SunDirection(camera), surface);

        var picture = Graphics.Read();
        var (shaded, lit) = (new List<float>(), new List<float>());
        for (float x = -3; x <= 3; x += 0.1f)
        for (float y = -3; y <= 3; y += 0.1f)
        {
            var place = surface.Origin + new Vector3(x, y, 0);
            bool inShadow = shadow.Covers(new Vector2(x, y));
            // The drawn edge is soft over a texel or two; only places clear of it are compared.
            if (Edge.Any(step => shadow.Covers(new Vector2(x, y) + step) != inShadow))
                continue;
            var pixel = camera.WorldToScreenPoint(place);
            (inShadow ? shaded : lit).Add(picture.GetPixel((int)pixel.X, (int)pixel.Y).Luminance);
        }
        Assert.NotEmpty(shaded);
        Assert.True(
            shaded.Max() < lit.Min(),
            $"The darkest lit place is {lit.Min()}, the brightest shaded one {shaded.Max()}"
        );
    }
}
