/*
 * Builds the scenery and the crossings of one course as a single template tree. Build makes an
 * island of each ground, then for each lane lays one gap, its crossings and its ride if it has
 * one, and last adds the finish, its field and the banks. Positions come from the Course passed
 * in, and nothing is kept between calls. Steps and covers start inactive under names taken from
 * CrossingView, so those names and the inactive state are what other code has to rely on to show
 * them.
 */
using VozaRezi;

namespace Krin.Content.RollTheSnowball;

/// <summary>What a course is made of: snow grounds, the crossings of every lane, rides, the finish and the banks.</summary>
internal static class CourseParts
{
    private const float CrossingWidth = 2.1f;
    private const float FloorDepth = 1.3f;
    private const float BankWidth = 16;

    // Firs stand only along the course, where the camera sees them near enough to tell.
    private const float TreeStrip = 9;
    private const float TreeSpacing = 3;
    /// <summary>
    /// Space between the grounds and the banks, and between the last ground and the finish field.
    /// Gap widens its surface by the same amount on each side, so that it reaches the banks.
    /// </summary>
    private const float BankGap = 0.3f;

    public static Template Build(Course course)
    {
        var root = new Template(RaceStage.CoursePath);
        for (var g = 0; g < course.grounds.Count; g++)
            root.WithChildren(Ground(course.grounds[g], g));
        for (var g = 0; g < course.lanes.Count; g++)
        {
            var lane = course.lanes[g];
            // One surface serves the whole lane and is measured from its first crossing, so a lane
            // must not be empty, and the surface fits only if its crossings share their start,
            // length and kind.
            root.WithChildren(Gap(lane[0]));
            foreach (var crossing in lane)
                root.WithChildren(Crossing(crossing, g));
            // Rides are looked up by the lane's index, so the list needs an entry for each lane,
            // null where there is none.
            if (course.rides[g] is { } ride)
                root.WithChildren(RideParts.Build(ride, g));
        }
        return root.WithChildren(Finish(course.FinishZ), FinishField(course), Banks(course));
    }

    private static Template Ground(Ground ground, int index) =>
        Land.Island((ground.size.X, ground.size.Z), Palette.Snow.Darker(0.05f), depth: 1.4f)
            .ToTemplate($"Ground_{index}")
            .At(ground.center.X, 0, ground.center.Z);

    /// <summary>What lies below a crossing: water, lava, or a snowy ravine.</summary>
    private static Template Gap(GiveItem first)
    {
        var length = first.thisItemLenth;
        var area = new Rect(
            new Vector2(-Course.GroundWidth / 2 - BankGap, 0),
            new Vector2(Course.GroundWidth + 2 * BankGap, length)
        );
        // The rectangle starts at zero, so this z moves its near edge to where the crossing
        // begins.
        var z = first.enemyToPoint.Z;
        // The factors set how deep the surface lies: water and lava at -0.78, the ravine at -2.08.
        // The last arm takes LouTi, ShangPoGiveItem and GangGanGiveItem alike.
        return first.kind switch
        {
            CrossingKind.WaterGiveItem => Land.Water("Water", area).At(0, -FloorDepth * 0.6f, z),
            CrossingKind.YanJiang => Land.Water("Lava", area, Palette.Orange).At(0, -FloorDepth * 0.6f, z),
            _ => Land.Ground("Ravine", area, Palette.Steel, square: 1.5f).At(0, -FloorDepth * 1.6f, z),
        };
    }

    /// <summary>
    /// The root stands at the crossing's near end, so its frame, steps and cover all measure z from
    /// 0 there up to the crossing's length.
    /// </summary>
    private static Template Crossing(GiveItem crossing, int ground)
    {
        var colour = Looks.Of(crossing.itemColor);
        var length = crossing.thisItemLenth;
        var root = new Template(CrossingView.NameOf(ground, crossing.itemColor))
            .At(crossing.enemyToPoint)
            .WithChildren(Frame(colour, length, crossing.kind));
        // LouTi gets a separate piece for each step, so that steps can be shown one by one; the
        // other kinds get a single cover. Both start hidden, which leaves only the frame in view.
        if (crossing.kind == CrossingKind.LouTi)
            for (var i = 0; i < crossing.stepCount; i++)
                root.WithChildren(Step(colour, crossing.everyLouTiSizeZ, i).Inactive());
        else
            root.WithChildren(Cover(colour, crossing.kind).Inactive());
        return root;
    }

