using AirportSecurity;
using Krin.Testing.Games;

namespace Krin.MiniGames.Pipes.Tests.ScreenTheTravellers;

public sealed class CheckpointRulesTests : PlayTest
{
    private const string Game = "screen-the-travellers";

    /// <summary>The host's close is honoured during play: the level goes, and nothing of it is left running.</summary>
    [Fact]
    public void ClosingDuringPlayRemovesTheLevel()
    {
        StartPlaying(Game, 1);
        Step(30);
        Assert.NotNull(AirportSecurityLevel.Instance);

        Seat.Game!.Close();
        Step(2);

        Assert.Null(AirportSecurityLevel.Instance);
        Assert.Null(AirportSecurityEnter.Instance._levelObject);
    }

    /// <summary>
    /// After the second wrong choice the level is lost for good: the calls still waiting to bring the next traveller
    /// move nothing on, so emptying the line can no longer report a win.
    /// </summary>
    [Fact]
    public void ALostLevelGoesNoFurtherAndNeverReportsAWin()
    {
        StartPlaying(Game, 1);
        new CheckpointPlayer(Pointer).Lose();
        Assert.False(AwaitVerdict().Won);

        var level = CheckpointPlayer.Level;
        var standing = level.NowCharacter;
        int waiting = level.CharacterQueue!.Characters.Count;
        for (int call = 0; call <= waiting; call++)
            level.StartSaoMiao();
        Step(120);

        Assert.Same(standing, level.NowCharacter);
        Assert.Equal(waiting, level.CharacterQueue.Characters.Count);
        Assert.DoesNotContain(Logged, entry => entry.Message == nameof(AirportSecurityEnter.Finish));
    }

    /// <summary>Frisking a traveller who carries nothing says so and calls the next one a second later, with no judgement.</summary>
    [Fact]
    public void AFriskThatFindsNothingSendsTheTravellerOnWithAMessage()
    {
        StartPlaying(Game, 2);
        var player = new CheckpointPlayer(Pointer);
        var empty = CheckpointPlayer.Level.CharacterQueue!.Characters.First(traveller => traveller.Props.Count == 0);
        for (var traveller = player.AwaitScan(); traveller != empty; traveller = player.AwaitScan())
            player.Judge(traveller!, friskEveryone: false);

        player.TapFrisk();
        Assert.Equal("He carries nothing", Scenes.Find<UIMessage>()?.Text?.Text);
        StepSeconds(1.1f);

        Assert.NotSame(empty, CheckpointPlayer.Level.NowCharacter);
        Assert.Null(Scenes.Find<UIPanJue>());
        Assert.Null(Scenes.Find<UIMessage>());
    }

    /// <summary>Leaving through the game's own button loses a level in play, and does nothing once it is decided.</summary>
    [Fact]
    public void GivingUpLosesOnlyALevelInPlay()
    {
        StartPlaying(Game, 1);
        Step(30);
        var main = Scenes.Find<UIMain>()!;

        main.CloseGame();
        Assert.False(AwaitVerdict().Won);
        Assert.True(CheckpointPlayer.Level.GameEnd);
        main.CloseGame();
        Assert.Single(Logged, entry => entry.Message == nameof(AirportSecurityEnter.Fail));
    }

    /// <summary>An item's name stays whole on the screen when the item lies at the edge of the judgement's view.</summary>
    [Fact]
    public void TheNameOfAnItemAtTheEdgeOfTheViewStaysOnTheScreen()
    {
        StartPlaying(Game, 1);
        var player = new CheckpointPlayer(Pointer);
        var traveller = player.AwaitScan()!;
        player.TapFrisk();
        player.Search(traveller);
        for (int frame = 0; Scenes.Find<UIPanJue>() is null; frame++)
        {
            Assert.True(frame < 600, "The judgement did not open.");
            Step(1);
        }
        var panel = Scenes.Find<UIPanJue>()!;
        var judge = CheckpointPlayer.Level.Cameras[2].Transform;
        var item = traveller.Props[0].Transform;
        // The found item has settled on the table.
        StepSeconds(2.5f);

        foreach (var side in new[] { 1f, -1f })
        {
            item.Position += judge.Right * side * 3;
            Step(2);
            var space = ((LayoutRect)panel.Transform).Rect;
            var label = ((LayoutRect)panel.Images[0].Transform).RectIn(panel.Transform);
            Assert.True(
                label.X >= space.X - 0.5f && label.XMax <= space.XMax + 0.5f,
                $"The label spans {label.X} to {label.XMax} of {space.X} to {space.XMax}."
            );
            item.Position -= judge.Right * side * 3;
        }
    }
}
