using Krin.MiniGames.Pipes;
using Krin.Testing.Games;
using xq;

namespace Krin.MiniGames.Pipes.Tests.LevelTemplate;

/// <summary>
/// Each game built on the level template is in play from its opening on, and the managers that its level adds listen
/// for the level's end on that opening's own bus, not on another game's.
/// </summary>
public sealed class TemplateOpeningTests : PlayTest
{
    [Theory]
    [InlineData("screen-the-travellers")]
    [InlineData("turn-the-pipes")]
    public void The_levels_managers_listen_on_the_bus_of_their_own_opening(string game)
    {
        StartPlaying(game, 1);
        Step(2);
        var events = ((MiniGameEntry)Seat.Game!).Context.Events;
        Assert.Same(events, EventBus.InPlay);
        Assert.NotEmpty(events.Handlers(typeof(EventManager), LevelBase.LevelEnd));
    }
}