    /// <summary>Posts of the owner's colour at both ends and thin guides between them, so that each lane shows whose it is.</summary>
    private static Template Frame(Color colour, float length, CrossingKind kind)
    {
        var frame = new Model();
        foreach (var side in (float[])[-1, 1])
        {
            var x = side * CrossingWidth / 2;
            // The near posts carry a ball on top and the far ones do not, which marks the end a
            // runner comes to first.
            frame
                .Cylinder(0.09f, 0.7f, colour, at: (x, 0.35f, 0.1f))
                .Ball((0.22f, 0.22f, 0.22f), colour.Lighter(0.3f), at: (x, 0.75f, 0.1f));
            frame.Cylinder(0.09f, 0.7f, colour, at: (x, 0.35f, length - 0.1f));
            // The guide runs the full length at the lane's edge: just under ground level, or at
            // 1.1 as a high rail for GangGanGiveItem, where the two crossbars below join the rails
            // at both ends.
            frame.Box(
                (0.06f, 0.06f, length),
                colour.Darker(0.2f),
                at: (x, kind == CrossingKind.GangGanGiveItem ? 1.1f : -0.05f, length / 2)
            );
        }
        if (kind == CrossingKind.GangGanGiveItem)
            frame
                .Box((CrossingWidth, 0.08f, 0.08f), colour, at: (0, 1.1f, 0.1f))
                .Box((CrossingWidth, 0.08f, 0.08f), colour, at: (0, 1.1f, length - 0.1f));
        return frame.ToTemplate("Frame");
    }

    /// <summary>
    /// A step fills 92% of its depth, so a depth of 0.5 gives a 0.46 block and a 0.04 gap before
    /// the next. Even steps have their top at 0 and odd ones at 0.02, which keeps neighbours apart
    /// to the eye.
    /// </summary>
    private static Template Step(Color colour, float depth, int index) =>
        new Model()
            .Box(
                (CrossingWidth - 0.2f, 0.3f, depth * 0.92f),
                colour.Lighter(0.35f),
                at: (0, -0.15f + 0.02f * (index % 2), depth / 2),
                bevel: 0.05f
            )
            .ToTemplate(CrossingView.StepName(index))
            .At(0, 0, depth * index);

    /// <summary>A cover one unit long from the near end, stretched as it is built: a snow bridge, an ice sheet, a plank.</summary>
    private static Template Cover(Color colour, CrossingKind kind)
    {
        // GangGanGiveItem gets a plank 0.9 wide, the others 1.9, a little less than the frame.
        // Crossing sends LouTi to Step, so here the last arm serves ShangPoGiveItem.
        var (width, look) = kind switch
        {
            CrossingKind.WaterGiveItem => (CrossingWidth - 0.2f, Palette.Sky.Lighter(0.5f)),
            CrossingKind.YanJiang => (CrossingWidth - 0.2f, Palette.Snow),
            CrossingKind.GangGanGiveItem => (0.9f, colour.Lighter(0.45f)),
            _ => (CrossingWidth - 0.2f, colour.Lighter(0.35f)),
        };
        // The box is centred at z 0.5 and so spans 0 to 1: scaling z by the length built keeps the
        // near end in place. Its top lies at 0, level with the ground, and the coloured edges rise
        // 0.015 above it so that the faces don't coincide.
        return new Model()
            .Box((width, 0.25f, 1), look, at: (0, -0.125f, 0.5f))
            .Box((0.1f, 0.27f, 1), colour, at: (-width / 2, -0.12f, 0.5f))
            .Box((0.1f, 0.27f, 1), colour, at: (width / 2, -0.12f, 0.5f))
            .ToTemplate(CrossingView.CoverName);
    }

