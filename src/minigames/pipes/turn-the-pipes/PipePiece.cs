namespace KobShuiGuanNew;

/// <summary>What a piece of the board is: a coloured source, a pipe joint with its channel, or a tunnel that only passes water on.</summary>
public enum PieceKind
{
    Source,
    Joint,
    Tunnel,
}

/// <summary>The four sides of a cell, clockwise from the top; a quarter turn adds one.</summary>
public enum Side
{
    North,
    East,
    South,
    West,
}

/// <summary>
/// One piece on its cell. Its connection points are the sides it opens to, in the order they were laid, turned by
/// <see cref="Turns"/> quarter turns. Its water state is the joint's: wet or dry, the piece that fed it, and its
/// channel's fill.
/// </summary>
public sealed class PipePiece(PieceKind kind, int cell, IReadOnlyList<Side> openings)
{
    /// <summary>The colour an end needs, or a source gives; -1 for none.</summary>
    public const int NoColour = -1;

    public PieceKind Kind { get; } = kind;
    public int Cell { get; } = cell;
    public IReadOnlyList<Side> Openings { get; } = openings;

    /// <summary>Whether the player may turn the cube the piece sits on.</summary>
    public bool Turnable { get; init; }

    /// <summary>A source's colour, or the colour an end must receive.</summary>
    public int Colour { get; init; } = NoColour;

    /// <summary>A root channel is drawn full from the start and always counts as full.</summary>
    public bool IsRoot { get; init; }

    public int Turns { get; set; }

    public bool waterinthis;
    public int watercolor = NoColour;
    public PipePiece? watercameinbecause;

    /// <summary>The side through which the water came in from its feeder; the channel fills from there.</summary>
    public Side? WaterCameInPos;

    /// <summary>What the probe of each connection point met in the last step, in the order of the points.</summary>
    public PipePiece? ray1,
        ray2,
        ray3;

    /// <summary>How many pieces the water has passed since its source; a chain longer than the board is a loop feeding itself.</summary>
    public int Depth;

    /// <summary>True while this end has not been counted as reached.</summary>
    public bool sender = true;
    public ChannelFill Channel { get; } = new();

    public bool IsEnd => Kind == PieceKind.Joint && Openings.Count == 1;

    /// <summary>The sides the connection points face now, in their order.</summary>
    public IEnumerable<Side> Facing => Openings.Select(side => (Side)(((int)side + Turns) % 4));

    /// <summary>The side each connection point faces now, for as many points as the piece has.</summary>
    public Side? scanner1 => Scanner(0);
    public Side? scanner2 => Scanner(1);
    public Side? scanner3 => Scanner(2);

    /// <summary>A channel counts as full for the pieces it feeds once it is open and nearly covered.</summary>
    public bool ChannelFull => IsRoot || Channel.GetEntirely();

    public void Dry()
    {
        waterinthis = false;
        (watercameinbecause, WaterCameInPos) = (null, null);
        Depth = 0;
    }

    /// <summary>Keeps what each point's probe met, as the pieces' steps read it.</summary>
    public void Remember(IReadOnlyList<PipePiece?> met) =>
        (ray1, ray2, ray3) = (met.ElementAtOrDefault(0), met.ElementAtOrDefault(1), met.ElementAtOrDefault(2));

    private Side? Scanner(int index) => index < Openings.Count ? (Side)(((int)Openings[index] + Turns) % 4) : null;
}

/// <summary>The channel's fill: a disc of water that grows from where the water came in, and shrinks once it stops.</summary>
public sealed class ChannelFill
{
    public const float Speed = 8;
    public const float FullRadius = 0.95f;
    private const float OpeningRadius = 0.08f;
    private const float DrainingRadius = 0.6f;
    private const float DrainSlowdown = 3;

    public float radius;
    public bool bOpen;

    /// <summary>The side the wet area grows from; none while the channel is closed, when it shrinks about its middle.</summary>
    public Side? NowPos;

    public bool GetEntirely() => bOpen && radius >= FullRadius;

    public void OpenWater(Side? pos)
    {
        if (bOpen)
            return;
        (bOpen, NowPos, radius) = (true, pos, OpeningRadius);
    }

    public void CloseWater()
    {
        if (!bOpen)
            return;
        (bOpen, NowPos, radius) = (false, null, DrainingRadius);
    }

    public void Reset() => (bOpen, NowPos, radius) = (false, null, 0);

    public void Advance(float seconds) => radius += bOpen ? seconds * Speed : -seconds * Speed / DrainSlowdown;
}
