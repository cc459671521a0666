/*
 * Pins down how EventManager keeps the listeners of a name and in what order it runs them.
 * Listeners write to the list heard, so its length counts the calls made. xUnit builds a new
 * instance for each test, which therefore starts with an empty list and a newly opened game.
 */
using Krin.MiniGames.Pipes;
using Krin.Testing;
using Krin.Testing.Games;

namespace Krin.MiniGames.Pipes.Tests.LevelTemplate;

public sealed class EventManagerTests : EngineTest
{
    private const string Name = "Turned";
    private readonly List<string> heard = [];

    public EventManagerTests() => OpenedGame.Open();

    private void Heard() => heard.Add("heard");

    [Fact]
    public void ATwiceAddedListenerRunsTwiceAndAFreshDelegateRemovesOneRegistrationAtATime()
    {
        EventManager.DispatchEvent("Nobody listens");
        EventManager.AddEvent(Name, Heard);
        EventManager.AddEvent(Name, Heard);
        EventManager.DispatchEvent(Name);
        Assert.Equal(2, heard.Count);

        // Delegates are equal when target and method are, so this new one removes one of the two
        // registrations, and the count rises from 2 to only 3.
        EventManager.RemoveEvent(Name, new Action(Heard));
        EventManager.DispatchEvent(Name);
        Assert.Equal(3, heard.Count);

        EventManager.RemoveEvent(Name, Heard);
        Assert.False(EventManager.events.ContainsKey(Name));
    }

    [Fact]
    public void AListenerOfTheWrongFormEndsTheDispatchAfterThoseBeforeIt()
    {
        EventManager.AddEvent(Name, Heard);
        EventManager.AddEvent<string>(Name, heard.Add);
        Assert.Throws<InvalidCastException>(() => EventManager.DispatchEvent(Name));
        Assert.Equal(["heard"], heard);
        EventManager.RemoveEvent<string>(Name, heard.Add);
    }

    [Fact]
    public void AListenerAddedDuringADispatchWaitsForTheNextOne()
    {
        // The first dispatch hears one call and leaves a second Heard registered; the next adds
        // two, which makes 3.
        void AddAnother() => EventManager.AddEvent(Name, Heard);
        EventManager.AddEvent(Name, AddAnother);
        EventManager.AddEvent(Name, Heard);
        EventManager.DispatchEvent(Name);
        Assert.Single(heard);
        EventManager.RemoveEvent(Name, AddAnother);
        EventManager.DispatchEvent(Name);
        Assert.Equal(3, heard.Count);
        EventManager.RemoveEvent(Name, Heard);
        EventManager.RemoveEvent(Name, Heard);
    }
}