    private static Template Finish(float z)
    {
        var arch = new Model();
        foreach (var side in (float[])[-1, 1])
            arch.Cylinder(0.18f, 3.2f, Palette.Red, at: (side * Course.GroundWidth / 2, 1.6f, 0));
        // Adding 0.5 to the index gives the middle of each tile, so the row runs exactly from one
        // post to the other. The tiles on the ground below are laid the same way, ten to the
        // width, and raised 0.01 to show above the snow.
        for (var i = 0; i < 20; i++)
            arch.Box(
                (Course.GroundWidth / 20, 0.5f, 0.12f),
                i % 2 == 0 ? Palette.White : Palette.Ink,
                at: (-Course.GroundWidth / 2 + (i + 0.5f) * Course.GroundWidth / 20, 3.1f, 0)
            );
        for (var i = 0; i < 10; i++)
            arch.Patch(
                (Course.GroundWidth / 10, Course.FinishLineDepth),
                i % 2 == 0 ? Palette.White : Palette.Ink,
                at: (-Course.GroundWidth / 2 + (i + 0.5f) * Course.GroundWidth / 10, 0.01f, 0)
            );
        return arch.ToTemplate("Finish")
            .At(0, 0, z)
            .WithChildren(Ui.Sign("Sign", "FINISH", 0.45f, Palette.Gold).At(0, 3.7f, 0));
    }

    /// <summary>Beyond the last ground: a field with a podium in the middle, where the winner ends up.</summary>
    private static Template FinishField(Course course)
    {
        var last = course.grounds[^1];
        // The far edge of the last ground. The field is placed by its middle, so half its depth
        // and the gap are added to this below.
        var near = last.center.Z + last.size.Z / 2;
        var field = Land.Island((Course.GroundWidth, FieldDepth), Palette.Snow.Darker(0.05f), depth: 1.4f);
        field
            .Box((3, 0.5f, 2), Palette.Gold, at: (0, 0.25f, 3), bevel: 0.08f)
            .Box((2.4f, 0.32f, 1.8f), Palette.Steel, at: (-2.7f, 0.16f, 3), bevel: 0.08f)
            .Box((2.4f, 0.2f, 1.8f), Palette.Wood, at: (2.7f, 0.1f, 3), bevel: 0.08f);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-3.5f, 7), (3.5f, 8), (-1.5f, 10), (2, 11.5f)])
            field.Add(Props.Fir(Palette.Snow), at: (x, 0, z), scale: 1.4f);
        return field.ToTemplate("FinishField").At(0, 0, near + FieldDepth / 2 + BankGap);
    }

    private const float FieldDepth = 16;

    /// <summary>Snowfields with firs along both sides of the whole course.</summary>
    private static Template Banks(Course course)
    {
        // Reaches past the finish line by 20 and the depth of the field. With the finish at 60 it
        // is 96, and the bank box below runs from -20 to 96, so there is snow behind the start as
        // well.
        var length = course.FinishZ + 20 + FieldDepth;
        var banks = new Model();
        foreach (var side in (float[])[-1, 1])
        {
            var x = side * (Course.GroundWidth / 2 + BankGap + BankWidth / 2);
            banks.Box((BankWidth, 2, length + 20), Palette.Snow.Darker(0.04f), at: (x, -1, length / 2 - 10));
            // The strip of firs is 8 wide and begins 1 from the bank's inner edge on either side:
            // in the bank's own x it spans -1 to 7 on the left and -7 to 1 on the right.
            banks.Add(
                Land.Scatter(
                    Land.Winter,
                    new Rect(-side * BankWidth / 2 + (side < 0 ? -TreeStrip : 1), -10, TreeStrip - 1, length + 20),
                    TreeSpacing,
                    side > 0 ? 7 : 11
                ),
                at: (x, 0, 0)
            );
        }
        return banks.ToTemplate("Banks");
    }
}
