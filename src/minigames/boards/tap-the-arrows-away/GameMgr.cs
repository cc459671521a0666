namespace VirOzurur;

/// <summary>The state holder of a level: it sets the map up, takes one action at a time, and decides win and loss.</summary>
public sealed class GameMgr : Singleton<GameMgr>
{
    private const float BackgroundWidth = 6.14f;
    private const float NarrowestAspect = 0.5625f;
    private const float NarrowScreenWidth = 3.6f;
    private const float NarrowScreenMargin = 2;

    public readonly List<Vector3> _worldPos = [];
    public float offset = 0.5f;
    public EGameState CurGameState;
    public MapManager? mapMgr;
    public bool isAction;
    public int CurStep;
    public int GuideIndex = -1;

    private TapLevel? level;

    public MapManager? Map => mapMgr;

    /// <summary>Sets the level's map up and fits the camera to it; the verdict goes to the level's context.</summary>
    /// <exception cref="InvalidDataException">The level's map file does not hold its grid.</exception>
    public void Init(TapLevel level)
    {
        this.level = level;
        CurGameState = EGameState.Ready;
        CleanData();
        var res = level.Res;
        mapMgr = new MapManager(res.NF);
        mapMgr.Init(res.levelConfigs!.GetMap(level.MapIndex - 1));
        FitCamera(res, MapUtils.Columns(mapMgr.Grids!));
        _worldPos.AddRange(res.GetWorldPos());
        CurGameState = EGameState.Battle;
        level.Guide?.Init(mapMgr);
    }

    /// <summary>The camera's half-height: the map's width and a cell to spare, more on a screen narrower than 9:16.</summary>
    public static float HalfHeightFor(int mapWidth, float aspect)
    {
        float s = Const.DEFAULT_WIDTH;
        if (s <= mapWidth)
            s = mapWidth + 1;
        if (aspect < NarrowestAspect)
            s = MathF.Max(s + NarrowScreenMargin, NarrowScreenWidth / aspect);
        return s;
    }

    public bool IsInScreen(Vector3 p) =>
        _worldPos.Count == 4
        && p.X > _worldPos[0].X - offset
        && p.X < _worldPos[1].X + offset
        && p.Y > _worldPos[0].Y - offset
        && p.Y < _worldPos[2].Y + offset;

    /// <summary>Takes the action lock when taps are taken and no other action runs.</summary>
    public bool CanTouch()
    {
        if (CurGameState != EGameState.Battle || isAction)
            return false;
        isAction = true;
        return true;
    }

    /// <summary>The piece directly in front of the board, gears not counting.</summary>
    public MapNode? CheckBoardCanMove(BoardBehaviour board) => mapMgr?.CanMove(board, board.dir);

    public MapNode? CheckBoardCanMoveByIndex(Vector2Int cell, Direction dir) => mapMgr?.GetNextNodeByIndex(cell, dir);

    /// <summary>Any piece ahead of the board, gears included.</summary>
    public MapNode? CheckBoardComplete(BoardBehaviour board) => mapMgr?.HasBlock(board, board.dir);

    public void BlockBoardCanMove(MapNode node) => (node as BoardBehaviour)?.ShowBlockAnim();

    public MapNode? GetNodeByIndex(Vector2Int cell) => mapMgr?.Grids is { } grids ? MapUtils.At(grids, cell) : null;

    public void UpdateMapIndex(MapNode node, int offX, int offY)
    {
        if (mapMgr?.Grids is not { } grids)
            return;
        var from = node.mapIndex;
        var to = from + new Vector2Int(offX, offY);
        node.mapIndex = to;
        if (MapUtils.Contains(grids, to))
            grids[to.Y][to.X] = node;
        if (MapUtils.At(grids, from) == node)
            grids[from.Y][from.X] = null;
    }

    /// <summary>Enters the node into its cell again when that has been left empty, as by a board swallowed over it.</summary>
    public void ReturnToCell(MapNode node)
    {
        if (
            mapMgr?.Grids is { } grids
            && MapUtils.Contains(grids, node.mapIndex)
            && MapUtils.At(grids, node.mapIndex) is null
        )
            grids[node.mapIndex.Y][node.mapIndex.X] = node;
    }

