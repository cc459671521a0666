namespace TransRun;

/// <summary>What one opening of the shape-shift race holds: the race that stands, as its parts were handed it.</summary>
public sealed class ShapeOpening : Opening
{
    public ShapeRace? Race;
}
