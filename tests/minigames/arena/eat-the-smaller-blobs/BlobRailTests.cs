using Dadoveridoz;
using Krin.Content.EatTheSmallerBlobs;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>The jelly of a blob pressed against the arena's rail stops at the rail instead of spilling over it.</summary>
public sealed class BlobRailTests : BlobGameTest
{
    private const float HoldSeconds = 14;

    [Fact]
    public void A_jelly_pressed_against_the_rail_leaves_no_height_beyond_it()
    {
        Battle(2);
        PressOutwards();

        var rig = World.Owner.GetComponentInChildren<CameraFollow>()!;
        var mask = World
            .Owner.GetComponentsInChildren<MeshRenderer>()
            .SingleOrDefault(renderer => renderer.Owner.Name == "JellyMask");
        Assert.NotNull(mask);
        Assert.Equal(Looks.HeightViewLayer, mask.Owner.Layer);
        Assert.True(((LayerMask)rig.mHeightCamera!.CullingMask).Contains(mask.Owner.Layer));
        var triangles = Triangles(mask).ToList();
        var spilled = Mounds()
            .SelectMany(mound => Rim(mound).Select(point => (mound, point)))
            .Where(seen => seen.point.AsVector2().Length() > Maps.WallFace + 0.05f)
            .ToList();

        Assert.NotEmpty(spilled);
        Assert.All(
            spilled,
            seen =>
            {
                Assert.True(
                    triangles.Any(triangle => triangle.Covers(seen.point.AsVector2())),
                    $"{seen.point} is left bare"
                );
                // Nearer the height view, which looks from in front, than the mound it hides.
                Assert.True(triangles[0].Z < seen.mound.Transform.Position.Z);
            }
        );
    }

    /// <summary>Holds the finger down and drags it to the upper right, so the jelly runs into the rail and stays pressed there.</summary>
    private void PressOutwards()
    {
        Input.Feed.MoveMouse(new(360, 640));
        Input.Feed.Press(Key.MouseLeft);
        Step(2);
        Input.Feed.MoveMouse(new(520, 800));
        StepSeconds(HoldSeconds);
    }

    private static IEnumerable<SpriteRenderer> Mounds() =>
        new[] { Me.mHeightSprite }.Concat(Me.CellList.Select(cell => cell.mHeightSprite)).OfType<SpriteRenderer>();

    /// <summary>Points round the edge of a mound's picture.</summary>
    private static IEnumerable<Vector3> Rim(SpriteRenderer mound)
    {
        var bounds = mound.Bounds;
        float radius = bounds.Extents.X * 0.9f;
        for (int i = 0; i < 36; i++)
        {
            float angle = MathF.Tau * i / 36;
            yield return bounds.Center + new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * radius;
        }
    }

    private static IEnumerable<Triangle> Triangles(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var corners = mesh.Vertices.Select(renderer.Transform.TransformPoint).ToArray();
        var indices = mesh.Triangles;
        for (int i = 0; i + 2 < indices.Length; i += 3)
            yield return new Triangle(corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]);
    }

    private readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C)
    {
        public float Z => MathF.Max(A.Z, MathF.Max(B.Z, C.Z));

        public bool Covers(Vector2 point)
        {
            float d1 = Side(point, A.AsVector2(), B.AsVector2());
            float d2 = Side(point, B.AsVector2(), C.AsVector2());
            float d3 = Side(point, C.AsVector2(), A.AsVector2());
            bool negative = d1 < 0 || d2 < 0 || d3 < 0;
            bool positive = d1 > 0 || d2 > 0 || d3 > 0;
            return !(negative && positive);
        }

        private static float Side(Vector2 p, Vector2 a, Vector2 b) =>
            (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);
    }
}
