namespace DaruRarEreva;

/// <summary>The colours of a puncture effect for one ball colour.</summary>
public sealed class PunctureColor
{
    public Color centerColor = Color.White;
    public Color outColor = Color.White;
}
