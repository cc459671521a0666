namespace VoRevaRodi;

/// <summary>The buttons of the screen, as a tutorial names the one to press.</summary>
public enum EUIKey
{
    Back = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
    Nothing = 5,
}

/// <summary>Turns a solution into the tutorial's key sequence, and the key back into its move.</summary>
public static class TutorialKeys
{
    public static EUIKey KeyOf(Cell move) =>
        move == Cell.Up ? EUIKey.Up
        : move == Cell.Down ? EUIKey.Down
        : move == Cell.Left ? EUIKey.Left
        : move == Cell.Right ? EUIKey.Right
        : EUIKey.Nothing;

    public static List<EUIKey> From(IEnumerable<Cell> solution) => [.. solution.Select(KeyOf)];

    /// <summary>The worm as it stands after each move of the solution, head first: the frames of the ghost.</summary>
    public static List<Cell[]> Frames(Board board, IEnumerable<Cell> solution)
    {
        var state = board.Start;
        var frames = new List<Cell[]> { state.Worm.ToArray() };
        foreach (var move in solution)
        {
            state = WormRules.Step(board, state, move).State;
            frames.Add(state.Worm.ToArray());
        }
        return frames;
    }
}
