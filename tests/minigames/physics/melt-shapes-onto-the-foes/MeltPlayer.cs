using Krin.Testing.Games;
using RaruzIvad3I;

namespace Krin.MiniGames.Physics.Tests.MeltShapesOntoTheFoes;

/// <summary>
/// Plays a level through the pointer alone. For each enemy it finds the slab above it, or the one it stands on, and
/// melts two cuts down through it, one on each side of the enemy and inside the pillars, so that the piece between
/// drops. To lose, it melts the slab over a hostage in the same way, or else waits for the time to run out.
/// </summary>
public sealed class MeltPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    public const float HalfCut = 0.55f;

    private const float StepPerFrame = 0.04f;
    private const float Beyond = 0.3f;
    private const float InsidePillar = 0.22f;
    private const float OnTop = 0.25f;
    private const int FramesBetweenCuts = 6;
    private const int MostFramesToVerdict = 60 * 75;
    private const int FramesToBegin = 10;

    private static RaruzIvad3IGameManager Manager =>
        RaruzIvad3IGameManager.Ins ?? throw new InvalidOperationException("no level stands");

    private static Camera Camera => Manager.m_Camera!;

    public void Win()
    {
        AwaitLayouts();
        foreach (var enemy in Characters<RaruzIvad3IEnemy>())
            if (!enemy.isDead && !isDecided())
                MeltOnto(enemy);
        AwaitVerdict();
    }

    /// <summary>What wins the first level: two cuts through the slab over an enemy, one on each side of it.</summary>
    public void MeltOnto(RaruzIvad3IEnemy enemy)
    {
        AwaitLayouts();
        if (SlabFor(enemy.Transform.Position) is { } slab)
            CutAround(slab, enemy.Transform.Position.X);
    }

    public static IReadOnlyList<RaruzIvad3IEnemy> Enemies => [.. Characters<RaruzIvad3IEnemy>()];

    public void Lose()
    {
        AwaitLayouts();
        var hostage = Characters<RaruzIvad3IHostage>().FirstOrDefault(h => SlabFor(h.Transform.Position) is not null);
        if (hostage is not null && SlabFor(hostage.Transform.Position) is { } slab)
            CutAround(slab, hostage.Transform.Position.X);
        AwaitVerdict();
    }

    /// <summary>The world bounds of the slab over the feet, or the one under them, whichever is nearer.</summary>
    public static Bounds? SlabFor(Vector3 feet) =>
        Manager
            .MeltObjs.Where(depth => depth.IsAlive && depth.IsActive)
            .Select(depth => depth.Transform.Parent?.Owner.GetComponent<PolygonCollider2D>())
            .OfType<PolygonCollider2D>()
            .Select(collider => collider.Bounds)
            .Where(bounds => bounds.Min.X < feet.X && bounds.Max.X > feet.X && bounds.Size.X > bounds.Size.Y)
            .Where(bounds => bounds.Min.Y > feet.Y || MathF.Abs(bounds.Max.Y - feet.Y) < OnTop)
            .OrderBy(bounds => MathF.Abs(bounds.Center.Y - feet.Y))
            .Cast<Bounds?>()
            .FirstOrDefault();

    /// <summary>Two cuts through the slab, either side of the point, kept inside the pillars that bear it.</summary>
    private void CutAround(Bounds slab, float x)
    {
        var (left, right) = (x - HalfCut, x + HalfCut);
        foreach (var pillar in Pillars(slab))
        {
            if (pillar.Center.X < x)
                left = MathF.Max(left, pillar.Max.X + InsidePillar);
            else
                right = MathF.Min(right, pillar.Min.X - InsidePillar);
        }
        Cut(left, slab);
        pointer.Wait(FramesBetweenCuts);
        Cut(right, slab);
        pointer.Wait(FramesBetweenCuts);
    }

    private static IEnumerable<Bounds> Pillars(Bounds slab) =>
        Manager
            .Owner.GetComponentsInChildren<BoxCollider2D>()
            .Where(box => box.Owner.Name == "Pillar")
            .Select(box => box.Bounds)
            .Where(bounds => MathF.Abs(bounds.Max.Y - slab.Min.Y) < 0.4f)
            .Where(bounds => bounds.Max.X > slab.Min.X && bounds.Min.X < slab.Max.X);

    /// <summary>Melts straight down through the slab at x, from above it to below it.</summary>
    private void Cut(float x, Bounds slab)
    {
        float top = slab.Max.Y + Beyond,
            bottom = slab.Min.Y - Beyond;
        pointer.Down(PixelAt(x, top));
        for (float y = top - StepPerFrame; y > bottom && !isDecided(); y -= StepPerFrame)
            pointer.Move(PixelAt(x, y));
        pointer.Up(PixelAt(x, bottom));
    }

    private static Vector2 PixelAt(float x, float y) => Pointer.PixelOf(Camera, new Vector3(x, y, 0));

    private static IEnumerable<T> Characters<T>()
        where T : Component =>
        Manager.Owner.GetComponentsInChildren<T>().OrderBy(character => character.Transform.Position.X).ToList();

    /// <summary>The level's shapes and characters begin a frame after the level stands.</summary>
    private void AwaitLayouts()
    {
        for (int frame = 0; frame < FramesToBegin && Manager.MeltObjs.Count == 0; frame++)
            pointer.Wait(1);
    }

    private void AwaitVerdict()
    {
        for (int frame = 0; frame < MostFramesToVerdict && !isDecided(); frame++)
            pointer.Wait(1);
    }
}
