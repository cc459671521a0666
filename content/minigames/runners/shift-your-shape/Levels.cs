namespace Krin.Content.ShiftYourShape;

/// <summary>
/// The level table. Forms: 1 run, 2 plane, 3 boat, 4 glider, 5 drill, 6 car, 7 bike. Road ids: 0 to 3 flat ground,
/// 4 pool, 5 chasm, 6 containers, 7 rock face, 8 planks, 9 stair, 10 drop; "#" puts rocks on a road 0 and crates on a
/// road 1, and a signed number steps the next segment down. Rival skills: 1 slow, 2 average, 3 quick thinker.
/// </summary>
internal static class Levels
{
    private static readonly (string Forms, string Road, string Rivals)[] Rows =
    [
        ("1,6", "0,1,2,3,1,0", "1,1,1"),
        ("1,6,3", "0,2,4,4,1,3,0,4,4,2", "2,1,2"),
        ("1,6,2", "1,5,2,0,6,3,1,2,0,3,1,2,0,3", "2,2,2"),
        ("1,6,5", "2,0#,3,1,2,1#,3,0,2,0#,3,1", "3,3,3"),
        ("1,7,6", "0,1,8,2,9,3,0,1,2,3", "3,3,3"),
        ("1,6,4", "0,3,0,1,10,10-2,2,1,0,3,10,10-2,0,3", "2,2,2"),
        ("1,6,2", "0,1,2,7,3,0,1,9,2-3,3,0,1,7,2,3", "2,2,2"),
        ("1,3,5,6,7", "2,4,2,0#,3,8,3,1#,2-1,4", "2,2,2"),
        ("1,2,4,6,7", "0,5,1,10,3,8,2,6,0", "2,2,2"),
        ("1,2,3,5,6", "3,9,2,1#,3,4,0,7,2-4,5,1", "2,2,2"),
        ("1,2,3,4,5,6,7", "0,8,2,1#,3,10,2,4,3,6,1,0#,3,9,1,5,2", "2,2,2"),
        ("3,6,2,5,1,7,4", "1,4,2,0#,3,7,1,10,2,8,3,1#,0,6,2,9,3-2,4,1,5,2", "2,2,2"),
    ];

    public static int Count => Rows.Length;

    /// <summary>Line 0 names the columns, lines 1 to 3 are for people, and the first two columns are notes.</summary>
    public static TextAsset Table()
    {
        var table = new Table()
            .Row("#note", "#name", "id", "tool_info", "road_info", "ai_info")
            .Row("", "", "int", "string", "string", "string")
            .Row("", "", "level", "forms offered", "segments in order", "rival skills")
            .Row("", "", "", "", "", "");
        foreach (var (index, row) in Rows.Index())
            table.Row("", $"level {index + 1}", index + 1, row.Forms, row.Road, row.Rivals);
        return table.ToAsset("levels");
    }
}
