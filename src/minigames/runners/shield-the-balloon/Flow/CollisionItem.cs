namespace BalloonGuard;

/// <summary>A pair of layers whose collisions the game switched off, and whether they were off before.</summary>
public sealed class CollisionItem(int a, int b, bool ignore) : IgnoredLayers2D(a, b, ignore);
