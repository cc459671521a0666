namespace KobShuiGuanNew;

/// <summary>
/// The board: pieces on cells of a grid. Every frame each piece probes from its connection points and sets its own
/// water from what it sees; nothing holds the network as a graph. Two pieces are linked when connection points face
/// each other across a cell side.
/// </summary>
public sealed class PipeBoard(int columns, int rows, IReadOnlyList<PipePiece> pieces)
{
    public int Columns { get; } = columns;
    public int Rows { get; } = rows;
    public IReadOnlyList<PipePiece> Pieces { get; } = pieces;

    private readonly Dictionary<int, PipePiece> byCell = pieces.ToDictionary(piece => piece.Cell);

    /// <summary>Called when an end receives water of its colour through a full channel.</summary>
    public event Action<PipePiece>? EndReached;

    /// <summary>Called when a reached end runs dry.</summary>
    public event Action<PipePiece>? EndLost;

    public int nooftrees => Pieces.Count(piece => piece.IsEnd);
    public int connectingtrees { get; private set; }

    public PipePiece? At(int cell) => byCell.GetValueOrDefault(cell);

    /// <summary>The piece whose connection point faces this side of the piece, if any.</summary>
    public PipePiece? Probe(PipePiece piece, Side side) =>
        Meets(piece, side) is { } other && other.Facing.Contains(Back(side)) ? other : null;

    /// <summary>The piece on the cell beyond this side of the piece, whichever way it faces.</summary>
    public PipePiece? Meets(PipePiece piece, Side side)
    {
        int column =
            piece.Cell % Columns
            + side switch
            {
                Side.East => 1,
                Side.West => -1,
                _ => 0,
            };
        int row =
            piece.Cell / Columns
            + side switch
            {
                Side.North => 1,
                Side.South => -1,
                _ => 0,
            };
        return column < 0 || column >= Columns || row < 0 || row >= Rows ? null : At(row * Columns + column);
    }

    private static Side Back(Side side) => (Side)(((int)side + 2) % 4);

    /// <summary>One frame: every piece's step in board order, then every channel's fill.</summary>
    public void Step(float seconds)
    {
        foreach (var piece in Pieces)
            StepPiece(piece);
        foreach (var piece in Pieces)
            piece.Channel.Advance(seconds);
    }

    public void Turn(PipePiece piece) => piece.Turns = (piece.Turns + 1) % 4;

    /// <summary>Every piece dry and every end uncounted, as when the level starts.</summary>
    public void Restart()
    {
        foreach (var piece in Pieces)
        {
            piece.Dry();
            piece.sender = true;
            piece.Channel.Reset();
        }
        connectingtrees = 0;
    }

    private void StepPiece(PipePiece piece)
    {
        var hits = piece.Facing.Select(side => (Side: side, Hit: Probe(piece, side))).ToList();
        piece.Remember([.. hits.Select(hit => hit.Hit)]);
        switch (piece.Kind)
        {
            case PieceKind.Source:
                StepSource(piece);
                break;
            case PieceKind.Joint:
                StepJoint(piece, hits);
                break;
            case PieceKind.Tunnel:
                StepTunnel(piece, hits);
                break;
        }
    }

    /// <summary>
    /// A source's outlet meets a facing point, a piece that does not face it (a hit that feeds nothing), or nothing.
    /// With nothing met it is dry. With two points the first one that meets anything decides alone; with one or
    /// three, any facing point makes it wet, and pieces that only turn away from it leave it as it was.
    /// </summary>
    private void StepSource(PipePiece source)
    {
        var met = source.Facing.Select(side => (Piece: Meets(source, side), Faces: Probe(source, side) is not null));
        var hits = met.Where(probe => probe.Piece is not null).ToList();
        if (hits.Count == 0)
            source.waterinthis = false;
        else if (source.Openings.Count == 2)
            source.waterinthis = hits[0].Faces;
        else if (hits.Any(hit => hit.Faces))
            source.waterinthis = true;
        source.watercolor = source.Colour;
    }

