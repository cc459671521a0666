using JetpackJump;
using Krin.Content.JetpackLongJump;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// A player who buys the jetpack between levels, as a loss panel advises, wins every level in turn, the store carrying
/// the money and the upgrades from each level to the next; so does one who taps, and presses to boost, a person's
/// reaction time after the line, each landing and the jet's firing.
/// </summary>
public sealed class JetpackJumpCampaignTests : HostedGameTest<JetpackJumpEnter>
{
    private const int TriesALevel = 3;

    /// <summary>A person's reaction: 0.3 s.</summary>
    private const int PersonsReaction = 18;
    private readonly Dictionary<string, string> store = [];

    [Theory]
    [InlineData(0)]
    [InlineData(PersonsReaction)]
    public void Every_level_is_won_with_the_upgrades_that_the_levels_before_it_paid_for(int reactionFrames)
    {
        Entry.SetupNetAPI(Write, Read);
        var pointer = new Pointer(this);
        var lost = new List<string>();
        var reached = new List<string>();
        for (int level = 1; level <= JetpackJumpEnter.LevelCount; level++)
        {
            bool won = false;
            for (int attempt = 0; attempt < TriesALevel && !won; attempt++)
            {
                Reports.Clear();
                Open(level);
                var player = new JetpackJumpPlayer(pointer, () => Verdict is not null, reactionFrames);
                player.BuyUpgrades(jetpackFirst: true);
                player.Win();
                won = Verdict == true;
                if (JetpackJumpGameManager.Ins is { } manager && manager._Player is { } runner)
                    reached.Add(
                        $"{level}: {runner.Distance:0}/{manager.Target} at {manager.jumpLevel}+{manager.jetLevel} {runner.eplayerState}/{runner.nextPlayerState}/{runner.isPause}/{runner.isMove} m{manager.money}"
                    );
                Entry.Close();
            }
            if (!won)
                lost.Add($"{level}");
        }
        Assert.True(lost.Count == 0, string.Join("; ", reached));
        var record = System.Text.Json.JsonSerializer.Deserialize<JetpackJump_GameData>(
            store["common"],
            new System.Text.Json.JsonSerializerOptions { IncludeFields = true }
        )!;
        // The upgrades had to be bought to get this far.
        Assert.True(record.JetpackJump_jetLevel + record.JetpackJump_jumpLevel > 20, store["common"]);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(24)]
    [InlineData(48)]
    public void Without_upgrades_a_runner_falls_short_of_a_later_goal_however_well_it_plays(int level)
    {
        store["common"] =
            $$"""{"JetpackJump_money":0,"JetpackJump_jumpLevel":1,"JetpackJump_jetLevel":1,"JetpackJump_level":{{level - 1}}}""";
        Entry.SetupNetAPI(Write, Read);
        Open(level);
        new JetpackJumpPlayer(new Pointer(this), () => Verdict is not null).Win();
        Assert.False(Verdict);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        // It flew and landed, rather than tripping at the line.
        Assert.True(runner.jetObj!.IsActive && runner.Pose == "fangun", runner.Pose);
        Assert.True(runner.Distance < JetpackJumpGameManager.Ins!.Target, $"{runner.Distance}");
        // The loss panel says how far the runner got, as the readout does, what would carry it farther, and where the
        // coins for that come from: a lost level pays none, so a late level opened with the first coins stays lost.
        var manager = JetpackJumpGameManager.Ins!;
        Assert.Equal(
            $"You reached {JetpackJump_Player.Cut(runner.Distance)} m of the {manager.Target} m goal. Upgrades carry you farther, the jetpack most of all: win the levels before this one for the coins.",
            Entry.LossReason
        );
    }

