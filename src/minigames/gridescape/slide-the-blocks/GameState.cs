namespace RozozerUrezive;

/// <summary>Whether the board takes touches: only in <see cref="PLAY"/>.</summary>
public enum GameState : byte
{
    NONE = 0,
    WATING = 1,
    PLAY = 2,
    OTHER_SCREEN = 3,
}

/// <summary>The step that the update routine takes next.</summary>
public enum BlockState : byte
{
    NONE = 0,
    MOVE_NEXT_LINE = 1,
    FALL = 2,
    DELETE_LINE = 3,
    RESTART_GAME = 4,
    SECOND_CHANCE = 5,
    GAME_OVER = 6,
    TUTORIAL = 7,
    SHOW_GAME_OVER_POPUP = 8,
}
