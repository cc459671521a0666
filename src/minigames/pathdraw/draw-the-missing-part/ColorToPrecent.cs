namespace RurodadavErida;

/// <summary>A colour with a share of a colour map's pixels, or with the share a stroke must stay below.</summary>
[Saveable]
public record struct ColorToPrecent(Color Color, float Precent);
