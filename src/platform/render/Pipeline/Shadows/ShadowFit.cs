namespace Krin.Engine.Rendering;

/// <summary>How a shadow map is laid over the ground.</summary>
/// <param name="Projection">From the light's space to the map's clip space.</param>
/// <param name="Texel">A texel's size in the world where the projection's w is 1. It grows with w across and with w squared along.</param>
internal readonly record struct ShadowFit(Matrix4x4 Projection, Vector2 Texel)
{
    /// <summary>The ratio between the sizes that an even map may take. Between steps, shadows keep their texels and do not crawl.</summary>
    private const float SizeStep = 1.15f;
    private const float MarginTexels = 6;
    private const float SmallestSize = 0.05f;
    private const float StrongestTaper = 5;

    /// <summary>A tapered map crawls when the camera moves, so it must be this much finer near the camera to be chosen.</summary>
    private const float WorthTapering = 1.8f;

    /// <param name="casters">The light-space box around all that shades the ground.</param>
    public static ShadowFit Choose(ShadowGround ground, Bounds casters, int resolution, bool perspective)
    {
        var even = Even(ground.Box, casters, resolution);
        if (!perspective || Tapered(ground, casters, resolution) is not { } tapered)
            return even;
        return Math.Max(tapered.Texel.X, tapered.Texel.Y) * WorthTapering < even.Texel.X ? tapered : even;
    }

    /// <summary>A square over the place where casters and ground overlap as the light sees them, moving by whole texels.</summary>
    private static ShadowFit Even(Bounds ground, Bounds casters, int resolution)
    {
        var (min, max) = (Vector3.Max(casters.Min, ground.Min), Vector3.Min(casters.Max, ground.Max));
        var needed =
            Math.Max(Math.Max(max.X - min.X, max.Y - min.Y), SmallestSize) * (1 + 2 * MarginTexels / resolution);
        var size = MathF.Pow(SizeStep, MathF.Ceiling(MathF.Log(needed, SizeStep)));
        var texel = new Vector2(size / resolution);
        var corner = Vector2.Round(((min + max).AsVector2() - new Vector2(size)) / 2 / texel) * texel;
        return new ShadowFit(
            Rendering.Projection.Orthographic(
                new Vector3(corner, casters.Min.Z - SmallestSize),
                new Vector3(corner + new Vector2(size), ground.Max.Z)
            ),
            texel
        );
    }

    /// <summary>A trapezium that is narrow near the camera and so spends its texels where they are seen large.</summary>
    private static ShadowFit? Tapered(ShadowGround ground, Bounds casters, int resolution)
    {
        var (nearest, farthest, away) = Recession(ground);
        if (away.LengthSquared() < SmallestSize * SmallestSize)
            return null;
        var turn = Matrix4x4.CreateRotationZ(MathF.Atan2(away.X, away.Y));
        var turned = Around(ground.Corners, turn);
        var taper = Math.Clamp(MathF.Pow(farthest / nearest, 0.7f), 1, StrongestTaper);

        var level = NearLevel(ground);

        // w runs from 1 at the near end to the taper at the far end, and stays the same along each ray of light.
        var warp =
            turn
            * Matrix4x4.CreateTranslation(-turned.Center.X, -turned.Min.Y, -level)
            * (Matrix4x4.Identity with { M24 = (taper - 1) / Math.Max(turned.Size.Y, SmallestSize) });
        var warped = Around(ground.Corners, warp);
        var texel = warped.Size.AsVector2() / (resolution - 2 * MarginTexels);
        var top = casters.Min.Z - level;
        var margin = new Vector3(texel * MarginTexels, SmallestSize);
        return new ShadowFit(
            warp
                * Rendering.Projection.Orthographic(
                    (warped.Min with { Z = Math.Min(top, top / taper) }) - margin,
                    warped.Max + margin
                ),
            texel
        );
    }

    /// <summary>The ground's range of depths, and the direction across the light in which it recedes from the camera.</summary>
    private static (float Nearest, float Farthest, Vector2 Away) Recession(ShadowGround ground)
    {
        var (nearest, farthest, mean) = (float.MaxValue, 0f, 0f);
        foreach (var depth in ground.Depths)
            (nearest, farthest, mean) = (
                Math.Min(nearest, depth),
                Math.Max(farthest, depth),
                mean + depth / ground.Depths.Length
            );
        var away = Vector2.Zero;
        for (var i = 0; i < ground.Corners.Length; i++)
            away += ground.Corners[i].AsVector2() * (ground.Depths[i] - mean);
        return (Math.Max(nearest, SmallestSize), farthest, away);
    }

    /// <summary>
    /// The light's depth at the ground near the camera. Dividing by w tilts a tapered map's depth the more the farther a
    /// surface lies from zero, and a steep tilt makes surfaces shade themselves; so zero is put here.
    /// </summary>
    private static float NearLevel(ShadowGround ground)
    {
        var (sum, weights) = (0f, 0f);
        for (var i = 0; i < ground.Corners.Length; i++)
        {
            var weight = 1 / (1 + ground.Depths[i] * ground.Depths[i]);
            (sum, weights) = (sum + ground.Corners[i].Z * weight, weights + weight);
        }
        return sum / weights;
    }

    private static Bounds Around(ReadOnlySpan<Vector3> points, Matrix4x4 projection)
    {
        Span<Vector3> projected = stackalloc Vector3[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var point = Vector4.Transform(points[i], projection);
            projected[i] = point.AsVector3() / point.W;
        }
        return Bounds.Around(projected);
    }
}
