namespace ZazeZizOzido;

/// <summary>
/// A signal without data: each kind keeps its own subscribers, called in the order in which they came. The open match
/// holds them, so that a subscriber of one opening is never called in the next.
/// </summary>
public abstract class BaseEvent<T>
    where T : BaseEvent<T>
{
    /// <summary>The open match's subscribers of this signal; with no match open, a list that nothing keeps.</summary>
    private static List<Action> Handlers => ZazeZizOzidoEnter.Instance.Match?.HandlersOf(typeof(T)) ?? [];

    public static int Count => Handlers.Count;

    public static void Register(Action action) => Handlers.Add(action);

    /// <summary>Removes the latest subscription of an equal action; one never made is ignored.</summary>
    public static void UnRegister(Action action)
    {
        int at = Handlers.LastIndexOf(action);
        if (at >= 0)
            Handlers.RemoveAt(at);
    }

    /// <summary>A handler may subscribe or leave while the signal goes round; those called are those there at the start.</summary>
    public static void Trigger()
    {
        if (Handlers.Count == 0)
            return;
        foreach (var handler in Handlers.ToArray())
            handler();
    }
}

public sealed class CharacterBeginRunEvent : BaseEvent<CharacterBeginRunEvent>;

public sealed class CharacterStopRunEvent : BaseEvent<CharacterStopRunEvent>;

public sealed class GameFailAnimeEvent : BaseEvent<GameFailAnimeEvent>;

public sealed class GameWinAnimeEvent : BaseEvent<GameWinAnimeEvent>;

public sealed class SheepFailEvent : BaseEvent<SheepFailEvent>;

public sealed class SheepWinEvent : BaseEvent<SheepWinEvent>;

public sealed class ClickBtnTeachEvent : BaseEvent<ClickBtnTeachEvent>;

public sealed class DropTrapTeachEvent : BaseEvent<DropTrapTeachEvent>;

public sealed class OutRaftTeachEvent : BaseEvent<OutRaftTeachEvent>;

public sealed class TeachSheepToStack : BaseEvent<TeachSheepToStack>;

public sealed class TouchDownTeachEvent : BaseEvent<TouchDownTeachEvent>;
