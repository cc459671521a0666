using Krin.Content.FitTheJellies;
using Krin.Testing.Games;
using RarovAror;

namespace Krin.MiniGames.Physics.Tests.FitTheJellies;

/// <summary>
/// Plays a level through the pointer alone: turns each piece with its button and drags it up and over to where the
/// level's packing puts it, one piece after another, waiting for each jelly to land. To lose, it drops every piece
/// unturned at the left wall, so that they pile up past the line.
/// </summary>
public sealed class JellyPlayer(Pointer pointer, int level, Func<bool> isDecided) : IGamePlayer
{
    private const int FramesBetweenTaps = 20;
    private const int FramesToLift = 12;
    private const int FramesOver = 14;
    private const int FramesHeld = 4;
    private const int FramesToLand = 75;
    private const int MostFramesToVerdict = 60 * 30;
    private const float LiftFinger = 0.5f;

    private static RarovArorManager Manager =>
        RarovArorManager.Instance ?? throw new InvalidOperationException("no level stands");

    private Camera Camera => Manager.jellyGameCamera!;

    public void Win()
    {
        PlacePieces(int.MaxValue);
        AwaitVerdict();
    }

    /// <summary>Places the first pieces where the level's packing puts them.</summary>
    public void PlacePieces(int count)
    {
        var plan = LevelPlan.All[level - 1];
        var pieces = PiecesInOrder();
        for (int i = 0; i < Math.Min(count, pieces.Count) && !isDecided(); i++)
        {
            var placement = plan.Solution[i];
            Turn(pieces[i], placement.Angle);
            Drop(pieces[i], plan.Pieces[i].Shape, CentreFor(plan.Pieces[i].Shape, placement));
        }
    }

    public void Lose()
    {
        PileUp();
        AwaitVerdict();
    }

    /// <summary>Drops every piece unturned at the left wall.</summary>
    public void PileUp()
    {
        var plan = LevelPlan.All[level - 1];
        foreach (var (i, piece) in PiecesInOrder().Index())
        {
            if (isDecided())
                break;
            Drop(piece, plan.Pieces[i].Shape, Manager.LeftLimit);
        }
    }

    /// <summary>The pieces in the order of their slots at the start, once the level has found its tray.</summary>
    private List<JellyDrag> PiecesInOrder()
    {
        while (Manager.interactionObjParent is null)
            pointer.Wait(1);
        var tray = Manager.interactionObjParent;
        return
        [
            .. Enumerable
                .Range(0, tray.ChildCount)
                .Select(i => tray.GetChild(i).GetChild(0).Owner.GetComponent<JellyDrag>()!),
        ];
    }

    /// <summary>Where the pivot of a piece must be for its leftmost cell to fill the placement's column.</summary>
    private float CentreFor(Shape shape, Spot placement)
    {
        float cellsLeft = LevelTemplate.CellsLeft(LevelPlan.All[level - 1].Width);
        float leftmost = shape.Turned(placement.Angle).Min(point => point.X);
        return cellsLeft + (placement.Column + 0.5f - leftmost) * Looks.Cell;
    }

    private void Turn(JellyDrag piece, float angle)
    {
        float quarters = ((piece.z - angle) % 360 + 360) % 360 / 90;
        var button = piece.Transform.Parent!.GetChild(1);
        for (int press = 0; press < (int)MathF.Round(quarters) % 4; press++)
        {
            pointer.Tap(Pointer.PixelOf(Camera, button.Position));
            pointer.Wait(FramesBetweenTaps);
        }
    }

    /// <summary>Takes the piece by the cell nearest its middle, as its middle may lie outside it, and lets its jelly fall with its pivot at x.</summary>
    private void Drop(JellyDrag piece, Shape shape, float x)
    {
        var cell = shape.Cells.Select(cell => shape.Offset(cell) * Looks.Cell).MinBy(offset => offset.LengthSquared());
        var held = piece.Transform.TransformPoint(new Vector3(cell, 0));
        var from = Pointer.PixelOf(Camera, held);
        float fingerX = x + held.X - piece.Transform.Position.X;
        var lifted = Pointer.PixelOf(Camera, new Vector3(held.X, LiftFinger, 0));
        var over = Pointer.PixelOf(Camera, new Vector3(fingerX, Manager.DropHeight, 0));
        pointer.Down(from);
        for (int frame = 1; frame <= FramesToLift; frame++)
            pointer.Move(Vector2.Lerp(from, lifted, (float)frame / FramesToLift));
        for (int frame = 1; frame <= FramesOver; frame++)
            pointer.Move(Vector2.Lerp(lifted, over, (float)frame / FramesOver));
        pointer.Wait(FramesHeld);
        pointer.Up(over);
        pointer.Wait(FramesToLand);
    }

    private void AwaitVerdict()
    {
        for (int frame = 0; frame < MostFramesToVerdict && !isDecided(); frame++)
            pointer.Wait(1);
    }
}