    /// <summary>
    /// With the best upgrades that the coins of the levels before it buy, a clean run beats each goal, and by less on a
    /// later level than on an earlier one: the last level is the hardest.
    /// </summary>
    [Fact]
    public void The_best_runner_that_the_coins_so_far_can_buy_beats_a_later_goal_by_less()
    {
        var margins = new List<(int Level, float Margin, string Upgrades)>();
        foreach (int level in new[] { 1, 12, 24, 36, 48 })
        {
            var (best, upgrades) = (0f, "");
            float coins = CoinsBy(level);
            for (int jet = 1; jet <= JetpackJumpGameManager.MaxUpgrade && Spent(jet) <= coins; jet++)
            {
                int jump = 1;
                while (jump < JetpackJumpGameManager.MaxUpgrade && Spent(jump + 1) + Spent(jet) <= coins)
                    jump++;
                float reached = Reach(level, jump, jet);
                if (reached > best)
                    (best, upgrades) = (reached, $"{jump}+{jet}");
            }
            margins.Add((level, best / Target(level) - 1, upgrades));
        }
        string seen = string.Join("; ", margins.Select(m => $"{m.Level}: {m.Margin:+0.000} at {m.Upgrades}"));
        Assert.True(margins.All(m => m.Margin > 0), seen);
        Assert.True(margins.Zip(margins.Skip(1)).All(pair => pair.Second.Margin < pair.First.Margin), seen);
    }

    /// <summary>
    /// A stranger's taps and presses come 0.3 s late and often later, up to 0.9 s; with the upgrades that the coins so
    /// far buy, such a player still wins each of the last levels on all tries but one in five.
    /// </summary>
    [Fact]
    public void A_person_whose_taps_scatter_wins_the_last_levels_on_most_tries()
    {
        const int Tries = 5;
        const int Spread = 36;
        var seen = new List<string>();
        var rarelyWon = new List<int>();
        for (int level = 40; level <= JetpackJumpEnter.LevelCount; level++)
        {
            int coins = (int)CoinsBy(level);
            int wins = 0;
            for (int seed = 1; seed <= Tries; seed++)
            {
                store["common"] =
                    $$"""{"JetpackJump_money":{{coins}},"JetpackJump_jumpLevel":1,"JetpackJump_jetLevel":1,"JetpackJump_level":{{level - 1}}}""";
                Entry.SetupNetAPI(Write, Read);
                Reports.Clear();
                Open(level);
                var manager = JetpackJumpGameManager.Ins!;
                var player = new JetpackJumpPlayer(
                    new Pointer(this),
                    () => Verdict is not null,
                    PersonsReaction,
                    spreadFrames: Spread,
                    seed: seed
                );
                player.BuyUpgrades(jetpackFirst: true);
                player.Win();
                if (Verdict == true)
                    wins++;
                seen.Add($"{level}: {manager._Player!.Distance:0}/{manager.Target}");
                Entry.Close();
            }
            if (wins < Tries - 1)
                rarelyWon.Add(level);
        }
        Assert.True(rarelyWon.Count == 0, $"won rarely on {string.Join(",", rarelyWon)}; {string.Join("; ", seen)}");
    }

    /// <summary>What a player has earned on reaching the level, winning each one before it once.</summary>
    private float CoinsBy(int level)
    {
        Open(1);
        var manager = JetpackJumpGameManager.Ins!;
        float coins = 100 + Enumerable.Range(1, level - 1).Sum(manager.RewardOf);
        Entry.Close();
        return coins;
    }

    private float Target(int level)
    {
        Open(level);
        float target = JetpackJumpGameManager.Ins!.Target;
        Entry.Close();
        return target;
    }

    /// <summary>What buying an upgrade up to the level costs from the first.</summary>
    private static float Spent(int level) => Enumerable.Range(1, level - 1).Sum(n => JetpackJumpGameManager.PriceOf(n));

    private float Reach(int level, int jump, int jet)
    {
        store["common"] =
            $$"""{"JetpackJump_money":0,"JetpackJump_jumpLevel":{{jump}},"JetpackJump_jetLevel":{{jet}},"JetpackJump_level":{{level - 1}}}""";
        Entry.SetupNetAPI(Write, Read);
        Reports.Clear();
        Open(level);
        var runner = JetpackJumpGameManager.Ins!._Player!;
        new JetpackJumpPlayer(new Pointer(this), () => Verdict is not null).Win();
        float reached = runner.Distance;
        Entry.Close();
        return reached;
    }

    private void Write(string key, string text, Action<string?> answer)
    {
        store[key] = text;
        answer("0");
    }

    private void Read(string key, Action<string?> answer) => answer(store.GetValueOrDefault(key));

    protected override EngineObject? Asset(string path) => JetpackJumpAssets.Of(path);
}
