using Krin.Content.CutTheAnimalsLoose;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using ZevaVirizAdIvevuv;

namespace Krin.MiniGames.PathDraw.Tests.CutTheAnimalsLoose;

/// <summary>
/// Draws one line as a person reads the level: mice first, then cats, then dogs, each kind from right to left,
/// dipping down across each rope from the lane above them all. To lose, it draws along the lane and cuts nothing.
/// </summary>
public sealed class CutTheAnimalsLoosePlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const float StepLength = 0.12f;
    private const float CutShare = 0.4f;
    private const float CutHalfWidth = 0.35f;
    private const int MostFrames = 1500;

    public void Win() => Draw(WinningLine());

    public void Lose() => Draw([new(Layout.Left + 0.6f, Layout.Lane), new(1.8f, Layout.Lane)]);

    /// <summary>The ropes in the order to cut them, read from the scene.</summary>
    public static IEnumerable<Rope> CutOrder() =>
        Scenes
            .FindAll<Rope>()
            .Where(rope => rope.hang && rope.targetAnimal != null)
            .OrderBy(rope => Rank(rope.targetAnimal!.Tag))
            .ThenByDescending(rope => rope.Transform.Position.X);

    private static IEnumerable<Vector2> WinningLine() => CutOrder().SelectMany(CutThrough);

    /// <summary>Down from the lane beside a rope, across it, and back up.</summary>
    public static IEnumerable<Vector2> CutThrough(Rope rope)
    {
        var (top, bottom) = (rope.Transform.Position, rope.targetAnimal!.Transform.Position);
        float y = top.Y + (bottom.Y - top.Y) * CutShare;
        yield return new(top.X - CutHalfWidth, Layout.Lane);
        yield return new(top.X - CutHalfWidth, y);
        yield return new(top.X + CutHalfWidth, y);
        yield return new(top.X + CutHalfWidth, Layout.Lane);
    }

    private static int Rank(string tag) =>
        tag switch
        {
            Tags.Mouse => 0,
            Tags.Cat => 1,
            _ => 2,
        };

    /// <summary>Draws a line through the corners, and waits for the verdict.</summary>
    public void Draw(IEnumerable<Vector2> corners)
    {
        var camera = Camera.Main!;
        var points = Densify([.. corners]).Select(point => Pointer.PixelOf(camera, point.WithZ(0))).ToList();
        pointer.Down(points[0]);
        foreach (var pixel in points.Skip(1))
            pointer.Move(pixel);
        pointer.Up(points[^1]);
        for (int frame = 0; frame < MostFrames && !isDecided(); frame++)
            pointer.Wait(1);
    }

    private static IEnumerable<Vector2> Densify(Vector2[] corners)
    {
        yield return corners[0];
        foreach (var (from, to) in corners.Zip(corners.Skip(1)))
        {
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / StepLength));
            for (int step = 1; step <= steps; step++)
                yield return Vector2.Lerp(from, to, (float)step / steps);
        }
    }
}
