using Krin.Engine.Motion;
using Krin.Engine.Navigation;
using Krin.Engine.Physics;
using ZazeZizOzido;
using static Krin.Content.Palette;

namespace Krin.Content.StakeOutTheSheep;

/// <summary>
/// The ground of a level: grass banks in squares of the stake grid, a river between them where there is one, the
/// colliders that stakes are planted on and the ground that the navigation mesh is built from.
/// </summary>
internal static class Board
{
    /// <summary>The ground reaches past the screen's sides, from the controls to the launcher's bar, its squares centred on grid points.</summary>
    public const float HalfWidth = 4.6f;
    public const float Bottom = -5.4f;
    public const float Top = 5.8f;
    private const float Thickness = 0.2f;

    public static IEnumerable<Rect> Banks(LevelPlan plan)
    {
        if (plan.River is not var (low, high))
        {
            yield return new Rect(-HalfWidth, Bottom, 2 * HalfWidth, Top - Bottom);
            yield break;
        }
        var (waterFrom, waterTo) = ((low - 0.5f) * Cell.Step, (high + 0.5f) * Cell.Step);
        yield return new Rect(-HalfWidth, Bottom, 2 * HalfWidth, waterFrom - Bottom);
        yield return new Rect(-HalfWidth, waterTo, 2 * HalfWidth, Top - waterTo);
    }

    /// <summary>What shows: the banks, the water and the grass's edging.</summary>
    public static Template Look(LevelPlan plan) =>
        new Template("Board").WithChildren([
            Land.Water("Water", new Rect(-HalfWidth - 1, Bottom - 3, 2 * HalfWidth + 2, Top - Bottom + 6))
                .At(0, -0.12f, 0),
            .. Banks(plan).Select((bank, index) => Bank($"Bank {index + 1}", bank)),
        ]);

    /// <summary>The ground's colliders, which are lowered as the run begins.</summary>
    public static Template Colliders(LevelPlan plan) =>
        new Template(NameModel.GroundCollider).WithChildren(
            Banks(plan)
                .Select(
                    (bank, index) =>
                        new Template($"Ground {index + 1}")
                            .Tagged(TagModel.TagGround)
                            .At(bank.Center.X, -Thickness / 2, bank.Center.Y)
                            .With(new BoxCollider { Size = new(bank.Width, Thickness, bank.Height) })
                )
        );

    /// <summary>The ground that agents walk on: the banks' tops, at height 0.</summary>
    public static Template Walkable(LevelPlan plan) =>
        new Template("Walkable").WithChildren(
            Banks(plan)
                .Select(
                    (bank, index) =>
                        new Template($"Walkable {index + 1}")
                            .At(bank.Center.X, -Thickness / 2, bank.Center.Y)
                            .Scaled(bank.Width, Thickness, bank.Height)
                            .With(new NavSource { Mesh = Primitives.Cube })
                )
        );

    private static Template Bank(string name, Rect area)
    {
        var ground = Land.Ground("Grass", area, Grass, Cell.Step);
        var edge = new Model().Box((area.Width, 0.14f, area.Height), Earth, (area.Center.X, -0.08f, area.Center.Y));
        return new Template(name).WithChildren(ground, edge.ToTemplate("Earth"));
    }
}
