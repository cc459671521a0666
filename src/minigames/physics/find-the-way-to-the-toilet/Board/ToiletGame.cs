namespace ZeviVezeza;

/// <summary>A part of the game that is handed the game when the board is built.</summary>
public interface IToiletPart : IPartOf<ToiletGame>;

/// <summary>
/// What the board, the walker and the pieces are handed rather than reach up for: the entry's context, which takes
/// the verdict, and the game manager, which holds the statuses that every part consults and plays the sounds. Each
/// opening builds its own, so a part of a board that is going never reaches the next one.
/// </summary>
public sealed class ToiletGame
{
    private ToiletGame(GameContext context, GameManager manager) => (Context, Manager) = (context, manager);

    public GameContext Context { get; }

    public GameManager Manager { get; }

    /// <summary>The events of this opening's board and pieces.</summary>
    public EventManager Events { get; } = new();

    /// <summary>The board that the manager holds.</summary>
    public Level? Board => Manager.csLevel;

    /// <summary>The game on a root made from the game's template with its board in place, every part under it handed the game.</summary>
    public static ToiletGame Of(SceneObject root, GameManager manager, GameContext context)
    {
        var game = new ToiletGame(context, manager);
        root.HandDown(game);
        return game;
    }
}
