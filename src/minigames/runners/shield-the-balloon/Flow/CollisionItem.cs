namespace BalloonGuard;

/// <summary>A pair of layers whose collisions the game switched off, and whether they were off before.</summary>
public sealed record CollisionItem(int a, int b, bool oldVal);
