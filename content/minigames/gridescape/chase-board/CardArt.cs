/*
 * Draws a fixed street grid, three streets across two, on a shaded ground, then runs the caller's
 * two drawing actions at reduced scale to put one hunted piece among three hunters.
 */
using static Krin.Content.Palette;

namespace Krin.Content.ChaseBoard;

/// <summary>The launcher's picture of a chase game: a corner of town with the pieces on it.</summary>
public static class CardArt
{
    private const float PieceScale = 0.62f;

    public static Sprite Picture(string name, Color ground, Action<Pen> hunter, Action<Pen> hunted) =>
        Art.Sprite(
            name,
            320,
            200,
            pen =>
            {
                pen.Box(0, 0, 320, 200, new Brush(ground.Lighter(), ground.Darker(0.15f)), 24);
                foreach (float y in (float[])[60, 140])
                    pen.Line(18, new Brush(Stone, Slate), (30, y), (290, y));
                foreach (float x in (float[])[70, 160, 250])
                    pen.Line(18, new Brush(Stone, Slate), (x, 60), (x, 140));
                // Each offset is a street crossing less 35 on both axes: (125, 25) belongs to the
                // crossing at (160, 60). Move a street and its pieces must move with it.
                pen.At((125, 25), hunted, scale: PieceScale)
                    .At((35, 25), hunter, scale: PieceScale)
                    .At((125, 105), hunter, scale: PieceScale)
                    .At((215, 25), hunter, scale: PieceScale);
            }
        );
}
