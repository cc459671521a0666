namespace ChaseBoard;

/// <summary>A board point for the solver, which runs the game's own search on these.</summary>
public sealed class SolverPoint(int index, E_PointType type) : IChasePoint<SolverPoint>
{
    public int Index => index;
    public E_PointType PointType => type;
    public List<SolverPoint> NeighbourList { get; } = [];
    public IReadOnlyList<SolverPoint> Neighbours => NeighbourList;
    public List<SolverPoint> Labelled { get; } = [];
    public int Step { get; set; }
    public int Temp { get; set; }
    public bool IsFree { get; set; } = true;
    public SolverPoint? From { get; set; }

    public bool HasFreeNeighbour => NeighbourList.Exists(neighbour => neighbour.IsFree);
}
