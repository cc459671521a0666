/*
 * Turns a level plan's stretches into scene templates. Build walks them with a running z and y, so
 * each slab starts where the one before ended, then sets the finish, the walls and the fall
 * trigger along that profile. HeightAt repeats the same walk from the same start, and the finish
 * and walls take their height from it, so a change to one walk must be made in the other.
 */
using Krin.Engine.Motion;
using RadiVoduz;

namespace Krin.Content.DrawTheWheels;

/// <summary>The course of a level: ground along its stretches for both lanes, the finish, and the fall below.</summary>
internal static class CourseParts
{
    public const float StartBehind = 5;
    private const float Thickness = 1;
    private const float Width = 7;
    private const float LanesMiddle = -1.5f;
    private const float FinishBefore = 4;
    private const float DeadDepth = 8;
    private static readonly Vector3 WallSize = new(1.6f, 0.3f, 0.3f);

    public static Template Build(LevelPlan plan, int level)
    {
        var course = new Template("Course");
        var (z, y) = (-StartBehind, 0f);
        foreach (var (stretch, i) in plan.Course.Select((s, i) => (s, i)))
        {
            course.WithChildren(Ground(i, z, y, stretch, level));
            (z, y) = (z + stretch.Length, y + stretch.Rise);
        }
        // A landing beyond the finish, so that a cart that crosses it does not fall at once.
        course.WithChildren(Ground(plan.Course.Length, z, y, new Stretch(8, 0), level));
        // The ground here can differ from the course's end, hence HeightAt and not y: level 7 ends
        // at z 25 and height 0, but its finish at 21 stands on the last block's top, 0.8 up.
        var finishZ = z - FinishBefore;
        course.WithChildren(Finish(finishZ, HeightAt(plan, finishZ)), DeadPlane(plan.Length));
        // Null walls count as none. Level 10's 9.5 falls on the level stretch from 8 to 11, so
        // both its walls stand at height 1.6.
        foreach (var (along, i) in (plan.Walls ?? []).Select((along, i) => (along, i)))
            course.WithChildren(
                Wall($"Wall {i}", 0, HeightAt(plan, along), along, isLeft: false),
                Wall($"Rival Wall {i}", Carts.EnemyLane, HeightAt(plan, along), along, isLeft: true)
            );
        return course;
    }

    /// <summary>The ground's height at a point along the way.</summary>
    public static float HeightAt(LevelPlan plan, float along)
    {
        var (z, y) = (-StartBehind, 0f);
        foreach (var stretch in plan.Course)
        {
            // Level 2's second stretch climbs 0.6 from z 1 to 7, so 4 gives 0.3. The clamp holds
            // points before the start at height 0, and points past the last stretch get its end
            // height.
            if (along <= z + stretch.Length)
                return y + stretch.Rise * Math.Clamp((along - z) / stretch.Length, 0, 1);
            (z, y) = (z + stretch.Length, y + stretch.Rise);
        }
        return y;
    }

    private static Template Ground(int index, float z, float y, Stretch stretch, int level)
    {
        // Stretch lengths are measured flat, so the slab takes the slope's length: a run of 0.5
        // rising 1.3 needs about 1.39, pitched about -69 degrees.
        var length = MathF.Sqrt(stretch.Length * stretch.Length + stretch.Rise * stretch.Rise);
        var pitch = -MathF.Atan2(stretch.Rise, stretch.Length) * Maths.RadiansToDegrees;
        var colour = index % 2 == 0 ? Palette.Grass : Palette.Leaf;
        if (level > 10)
            colour = Palette.Sand;
        // A little longer than the stretch, so that the joins between stretches have no gaps.
        var size = new Vector3(Width, Thickness, length + 0.2f);
        var look = new Model()
            .Box(size, colour, bevel: 0.05f)
            .Box((Width, 0.6f, length + 0.2f), Palette.Earth, at: (0, -0.75f, 0));
        // The parent turns about the midpoint of the slope, and the surface hangs half a thickness
        // below it, so the slab's top face follows the stretch's heights. The collider covers the
        // upper box and leaves out the earth under it.
        return new Template($"Ground {index}")
            .At(LanesMiddle, y + stretch.Rise / 2, z + stretch.Length / 2)
            .Turned(pitch, 0, 0)
            .WithChildren(
                new Template("Surface")
                    .At(0, -Thickness / 2, 0)
                    .Tagged(Course.GroundTag)
                    .With(new BoxCollider { Size = size })
                    .WithChildren(look.ToTemplate("Look"))
            );
    }

    private static Template Finish(float z, float y)
    {
        var fireworks = new[] { -2.5f, 0.5f }
            .Select((x, i) => Effects.Confetti($"Firework {i}", 2).At(x, 3, 0))
            .ToArray();
        var line = new FinishLine
        {
            fireWorks = [.. fireworks.Select(firework => firework.RequireComponent<ParticleEmitter>())],
        };
        var look = new Model()
            .Box((0.2f, 3.4f, 0.2f), Palette.White, at: (1.4f, 1.7f, 0))
            .Box((0.2f, 3.4f, 0.2f), Palette.White, at: (-4.4f, 1.7f, 0))
            .Box((6, 0.6f, 0.5f), Palette.Ink, at: (-1.5f, 3.2f, 0));
        // Ten checks from x -4.2 to 1.2, the odd ones 0.3 higher, and 0.05 deeper than the dark
        // board so that they show on both its faces.
        var checks = Enumerable
            .Range(0, 10)
            .Aggregate(
                look,
                (model, i) =>
                    model.Box((0.6f, 0.3f, 0.55f), Palette.White, at: (-4.2f + i * 0.6f, 3.05f + i % 2 * 0.3f, 0))
            );
        return new Template("Finish")
            .At(0, y, z)
            .With(
                line,
                new BoxCollider
                {
                    Size = new(Width + 2, 6, 0.6f),
                    Center = new(LanesMiddle, 3, 0),
                    IsTrigger = true,
                }
            )
            .WithChildren([checks.ToTemplate("Look"), .. fireworks]);
    }

    /// <summary>A wall across one lane, knocked off the course's side that it faces when a cart runs into it.</summary>
    private static Template Wall(string name, float x, float y, float z, bool isLeft)
    {
        var look = new Model()
            .Box(WallSize, Palette.Orange, bevel: 0.04f)
            .Box((WallSize.X + 0.04f, 0.08f, WallSize.Z + 0.04f), Palette.White, at: (0, 0.1f, 0));
        return new Template(name)
            .At(x, y + WallSize.Y / 2, z)
            .With(new Wall { isLeft = isLeft }, new BoxCollider { Size = WallSize }, new Body { IsKinematic = true })
            .WithChildren(look.ToTemplate("Look"));
    }

    /// <summary>
    /// The depth counts from height 0, not from the ground above, so a course must stay well over
    /// -7.5, the trigger's top. A plan of length 20 gives a trigger from z -30 to 50.
    /// </summary>
    private static Template DeadPlane(float length) =>
        new Template("Dead Plane")
            .At(LanesMiddle, -DeadDepth, length / 2)
            .With(new DeadPlane(), new BoxCollider { Size = new(40, 1, length + 60), IsTrigger = true });
}
