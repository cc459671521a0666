using RovOzodiDododared;

namespace Krin.MiniGames.Observation.Tests;

/// <summary>The erase prop takes a decoy away only where there is one it may take, on either kind of field.</summary>
public sealed class DogEraseTests : DogGame
{
    [Fact]
    public void Erase_takes_one_untapped_decoy_of_a_normal_round_away_and_the_countdown_runs_on()
    {
        Open(6);
        StepUntil(() => Counter is { IsCounting: true });
        int decoys = Dogs(correct: false).Length;
        GamePlayParams.Current!.MainEventSystem.Send<FuncEraseEvent>();
        Assert.False(Counter!.IsCounting);
        StepSeconds(2.2f);
        Assert.Equal(decoys - 1, Dogs(correct: false).Length);
        Assert.True(Counter.IsCounting);
    }

    /// <summary>On the normal field every decoy has been tapped; on the scroll field none is left within the view.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    public void Erase_with_no_decoy_left_to_take_does_nothing(int level)
    {
        Open(level);
        StepUntil(() => Dogs(correct: true).Any(dog => dog.TakesTaps));
        float view = CamerasManager.Instance!.GetWorldWidth();
        foreach (var decoy in Dogs(correct: false))
            if (level % 4 != 0)
                decoy.DestroyNow();
            else if (MathF.Abs(decoy.Transform.Position.X) <= view)
                decoy.Owner.DestroyNow();
        var before = Scenes.FindAll<DogInfoEffectManager>().Length;
        GamePlayParams.Current!.MainEventSystem.Send<FuncEraseEvent>();
        StepSeconds(2.2f);
        Assert.Equal(before, Scenes.FindAll<DogInfoEffectManager>().Length);
        Assert.Null(Verdict);
        Assert.Empty(TakeExceptions());
    }
}
