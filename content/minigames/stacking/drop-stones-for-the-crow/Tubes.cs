/*
 * Builds the template of a vessel whose two tubes rise from one base, together with the component
 * that keeps hold of its parts. Sections turns the surface-width table into four outlines, and the
 * fills, glass, colliders and mouths are all derived from them, so that pictures and walls agree.
 * Make then stores the parts in the component's fields by section number: 0 for the base, 1 for
 * the lower part of tube A, 2 for tube B and 3 for the upper part of tube A. Positions are
 * measured from the middle of the base's foot, with y running up.
 */
using CrowDrinkWater;

namespace Krin.Content.DropStonesForTheCrow;

/// <summary>
/// A vessel of two tubes over a common base: each section drawn to its surface table, with its fills, its hard block
/// and its surface ellipse, walls that let a material fall down either tube into the base, and a drop point over
/// each tube for the crow that drops there.
/// </summary>
internal static class Tubes
{
    /// <summary>
    /// The sections stack on these heights: the base from 0 to 150, both tubes from there to 370,
    /// and the upper part of tube A on to 480, so tube A ends 110 above tube B.
    /// </summary>
    public const float BaseHeight = 150;
    public const float TubeHeight = 220;
    public const float UpperHeight = 110;
    /// <summary>
    /// Each tube's middle lies this far to its own side of the base's middle, so the two middles
    /// are 104 apart.
    /// </summary>
    private const float TubeApart = 52;
    private const float DropLift = 34;
    /// <summary>
    /// Given to the colliders as their radius, so a wall takes up this much on each side of its
    /// outline.
    /// </summary>
    private const float WallThickness = 3;
    private const float LabelOut = 104;

    /// <summary>The base's look where its table gives nothing: the vessel of shape 10 has a plain round base.</summary>
    private static readonly Vector2 PlainBase = new(0, 190);

    /// <summary>The capacities of most vessels: the base, the top of tube A, the tube height.</summary>
    public static readonly Vector3 Capacity = new(100, 60, 40);

