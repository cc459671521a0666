namespace CrowDrinkWater;

/// <summary>
/// The levels of a vessel of two tubes over a common base: the water of the base and of tubes A and B, the poison on
/// each, and what has reached a rim. Water fills the base first and is then shared evenly by the tubes; poison stays
/// on the water of the section it was poured into until the water pushes it out of the base.
/// </summary>
public record struct TubeFill(float W0, float W1, float W2, float P0, float P1, float P2)
{
    /// <summary>Nothing; the base, tube A or tube B: the sections that a hard block plugs.</summary>
    public const int NoSection = 0;
    public const int Base = 1;
    public const int TubeA = 2;
    public const int TubeB = 3;

    /// <summary>Full states: tube B brim-full with clean water or with poison on top, or poison at tube A's top.</summary>
    public const int BClean = 1;
    public const int BPoisoned = 2;
    public const int APoisoned = 3;

    /// <summary>The least water that a vessel with a floor holds in all.</summary>
    public const float LeastWater = 20;

    public int Full { get; set; }
    public int Overflow { get; set; }

    /// <summary>Whether poison ran over tube A's top in the latest judging; not kept.</summary>
    public bool TopOverflowed { get; set; }

    public readonly float TotalWater => W0 + W1 + W2;

    public readonly float ContentA => W1 + P1;
    public readonly float ContentB => W2 + P2;

    /// <summary>The water and the poison of tube A (<paramref name="tube"/> 0) or tube B (1).</summary>
    public readonly (float Water, float Poison) Tube(int tube) => tube == 0 ? (W1, P1) : (W2, P2);

    public readonly TubeFill WithTube(int tube, float water, float poison) =>
        tube == 0 ? this with { W1 = water, P1 = poison } : this with { W2 = water, P2 = poison };

    /// <summary>
    /// Shares the water out and sets the full states on the levels before the tubes are capped at their height.
    /// Returns the levels and whether anything overflowed, for the animation that the vessel plays.
    /// </summary>
    public readonly TubeFill Redistributed(Vector3 capacity, bool hasFloor)
    {
        var (baseSize, topOfA, tubeHeight) = (capacity.X, capacity.Y, capacity.Z);
        var next = this;
        if (hasFloor && next.TotalWater < LeastWater)
            next.W0 = LeastWater;
        float total = next.TotalWater;
        if (next.W0 < baseSize || total < baseSize)
            next = next.Poured(baseSize, total);
        else
            (next.W0, next.W1, next.W2) = (baseSize, (total - baseSize) / 2, (total - baseSize) / 2);
        next = next.Judged(capacity);
        (next.W1, next.W2) = (MathF.Min(next.W1, tubeHeight), MathF.Min(next.W2, tubeHeight));
        return next;
    }

    /// <summary>A material dropped into tube A (0) or B (1), before the redistribution; the caller redistributes.</summary>
    public readonly (TubeFill Fill, MaterialEffect Effect, int Plugged, bool Redistribute) Take(
        int kind,
        float amount,
        int tube
    )
    {
        var (water, poison) = Tube(tube);
        int tubeSection = tube == 0 ? TubeA : TubeB;
        switch (kind)
        {
            case MaterialKind.Screw when poison > 0:
                return (WithTube(tube, water, MathF.Max(poison + amount, 0)), MaterialEffect.None, NoSection, true);
            case MaterialKind.Screw when P0 > 0:
                return (this with { P0 = MathF.Max(P0 + amount, 0) }, MaterialEffect.None, NoSection, true);
            case MaterialKind.Screw:
                return (WithTube(tube, water + amount, poison), MaterialEffect.None, NoSection, true);
            case MaterialKind.Stone when poison > 0 || P0 > 0:
                return (this, MaterialEffect.Dissolves, NoSection, false);
            case MaterialKind.Stone:
                return (WithTube(tube, water + amount, poison), MaterialEffect.None, NoSection, true);
            default:
                if (poison > 0)
                {
                    var soaked = WithTube(tube, water, MathF.Max(poison - amount, 0));
                    return (soaked, MaterialEffect.Plugs | MaterialEffect.Dissolves, tubeSection, true);
                }
                if (water > 0)
                    return (WithTube(tube, water - amount, poison), MaterialEffect.Swells, NoSection, true);
                if (P0 > 0)
                    return (
                        this with
                        {
                            P0 = MathF.Max(P0 - amount, 0),
                        },
                        MaterialEffect.Plugs | MaterialEffect.Dissolves,
                        Base,
                        true
                    );
                return (this with { W0 = W0 - amount }, MaterialEffect.None, NoSection, true);
        }
    }

    /// <summary>The base is not full: the water goes down into it, and the poison with it as far as there is room.</summary>
    private readonly TubeFill Poured(float baseSize, float total)
    {
        float room = baseSize - total;
        float poison = P0 + P1 + P2;
        if (room >= 0)
        {
            float inBase = MathF.Min(poison, room);
            float shared = (poison - inBase) / 2;
            return this with { W0 = total, W1 = 0, W2 = 0, P0 = inBase, P1 = shared, P2 = shared };
        }
        float each = -room / 2;
        return this with { W0 = baseSize, W1 = each, W2 = each, P0 = 0, P1 = poison / 2, P2 = poison / 2 };
    }

    /// <summary>Tube B's rim is the tube height; tube A's top, higher, counts only with poison on it.</summary>
    public readonly TubeFill Judged(Vector3 capacity)
    {
        var (topOfA, tubeHeight) = (capacity.Y, capacity.Z);
        var next = this with { TopOverflowed = P1 > 0 && ContentA > topOfA };
        int kindInB = P2 > 0 ? BPoisoned : BClean;
        if (ContentB > tubeHeight)
            next.Overflow = kindInB;
        if (ContentB >= tubeHeight)
            next.Full = kindInB;
        if (next.TopOverflowed)
            next.Overflow = APoisoned;
        if (P1 > 0 && ContentA >= topOfA)
            next.Full = APoisoned;
        return next;
    }
}
