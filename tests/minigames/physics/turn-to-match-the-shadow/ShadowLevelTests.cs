using IxShadowTrick;
using Krin.Content;
using Krin.Content.TurnToMatchTheShadow;

namespace Krin.MiniGames.Physics.Tests.TurnToMatchTheShadow;

/// <summary>
/// The levels' objects, measured by the shadow that the lamp throws of them onto the wall, worked out without a window:
/// at the answer it is the level's picture, within the match's five degrees it still reads as the picture, and at the
/// start it does not.
/// </summary>
public sealed class ShadowLevelTests : EngineTest
{
    private static readonly ShadowSurface Wall = new(new Vector3(0, 0, Stagecraft.WallZ), Vector3.Right, Vector3.Up);

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, TurnToMatchTheShadowContent.LevelCount)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_shadow_makes_the_picture_only_near_the_answer(int number)
    {
        var plan = LevelPlan.All[number - 1];
        var picture = ShadowOf(Flat(plan.Picture), Vector3.Forward);
        var caster = Caster(plan);

        caster.Transform.LocalRotation = Quaternion.Euler(Sculpture.LinedUp);
        Assert.True(Likeness(caster, picture) > 0.97f, $"level {number} at the answer: {Likeness(caster, picture)}");
        // A corner of the match's window, as far from the answer as a match gets.
        caster.Transform.LocalRotation = Quaternion.Euler(ShadowAngles.MatchTolerance - 0.1f, 0, 0);
        float nearly = Likeness(caster, picture);
        caster.Transform.LocalRotation = Quaternion.Euler(plan.Start);
        float start = Likeness(caster, picture);
        Assert.False(ShadowAngles.Matches(caster.Transform.LocalRotation.EulerAngles, Vector3.Zero));
        Assert.True(
            nearly > 0.5f && start < 0.75f && start < nearly - 0.2f,
            $"level {number}: {nearly} within the match, {start} at the start"
        );
    }

    /// <summary>
    /// A person turns the object until its shadow looks most like the picture, where the angle reads 0°, and cannot
    /// see a degree or two either way: that pose and every pose that close to it match.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(20)]
    public void The_pose_that_looks_right_matches_a_little_either_side(int number)
    {
        var plan = LevelPlan.All[number - 1];
        var picture = ShadowOf(Flat(plan.Picture), Vector3.Forward);
        var caster = Caster(plan);
        var rough = BestOf(caster, picture, Poses(Vector2.Zero, reach: 4, step: 1));
        var best = BestOf(caster, picture, Poses(rough, reach: 1, step: 0.25f));
        Assert.True(best.Length() < 1, $"level {number}: looks right at {best}, not where the angle reads 0°");

        foreach (var (x, y) in new[] { (0f, 0f), (-1.5f, -1.5f), (-1.5f, 1.5f), (1.5f, -1.5f), (1.5f, 1.5f) })
            Assert.True(
                ShadowAngles.Matches(new Vector3(best.X + x, best.Y + y, 0), Vector3.Zero),
                $"level {number}: looks right at {best}, but {best + new Vector2(x, y)} does not match"
            );
    }

    /// <summary>The scattered start and the answer both keep every slab's shadow inside the frame on the wall.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_shadow_stays_inside_the_frame(int number)
    {
        var plan = LevelPlan.All[number - 1];
        var caster = Caster(plan);
        foreach (var (pose, angles) in new[] { ("start", plan.Start), ("answer", Sculpture.LinedUp) })
        {
            caster.Transform.LocalRotation = Quaternion.Euler(angles);
            var shadow = ShadowOf(caster, Stagecraft.Light).Bounds;
            var frame = Room.FrameInside;
            Assert.True(
                shadow.X >= frame.X && shadow.XMax <= frame.XMax && shadow.Y >= frame.Y && shadow.YMax <= frame.YMax,
                $"level {number} at the {pose}: shadow {shadow} outside the frame {frame}"
            );
        }
    }

    /// <summary>
    /// A drag turns the object any way at all on its way to the answer, and the shadow of every turn falls inside the
    /// frame: the farthest that any point of the object can throw it, whichever way it is turned, is measured from the
    /// lamp's side on the wall.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void The_shadow_stays_inside_the_frame_however_the_object_is_turned(int number)
    {
        var caster = Caster(LevelPlan.All[number - 1]);
        var frame = Room.FrameInside;
        var centre = caster.Transform.Position;
        var corners = caster
            .GetComponentsInChildren<MeshRenderer>()
            .SelectMany(part =>
                part.Mesh!.Vertices.Select(vertex => Vector3.Transform(vertex, part.Transform.LocalToWorld))
            )
            .ToList();
        // Turned every way, a point of the object sweeps a sphere round the node, whose shadow along the light is an
        // ellipse on the wall: its half widths along x and y are the sphere's radius stretched by the light's slant.
        float reach = corners.Max(corner => Vector3.Distance(corner, centre));
        var light = Vector3.Normalize(Stagecraft.Light);
        var middle = OnWall(centre, light);
        float halfX = reach * MathF.Sqrt(1 + light.X * light.X / (light.Z * light.Z));
        float halfY = reach * MathF.Sqrt(1 + light.Y * light.Y / (light.Z * light.Z));
        Assert.True(
            middle.X - halfX >= frame.X
                && middle.X + halfX <= frame.XMax
                && middle.Y - halfY >= frame.Y
                && middle.Y + halfY <= frame.YMax,
            $"level {number}: turned, the shadow reaches {middle.X - halfX}..{middle.X + halfX} across and "
                + $"{middle.Y - halfY}..{middle.Y + halfY} up, outside the frame {frame}"
        );
    }

    private static Vector2 OnWall(Vector3 point, Vector3 light) =>
        (point + light * ((Stagecraft.WallZ - point.Z) / light.Z)).AsVector2();

    [Fact]
    public void Every_picture_is_one_shape_without_holes() =>
        Assert.Empty(
            Silhouettes
                .All.Where(picture => picture.Shape is not NetTopologySuite.Geometries.Polygon { NumInteriorRings: 0 })
                .Select(picture => picture.Name)
        );

    /// <summary>The shadow-casting node of the level, standing where the level puts it.</summary>
    private static SceneObject Caster(LevelPlan plan)
    {
        var level = LevelTemplate.Make(plan).Instantiate();
        var black = level.Transform.Find("Black")!.Owner;
        black.Transform.LocalPosition = Stagecraft.CasterPosition with { Z = Stagecraft.CasterZ };
        return black;
    }

    private static IEnumerable<Vector2> Poses(Vector2 around, float reach, float step) =>
        from x in Enumerable.Range(0, (int)(2 * reach / step) + 1)
        from y in Enumerable.Range(0, (int)(2 * reach / step) + 1)
        select around + new Vector2(x * step - reach, y * step - reach);

    private static Vector2 BestOf(SceneObject caster, ShadowShape picture, IEnumerable<Vector2> poses) =>
        poses.MaxBy(pose =>
        {
            caster.Transform.LocalRotation = Quaternion.Euler(pose.X, pose.Y, 0);
            return Likeness(caster, picture);
        });

    private static float Likeness(SceneObject caster, ShadowShape picture) =>
        ShadowOf(caster, Stagecraft.Light).Normalised().Overlap(picture.Normalised());

    private static ShadowShape ShadowOf(SceneObject caster, Vector3 light) =>
        CastShadows.OnSurface([caster], light, Wall);

    /// <summary>The picture as one flat slab facing the wall.</summary>
    private static SceneObject Flat(Silhouette picture)
    {
        var slab = new SceneObject(picture.Name).AddComponent(
            new MeshRenderer(Shapes.Extrusion(picture.Outline, 0.01f), Model.Matte)
        );
        return slab.Owner;
    }
}
