namespace Chores;

/// <summary>Two physics layers whose collisions are switched while the game runs, with what they were before.</summary>
public sealed class CollisionItem
{
    public readonly int a;
    public readonly int b;
    public readonly bool oldVal;

    public CollisionItem(int a, int b, bool ignore)
    {
        (this.a, this.b, oldVal) = (a, b, World3D.IgnoresLayers(a, b));
        World3D.IgnoreLayers(a, b, ignore);
    }

    public void Reset() => World3D.IgnoreLayers(a, b, oldVal);
}
