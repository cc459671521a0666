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

    /// <summary>A bomb on a rope in a doll's hand hangs beside that hand, at the hanger's height, not where the rope template put it.</summary>
    [Fact]
    public void A_bomb_on_a_doll_board_hangs_by_its_doll_hand()
    {
        StartPlaying(Game, 6);
        VodiveVirovaMiniGame.Rope? Bombed() =>
            Scenes
                .FindAll<VodiveVirovaMiniGame.Rope>()
                .FirstOrDefault(rope => rope.explosionCountdown >= 1 && rope.s_endLength == DollBinding.DollEndLength);
        StepUntil(() => Bombed() is not null, 10);
        var at = Bombed()!.boomer!.Transform.Position;
        Assert.Equal(0.8f, at.X, 3);
        Assert.Equal(Scenes.Find<VodiveVirovaMiniGame.HangerManager>()!.Hight.Y, at.Y, 3);
        Assert.Equal(2.35f, at.Z, 3);
    }
}