    private void StepJoint(PipePiece joint, List<(Side Side, PipePiece? Hit)> hits)
    {
        if (hits.All(hit => hit.Hit is null))
            joint.Dry();
        else
            TakeWater(joint, hits, passTunnels: true);
        if (joint.IsEnd)
            CountEnd(joint, hits[0].Hit is not null);
        KeepFeeder(joint, hits);
        if (!joint.waterinthis)
            joint.Channel.CloseWater();
        else if (joint.watercameinbecause is { } feeder && (feeder.Kind == PieceKind.Source || feeder.ChannelFull))
            joint.Channel.OpenWater(joint.WaterCameInPos);
    }

    private void StepTunnel(PipePiece tunnel, List<(Side Side, PipePiece? Hit)> hits)
    {
        if (hits.All(hit => hit.Hit is null))
            tunnel.Dry();
        else
            TakeWater(tunnel, hits, passTunnels: false);
        KeepFeeder(tunnel, hits);
    }

    /// <summary>A source seen overrides any other feeder; otherwise a dry piece takes from its first wet neighbour in probe order.</summary>
    private static void TakeWater(PipePiece piece, List<(Side Side, PipePiece? Hit)> hits, bool passTunnels)
    {
        if (hits.FirstOrDefault(hit => hit.Hit?.Kind == PieceKind.Source) is { Hit: { } source } seen)
        {
            Take(piece, source.Colour, source, 1, seen.Side);
            return;
        }
        foreach (var (side, neighbour) in hits)
        {
            if (neighbour is null || piece.waterinthis || !neighbour.waterinthis)
                continue;
            bool throughTunnel = passTunnels && neighbour.Kind == PieceKind.Tunnel;
            var feeder = throughTunnel ? neighbour.watercameinbecause : neighbour;
            if (feeder is not null)
                Take(piece, neighbour.watercolor, feeder, neighbour.Depth + 1, side);
        }
    }

    private static void Take(PipePiece piece, int colour, PipePiece feeder, int depth, Side cameIn) =>
        (piece.watercolor, piece.waterinthis, piece.watercameinbecause, piece.Depth, piece.WaterCameInPos) = (
            colour,
            true,
            feeder,
            depth,
            cameIn
        );

    /// <summary>
    /// A piece keeps its water only while the piece that fed it is still linked to it (directly, or through a tunnel it
    /// feeds) and still wet. A feeder that turns away takes the water with it, and a loop that only feeds itself runs
    /// dry once its chain grows longer than the board.
    /// </summary>
    private void KeepFeeder(PipePiece piece, List<(Side Side, PipePiece? Hit)> hits)
    {
        if (piece.watercameinbecause is not { } feeder)
            return;
        var link = hits.Select(hit => hit.Hit).FirstOrDefault(hit => Feeds(hit, feeder));
        if (link is null || !feeder.waterinthis || !link.waterinthis)
        {
            piece.Dry();
            return;
        }
        piece.Depth = feeder.Kind == PieceKind.Source ? 1 : link.Depth + 1;
        if (piece.Depth > Pieces.Count)
            piece.Dry();
    }

    private static bool Feeds(PipePiece? hit, PipePiece feeder) =>
        hit == feeder || (hit is { Kind: PieceKind.Tunnel } && hit.watercameinbecause == feeder);

    private void CountEnd(PipePiece end, bool probeHit)
    {
        if (probeHit && end.waterinthis && end.sender && end.watercolor == end.Colour && FeederFull(end))
        {
            end.sender = false;
            connectingtrees++;
            EndReached?.Invoke(end);
        }
        else if (!end.waterinthis && !end.sender)
        {
            end.sender = true;
            connectingtrees--;
            EndLost?.Invoke(end);
        }
    }

    private static bool FeederFull(PipePiece end) =>
        end.watercameinbecause is { } feeder && (feeder.Kind == PieceKind.Source || feeder.ChannelFull);

    /// <summary>Whether every end is reached now.</summary>
    public bool AllReached => connectingtrees == nooftrees;
}
