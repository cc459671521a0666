using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using VazuzezeDedeza;

namespace Krin.MiniGames.Gridescape.Tests.BridgeTheBear;

/// <summary>Reads the gaps and the blocks from the scene, drags a fitting block above each gap, drops the spare ones down a chasm and presses Go.</summary>
public sealed class BridgePlayer(Pointer pointer) : IGamePlayer
{
    private const float Fit = 0.06f;
    private const float DropHeight = 0.3f;

    // A chasm is narrower than its slot by the two ledges; a spare block dropped down it falls away at the start.
    private const float ChasmNarrowing = 0.3f;
    private const float ChasmDepth = 1.6f;

    private static Camera Camera => GameManager.Instance.mainCamera!;

    /// <summary>The open stretches between the ground's pieces, left to right, as their centres and widths.</summary>
    public static List<(float Centre, float Width)> Gaps()
    {
        var grounds = Scenes
            .FindAll<BoxCollider2D>()
            .Where(box => box.Owner.Name.StartsWith("Ground", StringComparison.Ordinal))
            .Select(box => (Left: box.Bounds.Min.X, Right: box.Bounds.Max.X, Top: box.Bounds.Max.Y))
            .OrderBy(box => box.Left)
            .ToList();
        return
        [
            .. grounds.Zip(grounds.Skip(1), (left, right) => ((left.Right + right.Left) / 2, right.Left - left.Right)),
        ];
    }

    public static float GroundTop =>
        Scenes
            .FindAll<BoxCollider2D>()
            .Where(box => box.Owner.Name.StartsWith("Ground", StringComparison.Ordinal))
            .Max(box => box.Bounds.Max.Y);

    public static Block[] Blocks() => Scenes.FindAll<Block>();

    public void Win()
    {
        pointer.Wait(2);
        var free = Blocks().ToList();
        foreach (var (centre, width) in Gaps())
        {
            var block = free.First(block => MathF.Abs(block.GetComponent<BoxCollider2D>()!.Size.X - width) < Fit);
            free.Remove(block);
            Move(block, new Vector3(centre, GroundTop + DropHeight, 0));
        }
        foreach (var spare in free)
        {
            var (centre, _) = Gaps()
                .First(gap => gap.Width - ChasmNarrowing > spare.GetComponent<BoxCollider2D>()!.Size.X + Fit);
            Move(spare, new Vector3(centre, GroundTop - ChasmDepth, 0));
        }
        Go();
    }

    /// <summary>Presses Go with the gaps open, so that the bear walks into the first.</summary>
    public void Lose()
    {
        pointer.Wait(2);
        Go();
    }

    public void Move(Block block, Vector3 to)
    {
        pointer.Drag(Pointer.PixelOf(Camera, block.Transform.Position), Pointer.PixelOf(Camera, to), hold: 2);
        pointer.Wait(2);
    }

    public void Go() => pointer.Tap(Pointer.PixelOf(GamePanel.Instance!.btnStart!.LayoutRect));
}
