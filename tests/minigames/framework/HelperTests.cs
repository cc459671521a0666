/*
 * Checks small helpers that game scripts lean on: short number texts, rounding and roots, weighted
 * random choice, vibration and the look a game puts over the host's settings. The haptics and look
 * tests need the engine, since they launch games or step a frame; the rest call static functions
 * directly.
 */
namespace DezeveRera.RuvG.Tests;

public sealed class HelperTests : EngineTest
{
    /// <summary>
    /// `form` is an index into the array below. A unit starts only above its threshold: 1000 stays
    /// "1000", and 1000000 becomes "1000K" rather than a number of millions. The last form puts a
    /// space before the unit.
    /// </summary>
    [Theory]
    [InlineData(1, 1234f, "1,2K")]
    [InlineData(2, 2500000f, "2,5M")]
    [InlineData(0, 999f, "999")]
    [InlineData(3, 1500f, "1,5 K")]
    [InlineData(0, 1000000f, "1000K")]
    [InlineData(0, 1000f, "1000")]
    [InlineData(2, 12.5f, "12,5")]
    public void Numbers_shorten_with_a_decimal_comma(int form, float value, string text)
    {
        Func<float, string>[] forms =
        [
            MathfHelper.KMFormart0,
            MathfHelper.KMFormart1,
            MathfHelper.KMFormart2,
            MathfHelper.KMFormart2Vriant,
        ];
        Assert.Equal(text, forms[form](value));
    }

    [Fact]
    public void Rounding_and_roots()
    {
        Assert.Equal(15, MathfHelper.NumFormat(17, 1, 5));
        // A plain power with a fractional exponent gives NaN for a negative base, so the sign of
        // -8 needs handling of its own to reach -2.
        Assert.Equal(-2f, MathfHelper.Root(-8, 3), 4);
    }

    [Fact]
    public void Weightless_items_are_never_chosen()
    {
        int[] weights = [0, 0, 5];
        // Drawn twenty times because the choice is random; one draw could miss a zero-weight item
        // being picked.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(5, RandomHelper.WeightRandom(weights, w => w)));
        // With 5 taken off, no item has any weight left to draw by, and the answer is 0, the
        // default of int, as it is for an empty array.
        Assert.Equal(0, RandomHelper.WeightRandom(weights, w => w, add: -5));
        Assert.Equal(0, RandomHelper.WeightRandom(Array.Empty<int>(), w => w));
    }

    private sealed record Item(int Weight) : RandomHelper.IRandomObject
    {
        /// <summary>
        /// A positional record property is init-only. Declaring it again gives it a setter, still
        /// filled from the constructor's parameter.
        /// </summary>
        public int Weight { get; set; } = Weight;
    }

    [Fact]
    public void A_random_list_as_long_as_its_source_is_that_source()
    {
        List<Item> items = [new(1), new(2), new(3)];
        Assert.Same(items, RandomHelper.GetRandomList(items, 3));
        // Without a weight function a count of 0 gives back the source list itself, not a copy, so
        // changing the result changes the source. With one, the same count gives null.
        Assert.Same(items, RandomHelper.GetRandomList(items, 0));
        Assert.Null(RandomHelper.GetRandomList(items, 0, item => item.Weight));
        var two = RandomHelper.GetRandomList(items, 2, item => item.Weight)!;
        // Records compare by value, and the three weights differ, so two distinct entries mean
        // that no item was drawn twice.
        Assert.Equal(2, two.Distinct().Count());
    }

    [Fact]
    public void Haptics_play_only_when_on_and_fast_enough()
    {
        var played = new List<Vibration>();
        Haptics.Instance.Requested += played.Add;
        var game = GameTree.Launch(GameTree.Template("Game", new VibrationMgr(), new FpsMgr()));
        var haptics = RuvGame.GetMgr<VibrationMgr>()!;
        // No frame has run yet, so the frame rate manager has no rate that would let this through.
        haptics.PlayPreset(HapticType.Success);
        Assert.Empty(played);

        // The limit lies between 34 and 35: at 35 both calls play, at 34 the next is dropped.
        // Switching haptics off then blocks even 60.
        RuvGame.GetMgr<FpsMgr>()!.fps = 35;
        haptics.PlayPreset(HapticType.Success);
        haptics.PlayConstant(0.5f, 0.5f, 1f);
        RuvGame.GetMgr<FpsMgr>()!.fps = 34;
        haptics.PlayEmphasis(0.5f, 0.5f);
        haptics.isOn = false;
        RuvGame.GetMgr<FpsMgr>()!.fps = 60;
        haptics.PlayPreset(HapticType.Failure);
        // The constant vibration carries no preset, hence the null, and the cast gives the list a
        // nullable element type.
        Assert.Equal([(int?)1, null], played.Select(vibration => vibration.Preset));

        game.Owner.DestroyNow();
        GameTree.Launch(GameTree.Template("Other", new VibrationMgr()));
        // This game has no frame rate manager, so there is no rate to hold the vibration back.
        RuvGame.GetMgr<VibrationMgr>()!.PlayPreset(HapticType.Warning);
        Assert.Equal(3, played.Count);
    }

    [Fact]
    public void A_game_look_takes_a_copy_of_its_sky_and_turns_it_round_past_a_full_turn()
    {
        var sky = new Material();
        var copy = GameLook.CopyOf(sky)!;
        var now = new xq.EngineSettings();
        var (lighting, quality) = GameLook.Over(now, Color.Red, 25, copy) is var look
            ? (look.Lighting, look.Quality)
            : default;
        Assert.NotSame(sky, copy);
        Assert.Same(copy, lighting.Sky);
        Assert.Equal((false, AmbientMode.Flat, Color.Red), (lighting.Fog, lighting.AmbientMode, lighting.AmbientColor));
        Assert.Equal(
            (25f, ShadowQuality.Hard, ShadowResolution.High),
            (quality.ShadowDistance, quality.Shadows, quality.ShadowResolution)
        );

        Step();
        // The sky turns one degree a second. Starting half a frame short of 360, one frame ends
        // half a frame past it, and the angle wraps to that remainder.
        float turned = GameLook.TurnSky(copy, 360 - FrameTime / 2);
        Assert.Equal(FrameTime / 2, turned, 3);
        Assert.Equal(turned, copy.GetFloat("_Rotation"));

        Assert.Null(GameLook.CopyOf(null));
        // With no sky given, the look keeps the one already in the settings.
        Assert.Same(now.Lighting.Sky, GameLook.Over(now, Color.Blue, 25, sky: null).Lighting.Sky);
    }
}
