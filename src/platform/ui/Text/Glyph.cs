namespace Krin.Engine.UI;

/// <summary>A character's measures at size 1, from its origin on the baseline, and its cell in the atlas.</summary>
/// <param name="Quad">The ink with the margin that the distance field needs; a blank has none.</param>
/// <param name="Cell">In pixels of the atlas.</param>
internal sealed record Glyph(float Advance, Rect Quad, Rect Cell);
