using static Krin.Content.Palette;

namespace Krin.Content.BridgeTheBear;

/// <summary>A slot in the ground, as wide as the block that bridges it, over a chasm a little narrower.</summary>
internal readonly record struct Gap(float Centre, float Width)
{
    public float Left => Centre - Width / 2;
    public float Right => Centre + Width / 2;
}

/// <summary>What a level holds: its gaps, its blocks' widths, and the bear's speed and time.</summary>
/// <param name="Stone">The block, if any, that is a stone slab: it kills the bear when it falls on its head.</param>
internal sealed record LevelPlan(Gap[] Gaps, float[] Blocks, bool HasTutorial = false, float Speed = 1, int Stone = -1);

/// <summary>The level templates: ground with gaps, the bear on the left, the honey on the right, blocks in the sky.</summary>
internal static class Levels
{
    public const float GroundTop = -2;
    public const float BlockHeight = 0.4f;

    // The bear stands well back from the first gap, so that a block let go high above it has landed before the bear
    // gets there: one that came down on the bear's nose held it at the edge until the time ran out.
    public const float BearStart = -3.2f;
    public const float HoneyAt = 2.9f;
    private const float Bottom = -6.4f;
    private const float Half = 3.6f;

    // A block is narrower than its slot, so that one let go a finger's width off the middle still drops in flat
    // rather than catching a corner on the edge and wedging at a slant; the ledges under its ends are wide enough to
    // hold it however far off it lands.
    private const float LedgeInset = 0.25f;
    private const float BlockClearance = 0.2f;
    private const float SkyRow = 1.2f;

    // Blocks left in the sky fall at the start. They wait over the middle and the far side, so that none lands on the
    // bear or in front of it: a bear that is started with nothing arranged walks into the first chasm.
    private const float SkyRowFrom = -0.5f;

    // The dead zone reaches past both ends of the ground, so a bear pushed off an edge loses at once, and up to just
    // under the ground's top, so a bear that drops into a chasm too narrow to fall through loses at once too.
    private const float DeadZoneOverhang = 4;
    private const float DeadZoneBelowGround = 0.3f;
    private const float DeadZoneTop = GroundTop - DeadZoneBelowGround;
    private const float SkyRowStep = 1.1f;
    private const float BlockSpacing = 0.35f;
    private static readonly Color[] BlockColours = [Wood, Orange, Teal, Purple, Blue];

    // Every first gap begins at least 1.2 from the bear's start: a block let go over it twice the bear's height above
    // the ground, a finger's width toward the bear, is down in its slot before the bear's paw gets there. Nearer, the
    // falling block grazed the bear's paw and lay askew, or was pushed along the slot, with the bear held before it.
    // A block that misses its slot by 0.4 or more falls through the chasm or lies on the ground as a bump; every level
    // with a spare block has a chasm wide enough to drop it into.
    public static readonly LevelPlan[] Plans =
    [
        new([new(-1.0f, 1.0f), new(1.2f, 1.0f)], [1.0f, 1.0f], HasTutorial: true),
        new([new(0, 1.4f)], [0.8f, 1.4f]),
        new([new(-1.2f, 0.8f), new(1.0f, 1.6f)], [1.6f, 0.8f, 1.0f]),
        new([new(-1.4f, 1.2f), new(0.5f, 1.8f)], [1.8f, 0.6f, 1.2f], Speed: 1.1f, Stone: 1),
        new([new(-1.5f, 1.0f), new(0.2f, 1.6f), new(1.9f, 0.6f)], [1.6f, 0.6f, 1.0f, 0.9f], Speed: 1.1f, Stone: 3),
        new([new(-1.5f, 1.0f), new(0, 0.8f), new(1.6f, 1.2f)], [0.8f, 1.2f, 1.0f, 0.6f], Speed: 1.1f),
        new([new(-1.3f, 1.4f), new(0.4f, 0.6f), new(1.7f, 1.0f)], [1.0f, 0.9f, 0.6f, 1.4f], Speed: 1.1f, Stone: 1),
        new(
            [new(-1.5f, 1.0f), new(-0.5f, 0.6f), new(0.7f, 1.2f), new(2.05f, 0.8f)],
            [0.6f, 0.8f, 1.0f, 1.2f, 0.5f],
            Speed: 1.1f,
            Stone: 4
        ),
    ];

    /// <summary>Where each block waits before it is dragged: in rows across the sky.</summary>
    public static Vector2[] SkyPlaces(float[] widths)
    {
        var places = new Vector2[widths.Length];
        float x = SkyRowFrom,
            y = SkyRow;
        foreach (var (index, width) in widths.Index())
        {
            if (x + width > Half - 0.3f)
                (x, y) = (SkyRowFrom, y + SkyRowStep);
            places[index] = new Vector2(x + width / 2, y);
            x += width + BlockSpacing;
        }
        return places;
    }

    /// <summary>Where a block rests in its slot, flush with the ground.</summary>
    public static Vector2 SlotPlace(Gap gap) => new(gap.Centre, GroundTop - BlockHeight / 2);

    public static Template Level(int number, LevelPlan plan)
    {
        var blocks = plan
            .Blocks.Select(
                (width, index) =>
                    index == plan.Stone
                        ? Pieces
                            .Block($"Stone {index + 1}", width - BlockClearance, BlockHeight, Palette.Stone)
                            .Tagged(BearHead.KillerTag)
                        : Pieces.Block(
                            $"Block {index + 1}",
                            width - BlockClearance,
                            BlockHeight,
                            BlockColours[index % BlockColours.Length]
                        )
            )
            .ToArray();
        var places = SkyPlaces(plan.Blocks);
        foreach (var (index, block) in blocks.Index())
            block.At(places[index].X, places[index].Y);
        var level = new Template($"Level{number}").WithChildren(
            new Template("Ground").WithChildren(Ground(plan.Gaps)),
            new Template("Blocks").WithChildren(blocks),
            Pieces.Bear(plan.Speed).At(BearStart, GroundTop + Pieces.BearHalfHeight + 0.02f),
            Pieces.Honey().At(HoneyAt, GroundTop + 0.42f),
            Pieces.Balloon(Red).At(HoneyAt - 0.4f, GroundTop + 1.3f),
            Pieces.Balloon(Sky).At(HoneyAt + 0.25f, GroundTop + 1.5f),
            Pieces.DeadZone(2 * (Half + DeadZoneOverhang), DeadZoneTop - Bottom).At(0, (DeadZoneTop + Bottom) / 2)
        );
        if (plan.HasTutorial)
            level.WithChildren(Pieces.Tutorial(blocks[0], blocks[1], plan.Gaps[0], plan.Gaps[1]));
        return level;
    }

    /// <summary>Solid ground between the gaps, and at each gap two ledges under the block's ends.</summary>
    private static IEnumerable<Template> Ground(Gap[] gaps)
    {
        float from = -Half - 1;
        int part = 0;
        foreach (var gap in gaps.OrderBy(gap => gap.Centre))
        {
            yield return Pieces.Earth($"Ground {++part}", from, gap.Left, GroundTop, Bottom);
            yield return Pieces.Earth(
                $"Ledge {part}a",
                gap.Left,
                gap.Left + LedgeInset,
                GroundTop - BlockHeight,
                Bottom
            );
            yield return Pieces.Earth(
                $"Ledge {part}b",
                gap.Right - LedgeInset,
                gap.Right,
                GroundTop - BlockHeight,
                Bottom
            );
            from = gap.Right;
        }
        yield return Pieces.Earth($"Ground {++part}", from, Half + 1, GroundTop, Bottom);
    }
}
