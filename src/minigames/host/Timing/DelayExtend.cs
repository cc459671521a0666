namespace xq;

/// <summary>Calls after so many scaled seconds, which can be told not to run once the open game is over.</summary>
public static class DelayExtend
{
    public static DelayEventHandler GetDelayEventHandler(this SceneObject target) =>
        target.GetOrAddComponent<DelayEventHandler>();

    /// <summary>Arms the object's one countdown anew.</summary>
    public static SceneObject Delay(
        this SceneObject target,
        float timer,
        DelayEventHandler.OnTimeOverEventHandler onTimerOverHandler,
        bool dontTriggerAfterGameOver = false
    )
    {
        target.GetDelayEventHandler().Delay(timer, onTimerOverHandler, dontTriggerAfterGameOver);
        return target;
    }

    /// <summary>Arms the one countdown of the component's object anew.</summary>
    public static Component Delay(
        this Component behaviour,
        float timer,
        DelayEventHandler.OnTimeOverEventHandler onTimerOverHandler,
        bool dontTriggerAfterGameOver = false
    )
    {
        behaviour.Owner.Delay(timer, onTimerOverHandler, dontTriggerAfterGameOver);
        return behaviour;
    }

    /// <summary>Waits in a routine of the component, so any number may be pending.</summary>
    public static void NewDelay<T>(
        this T selfBehaviour,
        float seconds,
        Action delayEvent,
        bool dontTriggerAfterGameOver = false
    )
        where T : Component =>
        selfBehaviour.StartRoutine(DelayEvent(selfBehaviour, seconds, delayEvent, dontTriggerAfterGameOver));

    /// <summary>Waits real seconds in a routine of the component, so that neither a slow nor a stopped clock holds it.</summary>
    public static void NewDelayReal<T>(this T selfBehaviour, float seconds, Action delayEvent)
        where T : Component => selfBehaviour.StartRoutine(RealDelayEvent(seconds, delayEvent));

    public static IEnumerator DelayEvent(float seconds, Action delayEvent, bool dontTriggerAfterGameOver) =>
        DelayEvent(null, seconds, delayEvent, dontTriggerAfterGameOver);

    private static IEnumerator DelayEvent(
        Component? part,
        float seconds,
        Action delayEvent,
        bool dontTriggerAfterGameOver
    )
    {
        yield return Wait.Seconds(seconds);
        if (MayRun(part, dontTriggerAfterGameOver))
            delayEvent();
    }

    private static IEnumerator RealDelayEvent(float seconds, Action delayEvent)
    {
        yield return Wait.RealSeconds(seconds);
        delayEvent();
    }

    internal static bool MayRun(Component? part, bool dontTriggerAfterGameOver) =>
        !dontTriggerAfterGameOver || !IsOver(part);

    /// <summary>Whether the game of the part is over; a part that no opening holds has no game to end.</summary>
    private static bool IsOver(Component? part) => part?.InScope<GameContext>() is { IsGameOver: true };
}
