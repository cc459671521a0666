using Krin.Testing.Games;
using RurodadavErida;

namespace Krin.MiniGames.PathDraw.Tests.DrawTheMissingPart;

/// <summary>
/// Reads the level's colour map and draws one stroke that passes the middle of each missing part, slowly enough for a
/// sample every few pixels.
/// </summary>
public sealed class MissingPartPlayer(Pointer pointer) : IGamePlayer
{
    private const int StepsBetweenParts = 10;

    private static GetColorPrecent Measure => Scenes.Find<GetColorPrecent>()!;

    public void Win()
    {
        pointer.Wait(2);
        var points = PartMiddles();
        pointer.Down(points[0]);
        for (int i = 1; i < points.Count; i++)
        for (int step = 1; step <= StepsBetweenParts; step++)
            pointer.Move(Vector2.Lerp(points[i - 1], points[i], (float)step / StepsBetweenParts));
        pointer.Move(points[^1] + Vector2.One);
        pointer.Up(points[^1] + Vector2.One);
    }

    public void Lose() => throw new InvalidOperationException("A picture cannot be lost by drawing.");

    /// <summary>The screenshot pixel at the middle of each target colour's part of the map, in the map's order.</summary>
    public static List<Vector2> PartMiddles()
    {
        var measure = Measure;
        var map = measure.clickTexture2D!;
        var (origin, end) = (measure.textureOriginScreenPosition, measure.textureEndUPScreenPosition);
        var pixels = Enumerable
            .Range(0, map.Width * map.Height)
            .Select(index => (Column: index % map.Width, Row: index / map.Width))
            .ToList();
        return
        [
            .. measure.m_MatchImg!.SuccessColors.Select(colour =>
            {
                var part = pixels.Where(pixel => map.GetPixel(pixel.Column, pixel.Row) == colour).ToList();
                var middle = new Vector2(
                    (float)part.Average(p => p.Column) + 0.5f,
                    (float)part.Average(p => p.Row) + 0.5f
                );
                var nearest = part.MinBy(p => Vector2.Distance(new Vector2(p.Column + 0.5f, p.Row + 0.5f), middle));
                var screen = new Vector2(
                    origin.X + (nearest.Column + 0.5f) / map.Width * (end.X - origin.X),
                    origin.Y + (nearest.Row + 0.5f) / map.Height * (end.Y - origin.Y)
                );
                return InputLine.Flip(new Vector2(MathF.Round(screen.X), MathF.Round(screen.Y)));
            }),
        ];
    }
}
