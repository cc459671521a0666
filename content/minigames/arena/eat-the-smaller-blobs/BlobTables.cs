namespace Krin.Content.EatTheSmallerBlobs;

/// <summary>
/// The four tables as the game reads them: the column names on the first line, three lines of notes, then the rows;
/// the first two columns are the editors' own.
/// </summary>
internal static class BlobTables
{
    private const string Notes = "note,note\nnote,note\nnote,note\n";

    /// <summary>
    /// id, starting score, rivals of each kind, drop groups, map, seconds; rising in difficulty. The first arena starts
    /// the jelly ahead of its one rival, alone in the near half of its own map behind a fence of rocks, so that a
    /// newcomer grows on the drops there and then hunts the rival through the fence's gap. The rival, kept in the far
    /// half by the fence, seldom comes down to a jelly that never moves, and outgrows it long before the time is up; a
    /// second rival in that half was soon swallowed by the first, which then outgrew a newcomer too. In the middle one a
    /// rival that swallows its neighbours passes twenty within a quarter of a minute, so the jelly starts a little above that. The last
    /// holds eight rivals, two of them the keenest, on a floor that rocks break up, and most of the rest only wander: with
    /// six keen ones on an open floor one of them swallowed its neighbours and their bodies within ten
    /// seconds of Go, past twice the jelly's start, and caught a newcomer who had only begun to steer. The jelly starts
    /// far enough ahead that one who takes a moment to look about can still hunt the small ones first. Its floor holds
    /// fewer drops than the middle one's: with twenty-four groups, as the arena before it has, the keenest rival fed on
    /// them as it went, passed twice the jelly's start within ten seconds in more than a quarter of the openings and
    /// outgrew a person still hunting its neighbours; its eight rivals keep it harder than the middle one all the same.
    /// Once its jelly no longer started pressed against a rock, one that only grazed won it as often as the middle one,
    /// so it starts a point lower. The arenas between the middle one and the last start the jelly about as large as
    /// those two do, and ask more by their rivals, rocks and drops: started at half that size among keener rivals, they
    /// were lost to a person far more often than the last, which its five simple rivals and thin drops made nearly
    /// sure. The last now trades a simple rival for a normal one and starts a point lower again, so that
    /// it stays among the hardest; the middle one starts a little larger, so that no arena after it asks less. A keen
    /// rival more, or a floor with more drops, made the last harder still, but only by letting a rival run away with it
    /// before a newcomer's first look.
    /// </summary>
    private static readonly (int Start, int Simple, int Normal, int Hard, int Groups, string Map, int Seconds)[] Rows =
    [
        (10, 1, 0, 0, 14, "Nest", 150),
        (18, 3, 0, 0, 10, "Meadow", 120),
        (11, 2, 1, 0, 16, "Meadow", 70),
        (11, 2, 2, 0, 16, "Pond", 70),
        (10, 3, 2, 0, 18, "Pond", 75),
        (22, 2, 2, 1, 18, "Pond", 75),
        (20, 3, 2, 1, 20, "Rocks", 80),
        (20, 2, 3, 1, 20, "Rocks", 80),
        (20, 3, 3, 1, 22, "Garden", 85),
        (21, 2, 3, 2, 22, "Garden", 85),
        (22, 3, 3, 2, 24, "Meadow", 90),
        (22, 4, 2, 2, 12, "Garden", 90),
    ];

    public static int LevelCount => Rows.Length;

    public static string Level =>
        "row,note,id,init_point,simple_counts,normal_counts,hard_counts,colourless_counts,map,time\n"
        + Notes
        + string.Concat(
            Rows.Select(
                (row, i) =>
                    $"{i + 1},level {i + 1},{i + 1},{row.Start},{row.Simple},{row.Normal},{row.Hard},{row.Groups},{row.Map},{row.Seconds}\n"
            )
        );

    public static string GlobalConfig =>
        "row,note,id,param1,param2,desc\n"
        + Notes
        + """
            1,speed,1,6,,base move speed
            3,refill,3,0,3#60,refill period in seconds and threshold in percent
            4,spacing,4,3,,distance of a new group from heads and drops
            5,group,5,0,3#6,fewest and most drops of a group
            6,rival,6,0,2#6,fewest and most starting cells of a rival
            7,spawn,7,8,,distance between two blobs at the start
            8,eat,8,1,,eat range
            9,cells,9,30,,most cells of a blob

            """;

    public static string Rate =>
        "row,note,id,type,point_rank_min,point_rank_max,rate\n"
        + Notes
        + """
            1,size,1,1,1,10,120
            2,size,2,1,11,30,150
            3,size,3,1,31,80,190
            4,size,4,1,81,400,240
            5,speed,5,2,1,10,95
            6,speed,6,2,11,30,85
            7,speed,7,2,31,80,75
            8,speed,8,2,81,400,65

            """;

    // A simple rival mostly wanders, seldom makes for a drop across the arena and seldom closes in on another blob, so
    // it grows by what it meets: the arenas that hold only simple rivals are the ones to learn on.
    public static string Robot =>
        "row,note,id,type,param1,param2,param3,param4,param5,param6\n"
        + Notes
        + """
            1,simple,1,Simple,85#10#5,2#4,2#3,3,1#2,5
            2,normal,2,Normal,45#40#15,1#3,2#4,6,2#3,4
            3,hard,3,Hard,30#50#20,1#2,3#5,8,3#5,3

            """;
}
