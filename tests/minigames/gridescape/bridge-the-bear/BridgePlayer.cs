using Krin.Engine.Physics;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using VazuzezeDedeza;

namespace Krin.MiniGames.Gridescape.Tests.BridgeTheBear;

/// <summary>Reads the gaps and the blocks from the scene, drags a fitting block above each gap, drops the spare ones down a chasm and presses Go.</summary>
/// <param name="slip">How far to one side of each slot's middle a block is let go, as a person's hand would.</param>
/// <param name="lift">How far above the ground a block's middle is let go.</param>
public sealed class BridgePlayer(Pointer pointer, float slip = 0, float lift = BridgePlayer.DropHeight) : IGamePlayer
{
    // A block is narrower than its slot by more than the first and less than the second.
    private const float SnuggestFit = 0.01f;
    private const float Fit = 0.25f;
    public const float DropHeight = 0.3f;

    // A spare block let go deep in the widest chasm falls away at the start.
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
            var block =
                free.Where(block => Narrowing(block, width) is > SnuggestFit and < Fit)
                    .MinBy(block => Narrowing(block, width))
                ?? throw new InvalidOperationException(
                    $"No block fits the gap of {width} at {centre}: {string.Join(", ", free.Select(Width))}"
                );
            free.Remove(block);
            Move(block, new Vector3(centre + slip, GroundTop + lift, 0));
        }
        foreach (var spare in free)
        {
            var (centre, _) = Gaps().MaxBy(gap => gap.Width);
            Move(spare, new Vector3(centre, GroundTop - ChasmDepth, 0));
        }
        Go();
    }

    private static float Narrowing(Block block, float width) => width - Width(block);

    public static float Width(Block block) => block.GetComponent<Collider2D>()!.Bounds.Size.X;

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
