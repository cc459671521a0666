#pragma warning disable CS8981 // Level templates know these pieces by their lower-case names.

namespace KobShuiGuanNew;

/// <summary>A piece on the board's grid, as the level template lays it; the board's water state is its <see cref="Piece"/>.</summary>
public abstract class PipeCell : Component
{
    public int cell;
    public List<Side> openings = [];

    /// <summary>For a source, the number of its colour; for an end, the number of the colour it needs.</summary>
    public int colour = PipePiece.NoColour;
    public bool bRoot;

    /// <summary>The channel that shows this piece's water, if it has one.</summary>
    public ShuiDao? waterpath;

    [NotSaved]
    public PipePiece? Piece;

    protected abstract PieceKind Kind { get; }

    public PipePiece MakePiece()
    {
        var cube = GetComponentInParent<cuderotation>();
        return Piece = new PipePiece(Kind, cell, openings)
        {
            Turnable = cube?.Tag == cuderotation.TurnableTag,
            Colour = colour,
            IsRoot = bRoot,
            Turns = cube is null ? 0 : QuarterTurnsOf(cube.Transform.LocalEulerAngles.Y),
        };
    }

    /// <summary>A positive yaw turns north towards east, as the board's turns count.</summary>
    public static int QuarterTurnsOf(float degrees) => ((int)MathF.Round(degrees / 90) % 4 + 4) % 4;
}

/// <summary>A coloured source.</summary>
public sealed class waterstart : PipeCell
{
    protected override PieceKind Kind => PieceKind.Source;
}

/// <summary>A pipe joint with its channel; with one point it is an end that a flower pot sits on.</summary>
public sealed class headofrays : PipeCell
{
    public FlowerAnimation? FlowerAnimation;

    protected override PieceKind Kind => PieceKind.Joint;
}

/// <summary>Passes water on, without a channel of its own.</summary>
public sealed class tunnel : PipeCell
{
    public const string TunnelTag = "tag20";

    protected override PieceKind Kind => PieceKind.Tunnel;
}
