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

        caster.Transform.LocalRotation = Quaternion.Identity;
        Assert.True(Likeness(caster, picture) > 0.97f, $"level {number} at the answer: {Likeness(caster, picture)}");
        caster.Transform.LocalRotation = Quaternion.Euler(4.5f, -4.5f, 0);
        float nearly = Likeness(caster, picture);
        caster.Transform.LocalRotation = Quaternion.Euler(plan.Start);
        float start = Likeness(caster, picture);
        Assert.False(ShadowAngles.Matches(caster.Transform.LocalRotation.EulerAngles, Vector3.Zero));
        Assert.True(
            nearly > 0.5f && start < 0.75f && start < nearly - 0.2f,
            $"level {number}: {nearly} within the match, {start} at the start"
        );
    }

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
