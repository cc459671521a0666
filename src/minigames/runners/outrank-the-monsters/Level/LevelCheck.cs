namespace ZiDerOdeDare;

/// <summary>
/// What makes a read level file unplayable: a missing section, list or point, lists of a section that differ in
/// length, a track without segments or with one of no known kind or of a length past all reason, or a point off the course.
/// </summary>
public static class LevelCheck
{
    /// <summary>The most tiles that a segment of the track may have; one of none or fewer lays no floor.</summary>
    public const int MostTiles = 1000;

    /// <summary>No point of a level lies this far from the start, in world units.</summary>
    public const float Room = 100_000;

    /// <summary>Why the level cannot be played, or null when it can.</summary>
    public static string? Fault(GameData data) =>
        GroundFault(data.groundData)
        ?? SectionFault(
            data.monsterData,
            nameof(data.monsterData),
            monsters => [monsters.posList, monsters.lvList, monsters.increasedNumList, monsters.typeList],
            monsters => monsters.posList
        )
        ?? SectionFault(
            data.obstacleData,
            nameof(data.obstacleData),
            obstacles => [obstacles.posList, obstacles.eulerAngleYList, obstacles.typeList],
            obstacles => obstacles.posList
        )
        ?? SectionFault(
            data.propData,
            nameof(data.propData),
            props => [props.posList, props.duringList, props.eulerAngleList, props.typeList],
            props => [.. props.posList, .. props.eulerAngleList]
        )
        ?? NumbersFault(data.propData.duringList, nameof(data.propData));

    private static string? GroundFault(GroundData? ground)
    {
        if (
            SectionFault(
                ground,
                "groundData",
                track => [track.lenList, track.trackTypeList, track.posList],
                track => [.. track.posList, .. track.scaleList ?? []]
            ) is
            { } fault
        )
            return fault;
        if (
            ground!.scaleList is null
            || ground.scaleList.Count is not 0 && ground.scaleList.Count != ground.lenList.Count
        )
            return "the lists of its groundData differ in length";
        if (ground.lenList.Count == 0)
            return "its track has no segment";
        if (ground.lenList.Any(tiles => tiles > MostTiles))
            return $"a segment of its track is longer than {MostTiles} tiles";
        return ground.trackTypeList.Any(type => type is < 0 or >= TrackType.Count)
            ? "a segment of its track is of no known kind"
            : null;
    }

    /// <summary>A section that is missing, whose lists are missing or differ in length, or whose points are bad.</summary>
    private static string? SectionFault<T>(
        T? section,
        string name,
        Func<T, System.Collections.IList?[]> lists,
        Func<T, IEnumerable<Vec?>> points
    )
        where T : class
    {
        if (section is null)
            return $"it has no {name}";
        var all = lists(section);
        if (all.Any(list => list is null) || all.Select(list => list!.Count).Distinct().Count() > 1)
            return $"the lists of its {name} differ in length";
        var vectors = points(section).ToList();
        if (vectors.Any(point => point is null))
            return $"a point of its {name} is missing";
        return NumbersFault(vectors.SelectMany(point => new[] { point!.x, point.y, point.z }), name);
    }

    private static string? NumbersFault(IEnumerable<float> numbers, string name) =>
        numbers.Any(number => !(Math.Abs(number) <= Room))
            ? $"a point of its {name} is not finite or lies beyond {Room} units"
            : null;
}
