/*
 * Turns pointer input into one slide per turn. While the state is PLAY, a press picks a block and
 * stores its start point and limits, holding moves only the picture, and the release commits the
 * rounded column to the board. A slide that moved the block leaves PLAY and starts the update
 * routine, so no further touch counts until the turn returns to PLAY.
 */
namespace RozozerUrezive;

// The drag: a touch picks a block on the board, the drag slides it inside its row, the release starts the turn.
public sealed partial class PlayingController
{
    [NotSaved]
    public BoardBlock? selectedBlock;

    public Vector2 FirstSelectPoint;
    public Vector2 FirstBlockPoint;
    public bool blockDrag;

    [NotSaved]
    private BlockObj? selectedPicture;

    protected override void OnFrame()
    {
        if (currentGameState != GameState.PLAY)
            return;
        if (Input.PointerPressed && !EventSystem.IsPointerOverObject())
            OnTouchStart(TouchPoint());
        else if (Input.PointerHeld && blockDrag)
            OnDrag(TouchPoint().X);
        if (Input.PointerReleased)
        {
            // The finger may have moved on in the frame it let go: the block goes where it was let go.
            if (blockDrag)
                OnDrag(TouchPoint().X);
            OnTouchEnd();
        }
    }

    public void OnTouchStart(Vector2 world)
    {
        // Cells are centred on whole coordinates, so a touch at x 2.6 means column 3.
        var cell = (X: (int)MathF.Round(world.X), Y: (int)MathF.Round(world.Y));
        if (board.Owner(cell.X, cell.Y) is not { } block)
            return;
        (FirstSelectPoint, blockDrag, selectedBlock) = (world, true, block);
        FirstBlockPoint = new Vector2(block.X, block.Y);
        selectedPicture = opening?.Blocks?.PictureOf(block);
        // The limits are taken once, at the press; the whole drag is clamped to them.
        blockMovePointMax = board.PointCanMoveInLine(block, true);
        blockMovePointMin = board.PointCanMoveInLine(block, false);
        ShowMoveGuide(block);
        OnDrag(world.X);
    }

    public void OnDrag(float worldX)
    {
        if (selectedBlock is null)
            return;
        // Keeps the grip offset: a block in column 2 gripped at 3.2 and dragged to 4.5 stands at
        // 3.3, if the limits allow.
        float x = Math.Clamp(FirstBlockPoint.X - (FirstSelectPoint.X - worldX), blockMovePointMin, blockMovePointMax);
        selectedPicture?.SlideTo(x);
        if (MoveGuide is not null)
            MoveGuide.Transform.Position = MoveGuide.Transform.Position with { X = x };
    }

    public void OnTouchEnd()
    {
        blockDrag = false;
        MoveGuide?.SetActive(false);
        if (selectedBlock is not { } block)
            return;
        // Reads the clamped picture, not the finger, so 3.3 gives column 3; without a picture the
        // block stays put.
        int column = (int)MathF.Round(selectedPicture?.Transform.LocalPosition.X ?? block.X);
        // While the guide runs, a block let go anywhere but the guided column goes back.
        if (
            opening?.Blocks is { tutorial: true } blocks
            && column != TutorialRows.RequiredColumn(blocks.Tutorial_step_2)
        )
            column = block.X;
        bool moved = board.Slide(block, column);
        opening?.Boosters?.SetBoosterType(BoosterType.NONE);
        // The picture glides from its dragged place to the column the model now holds.
        selectedPicture?.FollowModel(seconds: 0.05f);
        ForgetSelection();
        if (!moved)
        {
            opening?.Sounds?.BlockMiss();
            return;
        }
        opening?.Sounds?.BlockPlace();
        SetBlockState(BlockState.FALL);
        ResetManualUpdate();
        // False makes the turn push one new row once nothing falls; that push sets it to true,
        // which lets the turn end.
        finishStateInBoard = false;
        currentGameState = GameState.WATING;
        score = 0;
    }

    private Vector2 TouchPoint()
    {
        var camera = GameCamera ?? Camera.Main;
        var point = camera is null ? Vector3.Zero : camera.ScreenToWorldPoint(Input.MousePosition, TouchDepth);
        return new Vector2(point.X, point.Y);
    }

    private void ShowMoveGuide(BoardBlock block)
    {
        if (MoveGuide is null)
            return;
        MoveGuide.Transform.Position = MoveGuide.Transform.Position with { X = block.X };
        if (MoveGuide.Transform.ChildCount > 0)
        {
            var bar = MoveGuide.Transform.GetChild(0);
            bar.LocalScale = bar.LocalScale with { X = block.blockType };
            // Moves the bar's middle over the block: blockType 3 gives an offset of 1, the second
            // of its three cells.
            bar.LocalPosition = bar.LocalPosition with { X = (block.blockType - 1) * 0.5f };
        }
        MoveGuide.SetActive(true);
    }

    private void ForgetSelection()
    {
        (selectedBlock, selectedPicture, blockDrag) = (null, null, false);
        (FirstSelectPoint, FirstBlockPoint) = (Vector2.Zero, Vector2.Zero);
        (blockMovePointMax, blockMovePointMin) = (Width, 0);
    }
}
