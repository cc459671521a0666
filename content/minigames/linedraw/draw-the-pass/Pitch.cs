/*
 * Builds the scenery a level is played on: the grass with its lines and edges, the goal, and the
 * stands. Positions come from the shared constants, with x running across the pitch and z running
 * up it towards the goal, so the parts stay aligned when a constant changes. The three public
 * builders keep no state, make new templates on each call and can run in any order. Two of them
 * also hand out a component, the goal or the seat points, for the caller to connect.
 */
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using RuviRuvezidu;
using static Krin.Content.Palette;

namespace Krin.Content.DrawThePass;

/// <summary>The pitch, its boundary, the goal that the blue team attacks, and the stands around it.</summary>
internal static class Pitch
{
    public const float HalfWidth = 9;
    public const float Near = -12;
    /// <summary>
    /// The goal, the stands, the lines and the goalkeeper's place follow this value, but the
    /// players' spots and moving walls in Levels are plain numbers that do not.
    /// </summary>
    public const float GoalLine = 14;
    public const float GoalHalfWidth = 2.4f;
    public const float GoalHeight = 2;
    public const float NetDepth = 1.4f;
    /// <summary>
    /// Measured to the middle of a trigger wall, not its face: at the sides the wall is centred on
    /// x = 12 and is 2 thick, so it begins at 11, 2 outside the touchline.
    /// </summary>
    private const float Beyond = 3;
    private const float Wall = 2;

    public static Template Field()
    {
        // A corner and a size: x runs from -13 to 13 and z from -16 to 20, which leaves grass
        // under the trigger walls and the stands.
        var area = new Rect(
            new Vector2(-HalfWidth - 4, Near - 4),
            new Vector2(2 * HalfWidth + 8, GoalLine - Near + 10)
        );
        // The box is 1 thick and centred at -0.5, so its top lies at height 0, where the players
        // stand.
        var grass = Land.Ground("Grass", area, Grass, square: 2)
            .WithSolidBox((area.Width, 1, area.Height), (area.Center.X, -0.5f, area.Center.Y));
        return new Template("Pitch").WithChildren(grass, Lines(), Bounds());
    }

    public static Template Goal(out Goal goal)
    {
        // The order matters, because the goal mouth below takes these corners by index. Sides are
        // -1 or 1 and heights 0 or 1, so TopRight lands at (2.4, 2) from the goal's origin.
        var corners = new[]
        {
            ("BottomLeft", -1f, 0f),
            ("BottomRight", 1f, 0f),
            ("TopLeft", -1f, 1f),
            ("TopRight", 1f, 1f),
        }
            .Select(each => new Template(each.Item1).At(each.Item2 * GoalHalfWidth, each.Item3 * GoalHeight))
            .ToArray();
        // The trigger starts 0.25 behind the goal line and ends 0.05 before the back net, so a
        // ball that only touches the line from the front does not reach its middle into it.
        var area = new Template("GoalArea")
            .WithTriggerBox(
                (2 * GoalHalfWidth - 0.2f, GoalHeight - 0.1f, NetDepth - 0.3f),
                (0, GoalHeight / 2, NetDepth / 2 + 0.1f)
            )
            .With(new GoalArea(), out var goalArea);
        var frame = new Model()
            .Rod((-GoalHalfWidth, 0, 0), (-GoalHalfWidth, GoalHeight, 0), 0.07f, White)
            .Rod((GoalHalfWidth, 0, 0), (GoalHalfWidth, GoalHeight, 0), 0.07f, White)
            .Rod((-GoalHalfWidth, GoalHeight, 0), (GoalHalfWidth, GoalHeight, 0), 0.07f, White)
            .Box(
                (2 * GoalHalfWidth, GoalHeight, 0.02f),
                White.WithAlpha(0.5f).Darker(0.15f),
                (0, GoalHeight / 2, NetDepth)
            )
            .Box((0.02f, GoalHeight, NetDepth), White.Darker(0.15f), (-GoalHalfWidth, GoalHeight / 2, NetDepth / 2))
            .Box((0.02f, GoalHeight, NetDepth), White.Darker(0.15f), (GoalHalfWidth, GoalHeight / 2, NetDepth / 2));
        // The frame above is only the look; these boxes stop the ball. The net panels lie just
        // outside the trigger, so they do not shut the ball out of it.
        var net = new[]
        {
            Solid("Back", (2 * GoalHalfWidth, GoalHeight, 0.1f), (0, GoalHeight / 2, NetDepth + 0.05f)),
            Solid("Left", (0.1f, GoalHeight, NetDepth), (-GoalHalfWidth - 0.05f, GoalHeight / 2, NetDepth / 2)),
            Solid("Right", (0.1f, GoalHeight, NetDepth), (GoalHalfWidth + 0.05f, GoalHeight / 2, NetDepth / 2)),
            Solid("Bar", (2 * GoalHalfWidth, 0.12f, 0.12f), (0, GoalHeight, 0)),
        };
        var made = new Template("Goal")
            .At(0, 0, GoalLine)
            .WithChildren([frame.ToTemplate("Frame"), .. corners, area, .. net])
            .With(new Goal(), out goal);
        goal.goalArea = goalArea;
        goal._goalMouth = new GoalMouth
        {
            _pointBottomLeft = corners[0].Transform,
            _pointBottomRight = corners[1].Transform,
            _pointTopLeft = corners[2].Transform,
            _pointTopRight = corners[3].Transform,
        };
        return made;
    }

