namespace xq;

/// <summary>
/// A static event hub of one game: it names the bus of its game's entry, as <c>EventBus.Of&lt;TheEntry&gt;()</c>, so
/// that its handlers live and end with that game's openings.
/// </summary>
public interface IGameEvents
{
    static abstract EventBus? Bus { get; }
}
