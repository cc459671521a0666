using Dadoveridoz;
using Krin.Content.EatTheSmallerBlobs;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests.EatTheSmallerBlobs;

/// <summary>
/// The jelly of a blob pressed against the arena's rail or a rock stops there instead of spilling over the rail, or
/// lying under the rock with its face hidden by the stone.
/// </summary>
public sealed class BlobRailTests : BlobGameTest
{
    private const float HoldSeconds = 14;

    [Fact]
    public void A_jelly_pressed_against_the_rail_leaves_no_height_beyond_it()
    {
        Battle(2);
        PressOutwards();

        AssertNoHeightLeftWhere(point => point.Length() > Maps.WallFace + 0.05f);
    }

    [Fact]
    public void A_jelly_pressed_against_a_rock_leaves_no_height_on_the_rock()
    {
        const int PondLevel = 4;
        Battle(PondLevel);
        var rock = World.Owner.GetComponentsInChildren<CircleCollider2D>().Single(c => c.Owner.Name == "Rock");
        var centre = rock.Transform.Position.AsVector2();
        PressTowards(rock.Transform.Position);

        AssertNoHeightLeftWhere(point => Vector2.Distance(point, centre) < rock.Radius - 0.05f);
    }

    private static void AssertNoHeightLeftWhere(Func<Vector2, bool> beyond)
    {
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
            .Where(seen => beyond(seen.point.AsVector2()))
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

    /// <summary>Holds the finger down and keeps dragging it toward a place on the floor, as the screen shows it.</summary>
    private void PressTowards(Vector3 place)
    {
        var anchor = new Vector2(360, 900);
        Input.Feed.MoveMouse(anchor);
        Input.Feed.Press(Key.MouseLeft);
        Step(2);
        for (int look = 0; look < 40; look++)
        {
            var camera = Scenes.Find<CameraFollow>()!.mMainCamera!;
            // The screen's pixels run down, the mouse's up.
            var way = Pointer.PixelOf(camera, place) - Pointer.PixelOf(camera, Me.HeadPosition);
            if (way != Vector2.Zero)
                Input.Feed.MoveMouse(anchor + Vector2.Normalize(new Vector2(way.X, -way.Y)) * 90);
            Step(6);
        }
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
