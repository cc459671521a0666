namespace Krin.World;

/// <summary>Finds a piece's route across the cell map and cuts it where an event waits.</summary>
[Patchable]
public class PathFindingPlayer : Component
{
    public GameManager? Game;
    public Action<int, List<Vector3>, List<Vector2>>? pathHandle;
    public int index;

    public int iType
    {
        get => index;
        set => index = value;
    }

    public void GetPathRoute(Vector2 srcPos, Vector2 desPos)
    {
        var maze = new Maze(Game!.mazeArray);
        var start = new Point((int)MathF.Round(srcPos.X), (int)MathF.Round(srcPos.Y));
        var end = new Point((int)MathF.Round(desPos.X), (int)MathF.Round(desPos.Y));
        var positions = new List<Vector3>();
        var path = new List<Point>();
        for (var node = maze.FindPath(start, end, true); node is not null; node = node.ParentPoint)
        {
            positions.Add(MapKit.Cell(node.X, node.Y)!.Transform.Position);
            path.Add(node);
        }
        positions.Reverse();
        path.Reverse();
        pathHandle?.Invoke(index, positions, CheckEvents(path));
    }

    /// <summary>The part of the route that the piece walks: up to a cell with an event, or through one that fires on entry.</summary>
    public List<Vector2> CheckEvents(List<Point> pathArr)
    {
        var walked = new List<Vector2>();
        for (int i = 0; i < pathArr.Count; i++)
        {
            var cell = MapKit.Cell(pathArr[i].X, pathArr[i].Y)!.GetComponent<MapGrid>()!;
            if (i > 0 && cell.eventSid != 0)
                break;
            walked.Add(new Vector2(pathArr[i].X, pathArr[i].Y));
            if (Array.Exists(cell.autoEventSid, sid => sid != 0))
                break;
        }
        return walked;
    }
}
