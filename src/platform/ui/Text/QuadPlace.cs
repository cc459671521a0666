namespace Krin.Engine.UI;

/// <summary>Where one quad of a text stands: its line, its origin on the baseline, and how far it moves the pen.</summary>
public readonly record struct QuadPlace(int Line, Vector2 Origin, float Advance);