    /// <param name="beaks">Where the beak is, from the crow's middle, of the crow that drops into tube A and into tube B.</param>
    public static Template Make(
        string name,
        int shape,
        Vector2 at,
        Vector3 capacity,
        (Vector2 A, Vector2 B) beaks,
        out DuoGuanPinScr vessel
    )
    {
        var sections = Sections(shape);
        var (baseLine, lower, upper, right) = sections;
        // The fields are filled in piece by piece below, and the same object is put on the root,
        // so the caller's vessel is the one in the template.
        vessel = new DuoGuanPinScr
        {
            pintype = shape,
            maxliang = capacity,
            hengwei2 = 1,
        };
        // The order must match yuan0 to yuan3, which are read by index below: base, tube A, tube
        // B, upper. Each surface stands at the foot of its section, so the upper one starts at 150
        // + 220 = 370.
        var surfaces = new[]
        {
            Surface("Base Surface", DuoYuanKind.A, shape, Vector2.Zero, BaseHeight, BaseHeight),
            Surface(
                "Tube A Surface",
                DuoYuanKind.B,
                shape,
                new Vector2(-TubeApart, BaseHeight),
                TubeHeight,
                TubeHeight
            ),
            Surface("Tube B Surface", DuoYuanKind.C, shape, new Vector2(TubeApart, BaseHeight), TubeHeight, TubeHeight),
            Surface(
                "Upper Surface",
                DuoYuanKind.D,
                shape,
                new Vector2(-TubeApart, BaseHeight + TubeHeight),
                UpperHeight,
                UpperHeight
            ),
        };
        (vessel.yuan0, vessel.yuan1, vessel.yuan2, vessel.yuan3) = (
            surfaces[0].RequireComponent<DuoYuan>(),
            surfaces[1].RequireComponent<DuoYuan>(),
            surfaces[2].RequireComponent<DuoYuan>(),
            surfaces[3].RequireComponent<DuoYuan>()
        );
        // Section appends to this list as it goes, so the order of these calls is also the order
        // of the fills among the root's children.
        var fills = new List<Template>();
        var (water0, poison0, block0) = Section(fills, shape, "Base", baseLine);
        var (water1, poison1, block1) = Section(fills, shape, "Tube A", lower);
        // The upper part gets no water fill, so the first value is null here and is dropped; only
        // poison and block are stored under number 3.
        var (_, poison3, block3) = Section(fills, shape, "Upper", upper, hasWater: false);
        var (water2, poison2, block2) = Section(fills, shape, "Tube B", right);
        (vessel.image_shui0, vessel.image_du0, vessel.yingkuai0) = (water0, poison0, block0);
        (vessel.image_shui1, vessel.image_du1, vessel.yingkuai1) = (water1, poison1, block1);
        (vessel.image_du3, vessel.yingkuai3) = (poison3, block3);
        (vessel.image_shui2, vessel.image_du2, vessel.yingkuai2) = (water2, poison2, block2);

        // The middle of the rim is half the sum of its two end points' x. Taking the beak's offset
        // away from it puts the beak, not the crow's middle, over the opening and DropLift above
        // the rim. With a beak at (30, 20) the point lies 30 left of the rim's middle and 34 - 20
        // = 14 above it.
        var mouthA =
            new Vector2(upper.Left[^1].X + upper.Right[^1].X, 0) / 2
            + new Vector2(-beaks.A.X, upper.Top + DropLift - beaks.A.Y);
        // Reckoned as for tube A, but from tube B's own rim, which is lower, and with the beak of
        // the crow that drops there.
        var mouthB =
            new Vector2(right.Left[^1].X + right.Right[^1].X, 0) / 2
            + new Vector2(-beaks.B.X, right.Top + DropLift - beaks.B.Y);
        // The two spills of tube B share one place because either liquid leaves by the same rim;
        // the top spill belongs to tube A, whose rim is that of the upper part.
        var places = new
        {
            Materials = Bottles.Point("Materials", Vector2.Zero),
            MouthA = Bottles.Point("Mouth A", mouthA),
            MouthB = Bottles.Point("Mouth B", mouthB),
            LabelA = Bottles.Point("Label A", new Vector2(-LabelOut, BaseHeight + TubeHeight / 2)),
            LabelB = Bottles.Point("Label B", new Vector2(LabelOut, BaseHeight + TubeHeight / 2)),
            PoisonSpill = Bottles.Spill("Poison Spill", right.Top, VesselArt.PoisonTint),
            WaterSpill = Bottles.Spill("Water Spill", right.Top, VesselArt.WaterTint),
            TopSpill = Bottles.Spill("Top Spill", upper.Top, VesselArt.PoisonTint),
        };
        ((LayoutRect)places.PoisonSpill.Transform).AnchoredPosition = new Vector2(TubeApart, right.Top + 20);
        ((LayoutRect)places.WaterSpill.Transform).AnchoredPosition = new Vector2(TubeApart, right.Top + 20);
        ((LayoutRect)places.TopSpill.Transform).AnchoredPosition = new Vector2(-TubeApart, upper.Top + 20);
        (vessel.scened, vessel.pinss1, vessel.pinss2, vessel.xianshiui1, vessel.xianshiui2) = (
            places.Materials.Transform,
            places.MouthA.Transform,
            places.MouthB.Transform,
            places.LabelA.Transform,
            places.LabelB.Transform
        );
        (vessel.duani, vessel.shuiani, vessel.duani1) = (places.PoisonSpill, places.WaterSpill, places.TopSpill);

        // One box around all four outlines, with VesselArt's margin on every side, serves both to
        // draw the glass and to place it; two different boxes would shift the glass against the
        // fills and walls.
        var all = new[] { baseLine, lower, upper, right };
        var around = VesselArt.BoxAround(all);
        // Later children are drawn over earlier ones, so the glass lies behind the fills, and the
        // surfaces come over both. The pivot is set to the middle of the bottom edge, which makes
        // that point, from which the outlines are measured, the one that is pinned at the given
        // place.
        var root = new Template(name)
            .With(new LayoutRect(), vessel, OuterWall(sections), InnerWall(sections))
            .Pin(Alignment.BottomLeft, (at.X, at.Y), 0)
            .WithChildren(Bottles.Picture("Glass", VesselArt.Glass($"Vessel {shape} Glass", around, all), around))
            .WithChildren(fills)
            .WithChildren(surfaces)
            .WithChildren(
                places.Materials,
                places.MouthA,
                places.MouthB,
                places.LabelA,
                places.LabelB,
                places.PoisonSpill,
                places.WaterSpill,
                places.TopSpill
            );
        ((LayoutRect)root.Transform).Pivot = new Vector2(0.5f, 0);
        return root;
    }

