namespace CardLanes;

/// <summary>A lazily made manager of its own type.</summary>
public class BaseManager<T>
    where T : new()
{
    private static T? instance;

    public static T GetInstnace() => instance ??= new T();
}
