namespace CardLanes;

/// <summary>
/// A lazily made manager of its own type, for the objects of the opening in play: the opening keeps the one that it
/// made, and the next opening makes its own.
/// </summary>
public class BaseManager<T>
    where T : class, new()
{
    public static T GetInstnace() => OpeningObjects.InPlay(typeof(BaseManager<T>), static () => new T());
}
