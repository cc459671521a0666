using KobShuiGuanNew.Script.GameCore.Level;

namespace KobShuiGuanNew;

/// <summary>Shows a channel's water: grey while dry, filling with the water's colour as its wet area grows.</summary>
public sealed class ShuiDao : Component, IPipePart
{
    public Color dry = new(0.55f, 0.6f, 0.66f, 1);

    [NotSaved]
    public PipePiece? piece;

    /// <summary>The colour of the channel without water: that of its last water, which a draining channel keeps.</summary>
    [NotSaved]
    public Color nowatercolor = new(0.55f, 0.6f, 0.66f, 1);

    [NotSaved]
    private KobShuiGuanNewLevel? level;

    public void Join(KobShuiGuanNewLevel level) => this.level = level;

    private Color ColourOf(int index) => level?.ColourOf(index) ?? Color.White;

    protected override void OnLateFrame()
    {
        if (piece is null || GetComponent<MeshRenderer>() is not { } renderer)
            return;
        bool isSource = piece.Kind == PieceKind.Source;
        float fill = piece.IsRoot || isSource ? 1 : Math.Clamp(piece.Channel.radius, 0, 1);
        if (isSource)
            nowatercolor = ColourOf(piece.Colour);
        else if (piece.waterinthis)
            nowatercolor = ColourOf(piece.watercolor);
        renderer.Tint = Color.Lerp(dry, nowatercolor, fill);
    }
}
