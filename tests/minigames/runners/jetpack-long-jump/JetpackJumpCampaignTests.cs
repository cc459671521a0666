using JetpackJump;
using Krin.Content.JetpackLongJump;
using Krin.Testing.Games;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>
/// A player who buys upgrades between levels, as a person does, wins every level in turn, the store carrying the
/// money and the upgrades from each level to the next; so does one who taps, and presses to boost, a person's reaction
/// time after the line, each landing and the jet's firing.
/// </summary>
public sealed class JetpackJumpCampaignTests : HostedGameTest<JetpackJumpEnter>
{
    private const int TriesALevel = 3;

    /// <summary>A person's reaction: 0.3 s.</summary>
    private const int PersonsReaction = 18;
    private readonly Dictionary<string, string> store = [];

    [Theory]
    [InlineData(0, false)]
    [InlineData(PersonsReaction, true)]
    public void Every_level_is_won_with_the_upgrades_that_the_levels_before_it_paid_for(
        int reactionFrames,
        bool leftFirst
    )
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
                player.BuyUpgrades(leftFirst);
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
            $"You reached {JetpackJump_Player.Cut(runner.Distance)} m of the {manager.Target} m goal. Upgrades carry you farther: win the levels before this one for the coins.",
            Entry.LossReason
        );
    }

    private void Write(string key, string text, Action<string?> answer)
    {
        store[key] = text;
        answer("0");
    }

    private void Read(string key, Action<string?> answer) => answer(store.GetValueOrDefault(key));

    protected override EngineObject? Asset(string path) => JetpackJumpAssets.Of(path);
}
