using KobShuiGuanNew.Script.GameCore.Level;
#pragma warning disable CS8981 // Level templates know these pieces by their lower-case names.

namespace KobShuiGuanNew;

/// <summary>A piece on the board's grid, as the level template lays it; the board's water state is its <see cref="Piece"/>.</summary>
public abstract class PipeCell : Component, IPipePart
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

    [NotSaved]
    private KobShuiGuanNewLevel? level;

    public void Join(KobShuiGuanNewLevel level) => this.level = level;

    protected abstract PieceKind Kind { get; }

    /// <summary>The colour number the board's piece carries.</summary>
    protected virtual int ColourOfPiece => colour;

    /// <summary>The level's colour for a colour number; white when the level has none of that number.</summary>
    public Color ColourOf(int index) => level?.ColourOf(index) ?? Color.White;

    public PipePiece MakePiece()
    {
        var cube = GetComponentInParent<cuderotation>();
        return Piece = new PipePiece(Kind, cell, openings)
        {
            Turnable = cube?.Tag == cuderotation.TurnableTag,
            Colour = ColourOfPiece,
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
    /// <summary>The colour of this source's water.</summary>
    public Color startcolor => ColourOf(colour);

    protected override PieceKind Kind => PieceKind.Source;
}

/// <summary>A pipe joint with its channel; with one point it is an end that a flower pot sits on.</summary>
public sealed class headofrays : PipeCell
{
    /// <summary>The drawing order of the mask materials while water flows, and otherwise.</summary>
    public const int FlowingQueue = 3002;
    public const int StillQueue = 3000;

    public FlowerAnimation? FlowerAnimation;

    /// <summary>An end's flower pot, whose animator, if it has one, takes the triggers "scaleup" and "scaledown".</summary>
    public SceneObject? tree;

    /// <summary>The source whose colour an end must receive; without one, <see cref="PipeCell.colour"/> names it.</summary>
    public waterstart? sourceofwaterforcolor;

    /// <summary>Materials drawn later while the joint's water flows.</summary>
    public List<Material> maskMaterials = [];

    public Color watercolorthisneeds => ColourOf(ColourOfPiece);

    protected override PieceKind Kind => PieceKind.Joint;

    protected override int ColourOfPiece => sourceofwaterforcolor?.colour ?? colour;

    public void OpenMask() => maskMaterials.ForEach(material => material.RenderQueue = FlowingQueue);

    public void CloseMask() => maskMaterials.ForEach(material => material.RenderQueue = StillQueue);

    protected override void OnLateFrame()
    {
        if (Piece is { waterinthis: true, Channel.bOpen: true })
            OpenMask();
    }
}

/// <summary>Passes water on, without a channel of its own.</summary>
public sealed class tunnel : PipeCell
{
    public const string TunnelTag = "tag20";

    protected override PieceKind Kind => PieceKind.Tunnel;
}
