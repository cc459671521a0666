/*
 * Follows the levels of a vessel as plain values through the steps of one drop. For a bottle, Take
 * applies the material, and Evaluated cuts what passes the brim and names the full state. For the
 * two-tube vessel, Take also tells which section is plugged and whether Redistributed must follow,
 * which levels the water between base and tubes and sets the full states. In TubeFill the water of
 * the base, tube A and tube B comes first, then their poison in the same order. Most tests check
 * one step alone, so a wrong number points to the rule that broke.
 */
using CrowDrinkWater;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>The bottle's and the two-tube vessel's rules on their levels, apart from their pictures.</summary>
public sealed class VesselRulesTests
{
    /// <summary>
    /// Each row gives kind, water, poison and amount, then the water and poison expected. Poison
    /// decides the case: a stone dissolves in it without effect, while a screw adds its 2.5 to the
    /// poison instead of the water. A sponge in clean water stops at 30, so 32 less 5 is not 27; in
    /// poison it soaks up poison down to zero and leaves the water alone.
    /// </summary>
    [Theory]
    [InlineData(MaterialKind.Stone, 50f, 10f, 7.5f, 50f, 10f, MaterialEffect.Dissolves)]
    [InlineData(MaterialKind.Stone, 50f, 0f, 7.5f, 57.5f, 0f, MaterialEffect.None)]
    [InlineData(MaterialKind.Screw, 50f, 10f, 2.5f, 50f, 12.5f, MaterialEffect.None)]
    [InlineData(MaterialKind.Sponge, 32f, 0f, 5f, 30f, 0f, MaterialEffect.Swells)]
    [InlineData(MaterialKind.Sponge, 50f, 3f, 5f, 50f, 0f, MaterialEffect.Plugs | MaterialEffect.Dissolves)]
    public void A_material_changes_a_bottle_by_its_kind_and_the_poison_in_it(
        int kind,
        float water,
        float poison,
        float amount,
        float waterAfter,
        float poisonAfter,
        MaterialEffect effect
    )
    {
        var (fill, happens) = new BottleFill(water, poison).Take(kind, amount);
        Assert.Equal((waterAfter, poisonAfter, effect), (fill.Water, fill.Poison, happens));
    }

    /// <summary>
    /// Water and poison together are held against a brim of 100. In the first row 94 + 10 is 4 too
    /// much, and the poison loses it, leaving 6. Reaching 100 exactly sets the full state but no
    /// overflow, and any poison at the brim makes it a poisoned one.
    /// </summary>
    [Theory]
    [InlineData(94f, 10f, 94f, 6f, BottleFill.Poisoned, BottleFill.Poisoned)]
    [InlineData(104f, 0f, 100f, 0f, BottleFill.Clean, BottleFill.Clean)]
    [InlineData(90f, 10f, 90f, 10f, BottleFill.Poisoned, 0)]
    [InlineData(100f, 0f, 100f, 0f, BottleFill.Clean, 0)]
    [InlineData(60f, 10f, 60f, 10f, 0, 0)]
    public void What_passes_the_brim_is_cut_and_the_brim_decides(
        float water,
        float poison,
        float waterAfter,
        float poisonAfter,
        int full,
        int overflow
    )
    {
        var fill = new BottleFill(water, poison).Evaluated();
        Assert.Equal((waterAfter, poisonAfter, full, overflow), (fill.Water, fill.Poison, fill.Full, fill.Overflow));
    }

    /// <summary>
    /// Shape 12 jumps at level 90, from 0.899 just below it to 0.9662, so both sides of the step
    /// are tested. Fills are compared to three decimals.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, 0.9f)]
    [InlineData(2, 100f, 0.95f)]
    [InlineData(1, 100f, 1f)]
    [InlineData(0, 65f, 0.55f)]
    [InlineData(12, 89.9f, 0.899f)]
    [InlineData(12, 90f, 0.9662f)]
    [InlineData(13, 90f, 0.9633f)]
    [InlineData(7, 50f, 0f)]
    public void A_shape_maps_a_level_to_a_fill(int shape, float level, float fill) =>
        Assert.Equal(fill, BottleShape.Of(shape).Fill(level), 3);

    /// <summary>
    /// Room in the base, tube A and tube B, in the order of W0, W1 and W2.
    /// </summary>
    private static readonly Vector3 Capacity = new(100, 60, 40);

    [Fact]
    public void A_stone_into_tube_a_raises_both_tubes_alike()
    {
        var (taken, _, _, _) = new TubeFill(100, 10, 10, 0, 0, 0).Take(MaterialKind.Stone, 7.5f, tube: 0);
        var fill = taken.Redistributed(Capacity, hasFloor: true);
        // The base is already full, so the stone's 7.5 is shared by the tubes: 10 + 3.75 = 13.75
        // in each.
        Assert.Equal((100f, 13.75f, 13.75f), (fill.W0, fill.W1, fill.W2));
    }

