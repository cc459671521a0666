/*
 * Draws the sprites for a car's moods on one shared disc, each list built anew when it is read.
 */
namespace Krin.Content.DragTheCarsOut;

/// <summary>The faces that show over a car: angry, happy, helpless and waiting.</summary>
internal static class Faces
{
    private const int Size = 128;

    /// <summary>
    /// A slope of 1 puts the brows' outer ends at y 30 and the inner ones at 46, lower on the
    /// picture, for a frown. The face sits at 70 instead of 64 to leave them room.
    /// </summary>
    public static List<Sprite> Angry => [Face("Angry", Palette.Red, pen => Brows(pen, 1).Face((64, 70), 60, false))];

    public static List<Sprite> Happy =>
        [
            Face("Happy", Palette.Yellow, pen => pen.Face((64, 64), 60)),
            Face("Glad", Palette.Lime, pen => pen.Face((64, 64), 60)),
        ];

    /// <summary>
    /// The slope of -1 swaps the heights, so the inner ends rise to 30 and the brows look worried.
    /// </summary>
    public static List<Sprite> Helpless =>
        [Face("Helpless", Palette.Sky, pen => Brows(pen, -1).Face((64, 70), 60, false))];

    public static List<Sprite> Queue =>
        [
            Face(
                "Queue",
                Palette.Orange,
                pen =>
                {
                    foreach (float x in (float[])[40, 64, 88])
                        pen.Circle((x, 66), 9, Palette.Ink);
                }
            ),
        ];

    private static Sprite Face(string name, Color color, Action<Pen> draw) =>
        Art.Sprite(
            name,
            Size,
            Size,
            pen =>
            {
                // The smaller disc leaves an ink rim 5 wide; the features must come after it or it
                // would cover them.
                pen.Circle((64, 64), 60, Palette.Ink).Circle((64, 64), 55, Brush.Shaded(color, 3));
                draw(pen);
            }
        );

    /// <summary>Brows that slope in towards the middle, or out.</summary>
    private static Pen Brows(Pen pen, int slope) =>
        pen.Line(8, Palette.Ink, (30, 38 - slope * 8), (54, 38 + slope * 8))
            .Line(8, Palette.Ink, (74, 38 + slope * 8), (98, 38 - slope * 8));
}
