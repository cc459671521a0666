namespace xq;

/// <summary>
/// A static event hub of one game: it names the bus its handlers stand on, the opening's in play as
/// <c>EventBus.InPlay</c>, so that they live and end with the opening that listened.
/// </summary>
public interface IGameEvents
{
    static abstract EventBus? Bus { get; }
}