    /// <summary>The stands behind the goal and along the sides; the first stands also hold the spectators' seats.</summary>
    public static Template[] Stands(out PointArray seats)
    {
        var looks = new[] { (Slate, Sand), (Navy, Gold), (Purple, Orange) };
        var all = looks.Select((look, index) => Stand($"Stands{index}", look.Item1, look.Item2, index)).ToArray();
        // Two staggered rows facing the pitch: x goes from -7.8 to 7.8, and odd seats stand 0.7
        // higher and 0.8 further back.
        var places = Enumerable
            .Range(0, 14)
            .Select(i =>
                new Template($"Seat{i}")
                    .At(-7.8f + i * 1.2f, 0.9f + (i % 2) * 0.7f, GoalLine + NetDepth + 2.6f + (i % 2) * 0.8f)
                    .Turned(0, 180, 0)
            )
            .ToArray();
        seats = new PointArray { points = [.. places.Select(place => place.Transform)] };
        all[0].WithChildren(new Template("Seats").With(seats).WithChildren(places));
        // One set of stands shows at the start; the others occupy the same place, so two active
        // sets would overlap.
        for (int i = 1; i < all.Length; i++)
            all[i].Inactive();
        return all;
    }

    private static Template Stand(string name, Color seats, Color roof, int index)
    {
        var model = new Model();
        for (int step = 0; step < 3; step++)
        {
            // Steps are as deep as their spacing, 0.8, so they meet without gaps. Each box is
            // centred at half its height to rest on the ground.
            float z = GoalLine + NetDepth + 2.2f + step * 0.8f;
            model.Box(
                (2 * HalfWidth + 6, 0.5f + step * 0.7f, 0.8f),
                step % 2 == 0 ? seats : seats.Lighter(0.15f),
                (0, (0.5f + step * 0.7f) / 2, z)
            );
        }
        model.Box((2 * HalfWidth + 6, 0.3f, 3), roof, (0, 3.4f + index * 0.3f, GoalLine + NetDepth + 3.2f));
        for (int side = -1; side <= 1; side += 2)
            model.Box(
                (1.6f, 1 + index * 0.4f, GoalLine - Near + 2),
                seats.Darker(0.1f),
                (side * (HalfWidth + 3.4f), 0.5f + index * 0.2f, (GoalLine + Near) / 2)
            );
        return model.ToTemplate(name);
    }

    private static Template Lines()
    {
        const float Thick = 0.08f;
        // Lines are centred 0.01 up and 0.01 high, so they clear the grass at 0 instead of
        // flickering in its plane.
        var lines = new Model()
            .Box((2 * HalfWidth, 0.01f, Thick), White, (0, 0.01f, GoalLine))
            .Box((Thick, 0.01f, GoalLine - Near), White, (-HalfWidth, 0.01f, (GoalLine + Near) / 2))
            .Box((Thick, 0.01f, GoalLine - Near), White, (HalfWidth, 0.01f, (GoalLine + Near) / 2))
            .Box((2 * 5.5f, 0.01f, Thick), White, (0, 0.01f, GoalLine - 5))
            .Box((Thick, 0.01f, 5), White, (-5.5f, 0.01f, GoalLine - 2.5f))
            .Box((Thick, 0.01f, 5), White, (5.5f, 0.01f, GoalLine - 2.5f))
            .Ring(2.5f, Thick, White, (0, 0.01f, Near + 2), (90, 0, 0));
        return lines.ToTemplate("Lines").Shadowless();
    }

    /// <summary>Four walls of trigger around the pitch; the ball that reaches one is out.</summary>
    private static Template Bounds()
    {
        // The extra length at both ends makes the side walls overlap the front and back ones,
        // leaving no gap at the corners.
        float length = GoalLine - Near + 2 * Beyond;
        float middle = (GoalLine + Near) / 2;
        var walls = new[]
        {
            Trigger("Left", (Wall, 8, length), (-HalfWidth - Beyond, 4, middle)),
            Trigger("Right", (Wall, 8, length), (HalfWidth + Beyond, 4, middle)),
            Trigger("Back", (2 * HalfWidth + 2 * Beyond, 8, Wall), (0, 4, GoalLine + NetDepth + 1.2f + Wall / 2)),
            Trigger("Front", (2 * HalfWidth + 2 * Beyond, 8, Wall), (0, 4, Near - Beyond)),
        };
        return new Template("OutOfBounds")
            .With(new OutOfBounds(), new Body { Kind = BodyKind.Kinematic })
            .WithChildren(walls);
    }

    private static Template Trigger(string name, Xyz size, Xyz at) => new Template(name).At(at).WithTriggerBox(size);

    private static Template Solid(string name, Xyz size, Xyz at) => new Template(name).At(at).WithSolidBox(size);
}
