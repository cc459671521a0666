using Krin.Engine.Physics;

namespace Krin.Engine.Navigation;

/// <summary>A board of square cells around its object's position, each walkable or not, and searches over it.</summary>
public sealed class NavGrid : Component
{
    private bool[] blocked = [];

    /// <summary>The enabled grids, oldest first.</summary>
    public static IReadOnlyList<NavGrid> All => NavModule.Instance.Grids;

    /// <summary>Cells in a row. A cell's number is its column plus its row times this.</summary>
    public int Columns { get; set; } = 10;

    public int Rows { get; set; } = 10;

    public float CellSize { get; set; } = 1;

    /// <summary>Whether the grid lies in the x-y plane and is scanned for 2D colliders, not in x-z for 3D ones.</summary>
    public bool IsUpright { get; set; }

    /// <summary>Whether a path may step diagonally, which it does only between two walkable cells.</summary>
    public bool Diagonals { get; set; } = true;

    /// <summary>The layers whose colliders block cells in a scan.</summary>
    public LayerMask ObstacleLayers { get; set; }

    /// <summary>How near to a cell's centre a collider must come to block it, in cells.</summary>
    public float Clearance { get; set; } = 0.45f;

    /// <summary>A position further than this from the grid has no cell.</summary>
    public float MaxDistance { get; set; } = 100;

    public int CellCount => Columns * Rows;

    /// <summary>Changes whenever a cell does.</summary>
    public int Version { get; private set; }

    internal Vector3 Up => IsUpright ? Vector3.Back : Vector3.Up;

    private Vector3 RowAxis => IsUpright ? Vector3.Up : Vector3.Forward;

    private bool[] Blocked => blocked.Length == CellCount ? blocked : blocked = new bool[CellCount];

    public Vector3 PositionOf(int cell) =>
        Transform.Position
        + (Vector3.Right * (cell % Columns - (Columns - 1) / 2f) + RowAxis * (cell / Columns - (Rows - 1) / 2f))
            * CellSize;

    /// <summary>The nearest cell, walkable or not.</summary>
    public int? CellAt(Vector3 position)
    {
        if (CellCount <= 0 || !Sane.Is(position))
            return null;
        var offset = (position - Transform.Position) / CellSize;
        var cell = Along(offset.X, Columns) + Along(Vector3.Dot(offset, RowAxis), Rows) * Columns;
        return Vector3.Distance(PositionOf(cell), position) <= MaxDistance ? cell : null;

        static int Along(float cells, int count) => (int)Math.Clamp(MathF.Floor(cells + count / 2f), 0, count - 1);
    }

    public int? NearestWalkableCell(Vector3 position) =>
        CellAt(position) is not { } cell ? null
        : IsWalkable(cell) ? cell
        : Enumerable
            .Range(0, CellCount)
            .Where(IsWalkable)
            .Cast<int?>()
            .MinBy(each => Vector3.DistanceSquared(PositionOf(each!.Value), position));

    public bool IsWalkable(int cell) => (uint)cell < CellCount && !Blocked[cell];

    public void SetWalkable(int cell, bool walkable)
    {
        if (Blocked[cell] == walkable)
            Version++;
        Blocked[cell] = !walkable;
    }

    /// <summary>Sets every cell from the colliders on <see cref="ObstacleLayers"/>, triggers among them.</summary>
    public void Scan()
    {
        var radius = Clearance * CellSize;
        for (var cell = 0; cell < CellCount; cell++)
        {
            var center = PositionOf(cell);
            var found = IsUpright
                ? World2D.OverlapCircle(center.XY, radius, ObstacleLayers, triggers: true).Length
                : World3D.OverlapCapsule(center, center + Up * CellSize, radius, ObstacleLayers, triggers: true).Length;
            SetWalkable(cell, found == 0);
        }
    }

    /// <summary>Searches for the ways to several targets, on the grid as it is at the start of the next frame.</summary>
    public Operation<GridPaths> Search(Vector3 from, params IEnumerable<Vector3> targets)
    {
        Vector3[] wanted = [.. targets];
        return Operation.NextFrame(() => new GridSearch(this).Run(from, wanted));
    }

    protected override void OnEnable() => NavModule.Instance.Grids.Add(this);

    protected override void OnDisable() => NavModule.Instance.Grids.Remove(this);
}
