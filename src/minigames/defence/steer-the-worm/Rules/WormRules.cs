namespace VoRevaRodi;

/// <summary>How a move ended.</summary>
public enum Outcome
{
    /// <summary>The move was not allowed; nothing changed.</summary>
    Refused,
    Moved,
    Won,
    Died,
}

/// <summary>
/// The rules of one move: the move rule, eating, pushing, the worm's fall as one body and the boxes' fall. The game
/// plays them out with its pieces; the solver plays them on states.
/// </summary>
public static class WormRules
{
    /// <summary>How far anything falls before it counts as gone from the level.</summary>
    public const int FallLimit = 20;

    public static (WormState State, Outcome Outcome) Step(Board board, WormState state, Cell direction)
    {
        var target = state.Head + direction;
        if (!CanMove(board, state, direction))
            return (state, Outcome.Refused);
        if (state.Food.Contains(target))
            return Eat(board, state, target);
        if (board.Fixed.GetValueOrDefault(target, (Fixed)(-1)) == Fixed.Exit && !state.Boxes.Contains(target))
            return (state with { Worm = [target, .. state.Worm[..^1]] }, Outcome.Won);
        var pushed = state.Boxes.Contains(target) ? Push(state.Boxes, target, direction) : [];
        var boxes = state.Boxes.Except(pushed).Union(pushed.Select(box => box + direction));
        var moved = state with { Worm = [target, .. state.Worm[..^1]], Boxes = boxes };
        if (TouchesDanger(board, moved, moved.Head))
            return (moved, Outcome.Died);
        foreach (var box in pushed.Select(box => box + direction).OrderBy(box => box.Y))
            moved = DropBox(board, moved, box);
        var (fallen, outcome) = Fall(board, moved);
        return outcome == Outcome.Died ? (fallen, outcome) : (Settle(board, fallen), Outcome.Moved);
    }

    /// <summary>Whether the head may go that way, as the move rule checks it.</summary>
    public static bool CanMove(Board board, WormState state, Cell direction)
    {
        var target = state.Head + direction;
        if (state.Worm.Contains(target))
            return false;
        if (state.Boxes.Contains(target))
            return BoxesCanMove(board, state, target, direction);
        if (state.Food.Contains(target))
            return true;
        if (board.Fixed.TryGetValue(target, out var piece))
            return piece != Fixed.Wall;
        if (direction != Cell.Up)
            return true;
        return state.Worm.Length > 1 && !IsColumnUnderHead(state);
    }

    private static bool IsColumnUnderHead(WormState state) =>
        state.Worm.Zip(state.Worm.Skip(1)).All(pair => pair.Second == pair.First + Cell.Down);

    private static bool BoxesCanMove(Board board, WormState state, Cell box, Cell direction)
    {
        for (var next = box + direction; ; next += direction)
        {
            if (state.Boxes.Contains(next))
                continue;
            return !state.Worm.Contains(next) && !state.Food.Contains(next) && !board.Fixed.ContainsKey(next);
        }
    }

    private static List<Cell> Push(IReadOnlySet<Cell> boxes, Cell first, Cell direction)
    {
        var run = new List<Cell>();
        for (var box = first; boxes.Contains(box); box += direction)
            run.Add(box);
        return run;
    }

    private static (WormState, Outcome) Eat(Board board, WormState state, Cell food)
    {
        var grown = state with { Worm = [food, .. state.Worm], Food = state.Food.Remove(food) };
        return Fall(board, grown);
    }

    private static bool TouchesDanger(Board board, WormState state, Cell cell) =>
        !state.Boxes.Contains(cell) && board.Fixed.GetValueOrDefault(cell, Fixed.Wall) is Fixed.Spike or Fixed.Gear;

    /// <summary>The worm falls as one body until some part rests on something; its own parts hold nothing up.</summary>
    private static (WormState, Outcome) Fall(Board board, WormState state)
    {
        int distance = state.Worm.Min(part => WormDrop(board, state, part));
        if (distance < 1)
            return (state, Outcome.Moved);
        var fallen = state with { Worm = [.. state.Worm.Select(part => part + new Cell(0, -distance))] };
        bool fatal =
            distance >= FallLimit
            || state.Worm.Any(part =>
                Enumerable.Range(1, distance).Any(down => TouchesDanger(board, state, part + new Cell(0, -down)))
            );
        return (fallen, fatal ? Outcome.Died : Outcome.Moved);
    }

    private static int WormDrop(Board board, WormState state, Cell part)
    {
        for (int down = 1; down <= FallLimit; down++)
        {
            var below = part + new Cell(0, -down);
            if (state.Boxes.Contains(below) || state.Food.Contains(below))
                return down - 1;
            if (board.Fixed.TryGetValue(below, out var piece) && piece is Fixed.Wall or Fixed.Exit)
                return down - 1;
        }
        return FallLimit;
    }

    private static int BoxDrop(Board board, WormState state, Cell box)
    {
        for (int down = 1; down <= FallLimit; down++)
        {
            var below = box + new Cell(0, -down);
            if (state.Boxes.Contains(below) || state.Food.Contains(below) || state.Worm.Contains(below))
                return down - 1;
            if (board.Fixed.TryGetValue(below, out var piece) && piece != Fixed.Spike)
                return down - 1;
        }
        return FallLimit;
    }

    /// <summary>A pushed box falls on its own; what stands on it waits for the settle.</summary>
    private static WormState DropBox(Board board, WormState state, Cell box)
    {
        int distance = BoxDrop(board, state, box);
        return distance < 1 ? state : state with { Boxes = state.Boxes.Remove(box).Add(box + new Cell(0, -distance)) };
    }

    /// <summary>Every box that lost its support falls with the boxes stacked on it, lowest first.</summary>
    public static WormState Settle(Board board, WormState state)
    {
        foreach (var box in state.Boxes.OrderBy(box => box.Y).ThenBy(box => box.X).ToList())
        {
            if (!state.Boxes.Contains(box))
                continue;
            int distance = BoxDrop(board, state, box);
            if (distance < 1)
                continue;
            var stack = new List<Cell>();
            for (var cell = box; state.Boxes.Contains(cell); cell += Cell.Up)
                stack.Add(cell);
            var shift = new Cell(0, -distance);
            state = state with { Boxes = state.Boxes.Except(stack).Union(stack.Select(cell => cell + shift)) };
        }
        return state;
    }
}
