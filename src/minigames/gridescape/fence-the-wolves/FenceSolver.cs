namespace ZuriredOdarir;

/// <summary>
/// Finds the fewest fences that part every wolf from every sheep: a smallest cut between them, found as the largest
/// number of ways from wolves to sheep that share no cell that takes a fence.
/// </summary>
public static class FenceSolver
{
    private const int Unbounded = 1 << 20;

    /// <summary>The cells of a smallest cut; null when no fences can part them.</summary>
    public static int[]? SmallestCut(Board board)
    {
        var flow = new CutNetwork(board);
        return flow.MaxFlow() >= Unbounded ? null : flow.CutCells();
    }

    /// <summary>Exactly so many cells to fence that no wolf can reach a sheep, or null if that many cannot.</summary>
    public static int[]? Solve(Board board, int fences)
    {
        if (SmallestCut(board) is not { } cut || cut.Length > fences)
            return null;
        var spare = Enumerable
            .Range(0, board.CellCount)
            .Where(cell => board.TakesFence(cell) && !cut.Contains(cell))
            .Take(fences - cut.Length);
        int[] all = [.. cut, .. spare];
        return all.Length == fences ? all : null;
    }

    /// <summary>Cells split in two, in and out, joined by the cell's capacity: one where a fence may go.</summary>
    private sealed class CutNetwork
    {
        private readonly Board board;
        private readonly int source;
        private readonly int sink;
        private readonly List<(int To, int Capacity)> edges = [];
        private readonly List<int>[] outgoing;

        public CutNetwork(Board board)
        {
            this.board = board;
            (source, sink) = (2 * board.CellCount, 2 * board.CellCount + 1);
            outgoing = [.. Enumerable.Range(0, sink + 1).Select(_ => new List<int>())];
            for (int cell = 0; cell < board.CellCount; cell++)
            {
                if (board.Stones.Contains(cell))
                    continue;
                Join(In(cell), Out(cell), board.TakesFence(cell) ? 1 : Unbounded);
                foreach (int neighbour in board.Neighbours(cell))
                    Join(Out(cell), In(neighbour), Unbounded);
            }
            foreach (int wolf in board.Wolves)
                Join(source, In(wolf), Unbounded);
            foreach (int sheep in board.Sheep)
                Join(Out(sheep), sink, Unbounded);
        }

        public int MaxFlow()
        {
            int total = 0;
            while (total < Unbounded && FindWay() is { } way)
            {
                int pushed = way.Min(edge => Residual(edge));
                foreach (int edge in way)
                {
                    edges[edge] = edges[edge] with { Capacity = edges[edge].Capacity - pushed };
                    edges[edge ^ 1] = edges[edge ^ 1] with { Capacity = edges[edge ^ 1].Capacity + pushed };
                }
                total += pushed;
            }
            return total;
        }

        /// <summary>After the flow: the open cells whose inside the source still reaches and whose outside it does not.</summary>
        public int[] CutCells()
        {
            var reached = Reached();
            return
            [
                .. Enumerable
                    .Range(0, board.CellCount)
                    .Where(cell => board.TakesFence(cell) && reached[In(cell)] && !reached[Out(cell)]),
            ];
        }

        private static int In(int cell) => 2 * cell;

        private static int Out(int cell) => 2 * cell + 1;

        private int Residual(int edge) => edges[edge].Capacity;

        private void Join(int from, int to, int capacity)
        {
            outgoing[from].Add(edges.Count);
            edges.Add((to, capacity));
            outgoing[to].Add(edges.Count);
            edges.Add((from, 0));
        }

        private List<int>? FindWay()
        {
            var cameBy = new int[outgoing.Length];
            Array.Fill(cameBy, -1);
            var next = new Queue<int>([source]);
            var seen = new bool[outgoing.Length];
            seen[source] = true;
            while (next.TryDequeue(out int node) && !seen[sink])
                foreach (int edge in outgoing[node])
                    if (Residual(edge) > 0 && !seen[edges[edge].To])
                    {
                        seen[edges[edge].To] = true;
                        cameBy[edges[edge].To] = edge;
                        next.Enqueue(edges[edge].To);
                    }
            if (!seen[sink])
                return null;
            var way = new List<int>();
            for (int node = sink; node != source; node = edges[cameBy[node] ^ 1].To)
                way.Add(cameBy[node]);
            return way;
        }

        private bool[] Reached()
        {
            var seen = new bool[outgoing.Length];
            var next = new Queue<int>([source]);
            seen[source] = true;
            while (next.TryDequeue(out int node))
                foreach (int edge in outgoing[node])
                    if (Residual(edge) > 0 && !seen[edges[edge].To])
                    {
                        seen[edges[edge].To] = true;
                        next.Enqueue(edges[edge].To);
                    }
            return seen;
        }
    }
}
