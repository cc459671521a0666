using Krin.Content.UntangleTheDolls;
using Krin.Testing.Games;
using VodiveVirovaDollMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>Through the launcher, the player wins and loses the doll game; each recording replays to its result.</summary>
public sealed class UntangleTheDollsPlayTests : PlayTest
{
    private const string Game = "untangle-the-dolls";

    [Theory]
    [InlineData(1, true)]
    [InlineData(8, true)]
    [InlineData(12, true)]
    [InlineData(3, false)]
    public void The_player_gets_the_result_that_its_recording_replays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new UntanglePlayer(Pointer, DollPlans.All[level - 1], () => IsDecided));

    /// <summary>The man smiles once both ropes in his hands are free.</summary>
    [Fact]
    public void A_doll_smiles_once_its_ropes_are_free()
    {
        StartPlaying(Game, 2);
        StepUntil(() => Scenes.Find<DollHanger>()?.man is not null, 10);
        var man = Scenes.Find<DollHanger>()!.man!;
        Assert.False(man.smile!.IsActiveInTree);
        new UntanglePlayer(Pointer, DollPlans.All[1], () => IsDecided).Win();
        Assert.True(AwaitVerdict().Won);
        Assert.True(man.smile.IsActiveInTree);
        Assert.True(man.ragdoll!.IsLimp);
    }
}
