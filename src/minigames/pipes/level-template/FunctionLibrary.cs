namespace Krin.MiniGames.Pipes;

public static class FunctionLibrary
{
    /// <summary>Waits in game time, then acts; the component that runs it stops it by being hidden or destroyed.</summary>
    public static IEnumerator WaitSecondToDo(Action action, float delaySeconds) => Routine.After(delaySeconds, action);

    public static bool IsPointerOverGameObject() => EventSystem.IsPointerOverObject();

    /// <exception cref="ArgumentException">The text names no value of the enumeration.</exception>
    public static T StringToEnum<T>(string str)
        where T : struct, Enum => Enum.Parse<T>(str, ignoreCase: false);
}