    /// <summary>
    /// All four have the same type, so the compiler will not notice a swap: the order here must
    /// match both the constructor call in Sections and the deconstruction in Make.
    /// </summary>
    private readonly record struct Parts(Outline Base, Outline Lower, Outline Upper, Outline Right);

    private static Parts Sections(int shape)
    {
        // The fallback is chosen for each height separately, not for a whole section: wherever the
        // table has no entry, or one whose Y is zero or less, the given value stands in.
        Vector2 Across(DuoYuanKind kind, float fraction, Vector2 fallback) =>
            SurfaceWidths.At(kind, shape, fraction) is { Y: > 0 } found ? found : fallback;
        // Kinds C and D do not follow the order of the parts: D is the upper part of tube A and C
        // is tube B.
        return new Parts(
            new Outline(f => Across(DuoYuanKind.A, f, PlainBase), BaseHeight, Vector2.Zero),
            new Outline(f => Across(DuoYuanKind.B, f, new(0, 70)), TubeHeight, new(-TubeApart, BaseHeight)),
            new Outline(
                f => Across(DuoYuanKind.D, f, new(0, 70)),
                UpperHeight,
                new(-TubeApart, BaseHeight + TubeHeight)
            ),
            new Outline(f => Across(DuoYuanKind.C, f, new(0, 64)), TubeHeight, new(TubeApart, BaseHeight))
        );
    }

    /// <summary>A section's water, poison and hard-block fills, in drawing order.</summary>
    private static (Image? Water, Image Poison, Image Block) Section(
        List<Template> fills,
        int shape,
        string name,
        Outline outline,
        bool hasWater = true
    )
    {
        // The extremes are taken over all points, since a wall may reach further out between its
        // ends than at them. The three fills share this box and so cover one another exactly.
        var box = new Vector4(
            outline.Left.Min(point => point.X),
            outline.Bottom,
            outline.Right.Max(point => point.X) - outline.Left.Min(point => point.X),
            outline.Top - outline.Bottom
        );
        var poison = Bottles.Fill($"{name} Poison", shape, box, outline, VesselArt.PoisonTint);
        var water = hasWater ? Bottles.Fill($"{name} Water", shape, box, outline, VesselArt.WaterTint) : null;
        var block = Bottles.Fill($"{name} Block", shape, box, outline, VesselArt.BlockTint);
        fills.Add(poison);
        // The block is added last so that it shows over both liquids; a missing water fill must be
        // skipped, not added as null.
        if (water is not null)
            fills.Add(water);
        fills.Add(block);
        return (water?.RequireComponent<Image>(), poison.RequireComponent<Image>(), block.RequireComponent<Image>());
    }

    /// <summary>
    /// Every caller passes the section's own height both as the highest and as the full level. Only
    /// the ellipse starts inactive; the surface component sits on its parent and keeps the
    /// ellipse's transform.
    /// </summary>
    private static Template Surface(string name, DuoYuanKind kind, int shape, Vector2 at, float highest, float full)
    {
        var ellipse = Bottles.Ellipse();
        var surface = new DuoYuan
        {
            kind = kind,
            numtype = shape,
            yuana = (LayoutRect)ellipse.Transform,
            maxgao = highest,
            maxgaoss = full,
        };
        return Bottles.Point(name, at).With(surface).WithChildren(ellipse.Inactive());
    }

    /// <summary>From the top of tube A's outer wall down round the base and up tube B's outer wall.</summary>
    private static EdgeCollider2D OuterWall(Parts parts) =>
        new()
        {
            Points =
            [
                .. parts.Upper.Left.Reverse(),
                .. parts.Lower.Left.Reverse(),
                .. parts.Base.Left.Reverse(),
                .. parts.Base.Right,
                .. parts.Right.Right,
            ],
            Radius = WallThickness,
        };

    /// <summary>From the top of tube A's inner wall down to the base and up tube B's inner wall.</summary>
    private static EdgeCollider2D InnerWall(Parts parts) =>
        new()
        {
            Points = [.. parts.Upper.Right.Reverse(), .. parts.Lower.Right.Reverse(), .. parts.Right.Left],
            Radius = WallThickness,
        };
}
