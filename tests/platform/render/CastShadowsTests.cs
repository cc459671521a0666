/*
 * Checks the flat outlines that objects cast on a surface, how far two outlines overlap, and which
 * light's direction is used as the sun. Square makes the casters, CastShadows.OnSurface projects
 * the given objects along a light direction, and the resulting shape is asked for its bounds,
 * coverage or overlap. Positions on the shape are measured from the Wall's origin along its two
 * axes, not in world space.
 */
namespace Krin.Engine.Rendering.Tests;

public sealed class CastShadowsTests : EngineTest
{
    private static readonly ShadowSurface Wall = new(new Vector3(0, 0, 10), Vector3.Right, Vector3.Up);

    [Fact]
    public void A_square_throws_its_own_outline_along_the_light_whatever_its_depth()
    {
        var near = Square(new Vector3(0, 0, 2), 1);
        var far = Square(new Vector3(0, 0, 8), 1);
        var slant = Vector3.Normalize(new Vector3(1, 0, 1));

        var shadow = CastShadows.OnSurface([near.Owner], slant, Wall);
        var farShadow = CastShadows.OnSurface([far.Owner], slant, Wall);
        // The light moves 1 sideways for each 1 forward. From z = 2 to the wall at 10 the centre
        // shifts by 8, so the left edge is at 8 - 0.5 = 7.5; from z = 8 it shifts by 2, giving
        // 1.5.
        Assert.Equal(7.5f, shadow.Bounds.X, 1e-4f);
        Assert.Equal(-0.5f, shadow.Bounds.Y, 1e-4f);
        Assert.Equal(Vector2.One, shadow.Bounds.Size, (a, b) => Vector2.Distance(a, b) < 1e-4f);
        Assert.True(shadow.Covers(new Vector2(8, 0)));
        Assert.False(shadow.Covers(new Vector2(0, 0)));
        Assert.Equal(1.5f, farShadow.Bounds.X, 1e-4f);
        // Normalised takes the place of the shadow out of the comparison, so the two shifted
        // squares match in full.
        Assert.Equal(1, shadow.Normalised().Overlap(farShadow.Normalised()), 0.001f);
    }

    [Fact]
    public void Only_running_casters_in_front_of_the_surface_throw_a_shadow()
    {
        var shown = Square(new Vector3(0, 0, 5), 1);
        var unseen = Square(new Vector3(3, 0, 5), 1);
        unseen.ShadowCasting = ShadowCasting.ShadowsOnly;
        var off = Square(new Vector3(-3, 0, 5), 1);
        off.ShadowCasting = ShadowCasting.Off;
        var hidden = Square(new Vector3(0, 3, 5), 1);
        hidden.Owner.SetActive(false);
        // At z = 12 this square is beyond the wall at 10 as the light travels.
        var behind = Square(new Vector3(0, -3, 12), 1);

        var shadow = CastShadows.OnSurface(
            [shown.Owner, unseen.Owner, off.Owner, hidden.Owner, behind.Owner],
            Vector3.Forward,
            Wall
        );
        Assert.True(shadow.Covers(Vector2.Zero));
        Assert.True(shadow.Covers(new Vector2(3, 0)));
        Assert.All(
            [new Vector2(-3, 0), new Vector2(0, 3), new Vector2(0, -3)],
            place => Assert.False(shadow.Covers(place))
        );
    }

    [Fact]
    public void Overlap_runs_from_none_for_shadows_apart_to_all_for_the_same_one()
    {
        // Squares from earlier calls stay in the scene, but only the owner passed to OnSurface
        // casts here.
        ShadowShape Of(float x, float size) =>
            CastShadows.OnSurface([Square(new Vector3(x, 0, 5), size).Owner], Vector3.Forward, Wall);

        Assert.Equal(1, Of(0, 1).Overlap(Of(0, 1)), 0.001f);
        Assert.Equal(0, Of(0, 1).Overlap(Of(3, 1)), 0.001f);
        // Overlap is the shared area over the joined area. Two squares of side 2 set 1 apart share
        // 1 * 2 = 2 of 4 + 4 - 2 = 6, a third; a side of 1 inside a side of 2 gives 1 / 4.
        Assert.Equal(1 / 3f, Of(0, 2).Overlap(Of(1, 2)), 0.02f);
        Assert.Equal(0.25f, Of(0, 2).Overlap(Of(0, 1)), 0.03f);
    }

    [Fact]
    public void The_sun_is_the_strongest_light_that_casts_or_else_the_default_one()
    {
        var camera = new SceneObject().AddComponent<Camera>();
        var fallback = CastShadows.SunDirection(camera);
        Assert.True(fallback.Y < 0);

        var fill = new SceneObject().AddComponent(new Light { Intensity = 3, Shadows = ShadowQuality.None });
        fill.Transform.EulerAngles = new Vector3(90, 0, 0);
        var lamp = new SceneObject().AddComponent(new Light { Intensity = 1 });
        lamp.Transform.EulerAngles = new Vector3(0, 90, 0);
        // The fill light is three times as strong but casts no shadows, so the lamp, turned 90
        // degrees to face right, wins.
        Near.Equal(Vector3.Right, CastShadows.SunDirection(camera));

        lamp.Owner.SetActive(false);
        // With the lamp inactive the direction is straight down, which is where the fill light
        // points.
        Near.Equal(Vector3.Down, CastShadows.SunDirection(camera));
    }

    private static MeshRenderer Square(Vector3 position, float size)
    {
        var square = Primitives.Create(Primitives.Quad);
        (square.Transform.Position, square.Transform.LocalScale) = (position, new Vector3(size));
        return square;
    }
}