    /// <summary>
    /// Row one totals 110 water: 100 fills the base and the other 10 splits into 5 and 5. In row
    /// two the water that fills the base drives its 5 poison up, 2.5 into each tube. In row four
    /// the base has room for 30 of the 40 poison, and the rest is halved. The last row is lifted to
    /// the least total of 20.
    /// </summary>
    [Theory]
    [InlineData(80f, 0f, 30f, 0f, 0f, 0f, 100f, 5f, 5f, 0f, 0f, 0f)]
    [InlineData(90f, 0f, 20f, 5f, 0f, 0f, 100f, 5f, 5f, 0f, 2.5f, 2.5f)]
    [InlineData(70f, 0f, 0f, 0f, 0f, 8f, 70f, 0f, 0f, 8f, 0f, 0f)]
    [InlineData(70f, 0f, 0f, 0f, 0f, 40f, 70f, 0f, 0f, 30f, 5f, 5f)]
    [InlineData(10f, 0f, 0f, 0f, 0f, 0f, 20f, 0f, 0f, 0f, 0f, 0f)]
    public void The_water_fills_the_base_first_and_takes_the_poison_with_it(
        float w0,
        float w1,
        float w2,
        float p0,
        float p1,
        float p2,
        float w0After,
        float w1After,
        float w2After,
        float p0After,
        float p1After,
        float p2After
    )
    {
        var fill = new TubeFill(w0, w1, w2, p0, p1, p2).Redistributed(Capacity, hasFloor: true);
        Assert.Equal(
            (w0After, w1After, w2After, p0After, p1After, p2After),
            (fill.W0, fill.W1, fill.W2, fill.P0, fill.P1, fill.P2)
        );
    }

    [Fact]
    public void Without_a_floor_the_water_may_total_less_than_twenty() =>
        Assert.Equal(10f, new TubeFill(10, 0, 0, 0, 0, 0).Redistributed(Capacity, hasFloor: false).W0);

    /// <summary>
    /// Tube B's rim is at 40: exactly 40 is full without overflow, 42 is both. Tube A is judged
    /// against 60, and 40 water with 25 poison makes 65; that poisoned state outranks tube B
    /// standing clean at its rim in the same row.
    /// </summary>
    [Theory]
    [InlineData(100f, 40f, 40f, 0f, 0f, 0f, TubeFill.BClean, 0)]
    [InlineData(100f, 42f, 42f, 0f, 0f, 0f, TubeFill.BClean, TubeFill.BClean)]
    [InlineData(100f, 40f, 40f, 0f, 0f, 2f, TubeFill.BPoisoned, TubeFill.BPoisoned)]
    [InlineData(100f, 40f, 40f, 0f, 25f, 0f, TubeFill.APoisoned, TubeFill.APoisoned)]
    [InlineData(100f, 30f, 30f, 0f, 0f, 0f, 0, 0)]
    public void Tube_b_at_its_rim_and_poison_at_tube_a_top_set_the_full_states(
        float w0,
        float w1,
        float w2,
        float p0,
        float p1,
        float p2,
        int full,
        int overflow
    )
    {
        var fill = new TubeFill(w0, w1, w2, p0, p1, p2).Redistributed(Capacity, hasFloor: true);
        Assert.Equal((full, overflow), (fill.Full, fill.Overflow));
    }

    /// <summary>
    /// The sponge's 5 comes out of both tubes together, since they level out: 3 + 3 - 5 leaves 0.5
    /// in each. With 2 + 2 the tubes run dry and the missing 1 comes from the base, 100 to 99.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f, 100f)]
    [InlineData(2f, 0f, 99f)]
    public void A_sponge_takes_water_from_its_tube_and_then_from_the_base(float each, float eachAfter, float baseAfter)
    {
        var (taken, effect, _, _) = new TubeFill(100, each, each, 0, 0, 0).Take(MaterialKind.Sponge, 5, tube: 0);
        var fill = taken.Redistributed(Capacity, hasFloor: true);
        Assert.Equal((MaterialEffect.Swells, eachAfter, eachAfter, baseAfter), (effect, fill.W1, fill.W2, fill.W0));
    }

    [Fact]
    public void A_stone_into_poison_dissolves_and_changes_nothing()
    {
        var before = new TubeFill(100, 10, 10, 0, 0, 5);
        // The last value tells the caller whether to call Redistributed; it is false here because
        // no level changed.
        var (after, effect, plugged, redistribute) = before.Take(MaterialKind.Stone, 7.5f, tube: 1);
        Assert.Equal(
            (before, MaterialEffect.Dissolves, TubeFill.NoSection, false),
            (after, effect, plugged, redistribute)
        );
    }

    /// <summary>
    /// With dry tubes the sponge falls through to the base unless its tube holds poison. So poison
    /// in tube A plugs that tube, poison in the base plugs the base, and without poison nothing is
    /// plugged.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 0, TubeFill.TubeA, 0f, 4f)]
    [InlineData(0f, 0f, 0f, 1, TubeFill.NoSection, 0f, 0f)]
    [InlineData(0f, 3f, 0f, 1, TubeFill.Base, 0f, 0f)]
    public void A_sponge_in_poison_plugs_the_section_it_lands_in(
        float water,
        float basePoison,
        float tubePoison,
        int tube,
        int plugged,
        float basePoisonAfter,
        float tubePoisonAfter
    )
    {
        var before = new TubeFill(100, water, water, basePoison, tube == 0 ? tubePoison : 0, 0);
        var (after, _, section, _) = before.Take(MaterialKind.Sponge, 5, tube);
        // The last column is the tube's poison before the sponge's 5 is taken off, so 4 gives
        // max(4 - 5, 0) = 0.
        Assert.Equal(
            (plugged, basePoisonAfter, MathF.Max(tubePoisonAfter - 5, 0)),
            (section, after.P0, after.Tube(tube).Poison)
        );
    }
}
