using static Krin.Content.Palette;

namespace Krin.Content.BridgeTheBear;

/// <summary>A slot in the ground, as wide as the block that bridges it, over a chasm a little narrower.</summary>
internal readonly record struct Gap(float Centre, float Width)
{
    public float Left => Centre - Width / 2;
    public float Right => Centre + Width / 2;
}

/// <summary>What a level holds: its gaps, its blocks' widths, and the bear's speed and time.</summary>
internal sealed record LevelPlan(Gap[] Gaps, float[] Blocks, bool HasTutorial = false, float Speed = 1, float Time = 8);

/// <summary>The level templates: ground with gaps, the bear on the left, the honey on the right, blocks in the sky.</summary>
internal static class Levels
{
    public const float GroundTop = -2;
    public const float BlockHeight = 0.4f;
    public const float BearStart = -2.9f;
    public const float HoneyAt = 2.9f;
    private const float Bottom = -6.4f;
    private const float Half = 3.6f;
    private const float LedgeInset = 0.15f;
    private const float BlockClearance = 0.04f;
    private const float SkyRow = 1.2f;
    private const float SkyRowStep = 1.1f;
    private const float BlockSpacing = 0.35f;
    private static readonly Color[] BlockColours = [Wood, Orange, Teal, Purple, Blue];

    // A block that misses its slot by 0.4 or more falls through the chasm or lies on the ground as a bump; every level
    // with a spare block has a chasm wide enough to drop it into.
    public static readonly LevelPlan[] Plans =
    [
        new([new(-1.0f, 1.0f), new(1.2f, 1.0f)], [1.0f, 1.0f], HasTutorial: true),
        new([new(0, 1.4f)], [0.8f, 1.4f]),
        new([new(-1.2f, 0.8f), new(1.0f, 1.6f)], [1.6f, 0.8f, 1.2f]),
        new([new(-1.5f, 1.2f), new(0.5f, 1.8f)], [1.8f, 0.6f, 1.2f], Speed: 1.1f),
        new([new(-1.6f, 1.0f), new(0.2f, 1.6f), new(1.9f, 0.6f)], [1.6f, 0.6f, 1.0f, 1.2f], Speed: 1.1f),
    ];

    /// <summary>Where each block waits before it is dragged: in rows across the sky.</summary>
    public static Vector2[] SkyPlaces(float[] widths)
    {
        var places = new Vector2[widths.Length];
        float x = -Half + 0.3f,
            y = SkyRow;
        foreach (var (index, width) in widths.Index())
        {
            if (x + width > Half - 0.3f)
                (x, y) = (-Half + 0.3f, y + SkyRowStep);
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
                    Pieces.Block(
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
            Pieces.DeadZone(2 * Half + 2, 0.6f).At(0, Bottom + 0.5f)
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
