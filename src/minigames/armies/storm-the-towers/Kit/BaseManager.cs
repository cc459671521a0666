namespace CardLanes;

/// <summary>A lazily made manager of its own type.</summary>
public class BaseManager<T>
    where T : class, new()
{
    public static T GetInstnace() => SoleObject<T>.Instance;
}
