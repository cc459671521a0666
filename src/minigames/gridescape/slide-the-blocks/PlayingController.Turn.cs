namespace RozozerUrezive;

// The update routine, which runs a turn step by step, and the routines that fill and empty the board.
public sealed partial class PlayingController
{
    private const float SettleWait = 0.3f;
    private const float ShortWait = 0.04f;
    private const int OpeningRows = 3;

    /// <summary>Runs the requested steps until the turn returns to play, the game ends or the board pauses.</summary>
    public IEnumerator ManualUpdate()
    {
        while (!pauseGame)
        {
            yield return Wait.EndOfFrame;
            switch (_blockState)
            {
                case BlockState.MOVE_NEXT_LINE:
                    yield return Wait.Seconds(ShortWait);
                    MoveNextLine();
                    _blockState = BlockState.NONE;
                    yield return Wait.Seconds(PushSeconds);
                    SetBlockState(BlockState.FALL);
                    finishStateInBoard = true;
                    break;
                case BlockState.FALL:
                    yield return Wait.EndOfFrame;
                    BlockFall();
                    _blockState = BlockState.NONE;
                    if (blockFallInBoard || customPositionBooster)
                    {
                        yield return Wait.Seconds(SettleWait);
                        customPositionBooster = false;
                        SetBlockState(BlockState.DELETE_LINE);
                    }
                    else if (!finishStateInBoard)
                        SetBlockState(BlockState.MOVE_NEXT_LINE);
                    else if (EndOfTurn() is { } rows)
                    {
                        for (int row = 0; row < rows; row++)
                        {
                            yield return Wait.Seconds(SettleWait);
                            SetBlockState(BlockState.MOVE_NEXT_LINE);
                        }
                    }
                    else
                        yield break;
                    break;
                case BlockState.DELETE_LINE:
                    DeleteLine();
                    _blockState = BlockState.NONE;
                    yield return Wait.Seconds(waitTimeNextLine);
                    SetBlockState(BlockState.FALL);
                    break;
                case BlockState.RESTART_GAME:
                    StartRoutine(DeleteAllBlock(0.1f, 0, useEffect: true));
                    yield return Wait.Seconds(2);
                    ClearAllDataBeginGame(true, true);
                    yield break;
                case BlockState.SECOND_CHANCE:
                    StartRoutine(DeleteAllBlock(0.1f, Width / 2, useEffect: true));
                    _blockState = BlockState.NONE;
                    yield return Wait.Seconds(0.8f);
                    board.RebuildGrid();
                    yield return Wait.Seconds(0.2f);
                    SetStateGame(GameState.PLAY);
                    break;
                case BlockState.TUTORIAL:
                    StartRoutine(CreateBlockTutorialStep2());
                    _blockState = BlockState.NONE;
                    break;
                case BlockState.GAME_OVER:
                    opening?.Game?.GameOver();
                    _blockState = BlockState.NONE;
                    break;
            }
        }
    }

    /// <summary>Leaves the board: the turn stops and the board is emptied at once, without effects.</summary>
    public void GoToMainMenu()
    {
        currentGameState = GameState.OTHER_SCREEN;
        StartRoutine(LeaveBoard());
    }

    private IEnumerator LeaveBoard()
    {
        yield return Wait.Seconds(0.15f);
        if (!prevUpdateBlockState)
            _blockState = BlockState.NONE;
        StopRoutine(update);
        var clearing = DeleteAllBlock(0.02f, 0, useEffect: false);
        while (clearing.MoveNext()) { }
        ClearAllDataBeginGame(false, true);
    }

    public void SecondChance() => SetBlockState(BlockState.SECOND_CHANCE);

    /// <summary>
    /// The turn has settled. A block in the top row loses; a nearly empty board gets more rows, whose count this
    /// returns; otherwise play returns and the turn's points are credited (null).
    /// </summary>
    private int? EndOfTurn()
    {
        _blockState = BlockState.NONE;
        if (board.HasObjLimitHeight(1))
        {
            VisibleWarningArea(false);
            SetBlockState(BlockState.GAME_OVER);
            SetStateGame(GameState.WATING);
            return 0;
        }
        if (tutorialStep2)
        {
            SetBlockState(BlockState.TUTORIAL);
            tutorialStep2 = false;
            return 0;
        }
        int rows = board.GetLineWhenBoardEmpty();
        if (rows > 0)
            return rows;
        VisibleWarningArea(board.HasObjLimitHeight(2));
        SetStateGame(GameState.PLAY);
        return null;
    }

    /// <summary>Pushes two rows onto the board and a third into waiting, then lets the first turn settle.</summary>
    private IEnumerator CreateBlockBeginGame()
    {
        for (int row = 0; row < OpeningRows; row++)
        {
            yield return Wait.Seconds(SettleWait);
            MoveNextLine();
        }
        yield return Wait.Seconds(0.4f);
        board.RebuildGrid();
        finishStateInBoard = true;
        if (opening?.Blocks is { tutorial: true })
            opening?.Tutorial?.ActiveHandMove(0.1f);
        else
            opening?.Game?.VisibleButtons(true);
        ResetManualUpdate();
        SetBlockState(BlockState.FALL);
    }

    /// <summary>Pushes the second guided rows; the points gathered since the release count at the next return to play.</summary>
    private IEnumerator CreateBlockTutorialStep2()
    {
        for (int row = 0; row < 2; row++)
        {
            yield return Wait.Seconds(SettleWait);
            MoveNextLine();
        }
        comboBlockLine = 1;
        yield return Wait.Seconds(0.4f);
        board.RebuildGrid();
        opening?.Tutorial?.ActiveHandMove(0.02f);
        finishStateInBoard = true;
        SetBlockState(BlockState.FALL);
    }

    /// <summary>Takes the rows from the top down to <paramref name="limit"/>, one row a wait, greyed and in smoke.</summary>
    public IEnumerator DeleteAllBlock(float waitTime, int limit, bool useEffect)
    {
        opening?.Game?.VisibleButtons(false);
        for (int row = board.Height - 1; row >= limit; row--)
        {
            var taken = board.GetListObjPositionY(row);
            foreach (var block in taken)
            {
                board.ClearBoxBlock(block);
                if (opening?.Blocks?.PictureOf(block) is not { } picture)
                    continue;
                opening.Blocks.RemoveBlockInBoard(picture);
                if (useEffect)
                    picture.DestroyBlock(showEffect: false);
                else
                    picture.Owner.Destroy();
            }
            if (useEffect && taken.Count > 0)
                yield return Wait.Seconds(waitTime);
        }
        opening?.Sounds?.BlockBroken();
        opening?.Game?.VisibleButtons(true);
    }
}
