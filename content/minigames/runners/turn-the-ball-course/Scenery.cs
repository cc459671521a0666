/*
 * Lays out fixed scenery from the loop index alone, with no random numbers, so each build gives
 * the same fourteen islands.
 */
namespace Krin.Content.TurnTheBallCourse;

/// <summary>What lies around the course: sea far below, and islands on either side of it.</summary>
internal static class Scenery
{
    private const float SeaLevel = -7;

    public static Template Build()
    {
        var islands = new Model();
        for (int i = 0; i < 14; i++)
        {
            float side = i % 2 == 0 ? -1 : 1;
            // The distance from the middle cycles through 9, 11, 13, 10 and 12, so no island comes
            // nearer than 9 at its centre.
            float x = side * (9 + (i * 7 % 5));
            float z = i * 6 - 4;
            islands.Add(Land.Island((3 + i % 3, 3 + i % 2), Palette.Grass, depth: 1.5f), at: (x, SeaLevel + 0.5f, z));
            islands.Add(Props.Tree(), at: (x, SeaLevel + 0.5f, z));
        }
        return new Template("Scenery").WithChildren(
            Land.Water("Sea", new Rect(new Vector2(-60, -30), new Vector2(120, 140))).At(0, SeaLevel, 0),
            islands.ToTemplate("Islands")
        );
    }
}
