namespace Krin.World;

/// <summary>The walkability grid of a cell map: 0 walkable, anything else blocked.</summary>
[Patchable]
public class GameManager : Component
{
    public int[,] mazeArray = new int[0, 0];
    public int gridWidth;
    public int gridHeight;

    public void InitMazeArray() => mazeArray = new int[gridWidth, gridHeight];

    public void SetReachable(int x, int y, int canReach)
    {
        mazeArray[x, y] = canReach;
        if (MapKit.Cell(x, y)?.GetComponent<MapGrid>() is { } cell)
            cell.isWall = canReach;
    }
}
