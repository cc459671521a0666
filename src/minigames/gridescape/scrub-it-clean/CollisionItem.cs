namespace Chores;

/// <summary>Two physics layers whose collisions are switched while the game runs, with what they were before.</summary>
public sealed class CollisionItem(int a, int b, bool ignore) : IgnoredLayers3D(a, b, ignore);