    /// <summary>Every number on the board counts down once.</summary>
    public void UpdateNumberElement()
    {
        foreach (var number in Live(EProps.Number).OfType<NumberBehaviour>().ToList())
            number.OnUpdateNumber();
    }

    /// <summary>A number that has run out becomes a board facing its direction, with its place in the tutorial.</summary>
    public void BuildBoard(NumberBehaviour tile)
    {
        if (mapMgr is null)
            return;
        var cell = tile.mapIndex;
        mapMgr.RemoveNode(EProps.Number, tile);
        mapMgr.ReleaseNode(tile);
        if (mapMgr.AddNodes(EProps.Board, cell) is BoardBehaviour board)
        {
            board.SetDir(tile.Dir);
            board.GuideIndex = tile.GuideIndex;
            level?.Guide?.Replace(tile, board);
        }
    }

    /// <summary>Takes the node off the map and destroys it.</summary>
    public void RemoveNode(MapNode node, EProps type)
    {
        node.Owner.SetActive(false);
        node.Owner.Destroy();
        RemoveNodeImmediate(node, type);
    }

    /// <summary>Takes the node off the map; its object stays.</summary>
    public void RemoveNodeImmediate(MapNode node, EProps type) => mapMgr?.RemoveNode(type, node);

    public void OnGameBackEvent() => CurGameState = EGameState.Over;

    /// <summary>Whether the piece is still one of the map's; a board sent off the board touches nothing more.</summary>
    public bool IsOnMap(ElementBase piece) => mapMgr?.GetNodes(piece.GetProps())?.Contains(piece) ?? false;

    /// <summary>After every stop, swallow or removal: the next tap is taken, and the level may be decided.</summary>
    public void CheckGameResult()
    {
        isAction = false;
        level?.Guide?.Next();
        var boards = Live(EProps.Board).OfType<BoardBehaviour>().ToList();
        Log.Info("剩余：" + boards.Count);
        if (boards.Count == 0)
        {
            GameWin();
            return;
        }
        if (boards.Any(board => CheckBoardCanMove(board) is null))
            return;
        var rotors = Live(EProps.Rotate).OfType<RotateElement>().ToList();
        if (!rotors.Any(rotor => rotor.CanMove()) || rotors.All(rotor => rotor.IsOver()))
            GameFail();
    }

    public void GameWin()
    {
        if (CurGameState != EGameState.Battle)
            return;
        CurGameState = EGameState.Over;
        if (level is { } decided)
            decided.Sounds?.PlayGameSuccessEvent(() => decided.Context.Win());
    }

    public void GameFail()
    {
        if (CurGameState != EGameState.Battle)
            return;
        CurGameState = EGameState.Over;
        foreach (var (index, board) in Live(EProps.Board).Index())
            board.PlayFailAnim(index);
        if (level is { } decided)
            decided.Sounds?.PlayGameFailEvent(() => decided.Context.Lose(VirOzururEnter.StuckText));
    }

    public void CleanGameObj()
    {
        CleanData();
        mapMgr?.ReleaseAll();
        mapMgr = null;
    }

    public void CleanData()
    {
        _worldPos.Clear();
        (isAction, CurStep, GuideIndex) = (false, 0, -1);
    }

    /// <summary>The live pieces of a kind, in the order they were made.</summary>
    public IEnumerable<ElementBase> Live(EProps type) =>
        (mapMgr?.GetNodes(type) ?? []).OfType<ElementBase>().Where(node => node.IsAlive && node.Owner.IsActiveInTree);

    private static void FitCamera(ResBehaviour res, int mapWidth)
    {
        if (res.camera is not { } camera)
            return;
        float s = HalfHeightFor(mapWidth, camera.Aspect);
        camera.OrthographicSize = s;
        if (s != Const.DEFAULT_WIDTH)
            res.SetBgScale(s / BackgroundWidth);
    }
}
