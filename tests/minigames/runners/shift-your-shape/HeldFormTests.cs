using Krin.Testing;
using Krin.Testing.Games;
using TransRun;

namespace Krin.MiniGames.Runners.Tests.ShiftYourShape;

/// <summary>
/// A race asks for its forms: a racer who taps to start and never changes loses every level, and from the second
/// on one who takes a single form at the start and keeps it loses too, whichever form that is. Nor does one who
/// follows the cue to the first drop, takes the glider there and keeps it past the ground that asks for another form.
/// </summary>
public sealed class HeldFormTests : PlayTest
{
    private static readonly Vector2 StartPixel = new(360, 760);

    public static TheoryData<int, int> EarlyLevelsOnSeveralDraws
    {
        get
        {
            var cases = new TheoryData<int, int>();
            foreach (int level in Enumerable.Range(1, 11))
            foreach (int seed in new[] { 1, 7919, 15838 })
                cases.Add(level, seed);
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(EarlyLevelsOnSeveralDraws))]
    public void No_single_form_held_from_the_start_wins(int level, int seed)
    {
        StartPlaying("shift-your-shape", level);
        var forms = level == 1 ? [] : InGameUI.Instance!.mChangeTypeArr.Where(form => form != EPlayerType.Run).ToList();
        var won = new List<string>();
        foreach (var (i, form) in forms.Prepend(EPlayerType.Run).Index())
        {
            if (i > 0)
                StartPlayingAgain("shift-your-shape", level);
            Rng.Seed(seed);
            if (Hold(form))
                won.Add((form == EPlayerType.Run ? "doing nothing" : $"{form} alone"));
        }
        Assert.True(won.Count == 0, $"level {level}, seed {seed}, won by: {string.Join(", ", won)}");
    }

    /// <summary>From a new line of the cue to the tap on its key.</summary>
    private const float ReactionSeconds = 0.8f;

    [Theory]
    [MemberData(nameof(EarlyLevelsOnSeveralDraws))]
    public void A_glider_taken_at_the_first_drop_and_kept_does_not_win_where_the_cue_asks_for_more(int level, int seed)
    {
        StartPlaying("shift-your-shape", level);
        if (!InGameUI.Instance!.mChangeTypeArr.Contains(EPlayerType.Wing))
            return;
        Rng.Seed(seed);
        var player = new CueReader(Pointer, ReactionSeconds, lastForm: GroundAhead.FormName(EPlayerType.Wing));

        player.Play(() => IsDecided);

        bool won = AwaitVerdict().Won;
        Assert.False(
            won && player.NamedWhileKept.Count > 0,
            $"level {level}, seed {seed}: won with the glider kept while the cue asked for {string.Join(", ", player.NamedWhileKept)}"
        );
    }

    /// <returns>Whether the race was won.</returns>
    private bool Hold(EPlayerType form)
    {
        Pointer.Wait(20);
        Pointer.Tap(StartPixel);
        Pointer.Wait(30);
        if (form != EPlayerType.Run)
        {
            var screen = InGameUI.Instance!;
            Pointer.Tap(ShapePlayer.PixelOf(screen.mChangeBtnArr[(int)form - 1]));
        }
        for (int frame = 0; frame < 90 * 60 && !IsDecided; frame++)
            Pointer.Wait(1);
        return AwaitVerdict().Won;
    }
}
