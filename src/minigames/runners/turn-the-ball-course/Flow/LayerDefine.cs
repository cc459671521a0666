namespace BallCourse;

/// <summary>The layers of the course, looked up by name.</summary>
public static class LayerDefine
{
    public static readonly int LAYER_Default = Layers.Number("Default");
    public static readonly int LAYER_Collider = Layers.Number("L12");
    public static readonly int LAYER_Fever = Layers.Number("L13");
    public static readonly int LAYER_Ball = Layers.Number("L14");
    public static readonly int LAYER_EndBox = Layers.Number("L15");

    /// <summary>
    /// Every pair whose collisions the course switches off. Balls still hit each other and the end box, so that the
    /// stack piles up in the box.
    /// </summary>
    public static IEnumerable<(int, int)> IgnoredPairs()
    {
        int[] course = [LAYER_Default, LAYER_Collider, LAYER_Fever, LAYER_Ball, LAYER_EndBox];
        for (int i = 0; i < 3; i++)
        for (int j = i; j < course.Length; j++)
            yield return (course[i], course[j]);
        yield return (LAYER_EndBox, LAYER_EndBox);
    }
}
