namespace ThiefPuzzleEnter;

/// <summary>
/// What makes a read level unplayable: a list that is missing or holds a hole, a thing without a name or with another
/// thing's name, a number that is not finite or lies far off the screen, or no prize that wins.
/// </summary>
public static class ArmLevelCheck
{
    /// <summary>No place, size or radius of a level lies this far from the screen's bottom left, in design units.</summary>
    public const float Room = 4 * HandControl.DesignWidth;

    /// <summary>Why the level cannot be played, or null when it can.</summary>
    public static string? Fault(ArmLevel level) =>
        ListFault(level.awards, "prizes")
        ?? ListFault(level.enemies, "hazards")
        ?? ListFault(level.boxes, "crates")
        ?? ListFault(level.hint, "tip points")
        ?? NameFault(level)
        ?? NumberFault(level)
        ?? (level.awards.Any(award => award.name == level.winningAward) ? null : "it has no prize to win");

    private static string? ListFault<T>(List<T>? list, string what)
        where T : class =>
        list is null ? $"it has no list of {what}"
        : list.Contains(null!) ? $"its list of {what} has an empty entry"
        : null;

    private static string? NameFault(ArmLevel level)
    {
        var spots = level.awards.Concat(level.enemies).ToList();
        if (spots.Any(spot => spot.name is null))
            return "a prize or hazard has no name";
        return spots.GroupBy(spot => spot.name).FirstOrDefault(named => named.Count() > 1) is { } twice
            ? $"two things are named '{twice.Key}'"
            : null;
    }

    private static string? NumberFault(ArmLevel level)
    {
        IEnumerable<float> numbers =
        [
            level.shoulderX,
            level.shoulderY,
            .. level.awards.Concat(level.enemies).SelectMany(spot => new[] { spot.x, spot.y, spot.r }),
            .. level.boxes.SelectMany(box => new[] { box.x, box.y, box.w, box.h }),
            .. level.hint.SelectMany(point => new[] { point.x, point.y }),
        ];
        return numbers.Any(number => !(Math.Abs(number) <= Room))
            ? $"one of its numbers is not finite or lies beyond {Room} units"
            : null;
    }
}
