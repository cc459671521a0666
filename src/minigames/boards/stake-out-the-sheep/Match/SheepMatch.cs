namespace ZazeZizOzido;

/// <summary>A part of the level that is handed the match when the level is made.</summary>
public interface ISheepMatchPart : IPartOf<SheepMatch>;

/// <summary>
/// What the pieces of a level are handed rather than reach up for: the entry's context, the match manager that
/// decides the level and the controls that show its count. Each opening builds its own, so a piece of a level that is
/// going never reaches the next one.
/// </summary>
public sealed class SheepMatch
{
    private SheepMatch(GameContext context, TempGameManager manager, TempUIManager? controls, MatchState state)
    {
        (Context, Manager, Controls, State) = (context, manager, controls, state);
    }

    /// <summary>The counts and flags of the match, the opening's own.</summary>
    public MatchState State { get; }

    public GameContext Context { get; }

    public TempGameManager Manager { get; }

    public TempUIManager? Controls { get; }

    /// <summary>The match of a level that the manager leads, every piece of the level handed it.</summary>
    public static SheepMatch Of(SceneObject level, TempGameManager manager, GameContext context, MatchState state)
    {
        var controls = level.GetComponentInChildren<TempUIManager>(includeInactive: true);
        var match = new SheepMatch(context, manager, controls, state);
        level.HandDown(match);
        return match;
    }
}
