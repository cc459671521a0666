namespace Krin.Content.CutTheAnimalsLoose;

/// <summary>Where the parts of every level stand, in world units; the screen shows x from -3.6 to 3.6.</summary>
public static class Layout
{
    public const float GroundTop = -4;
    public const float GroundBottom = -6.4f;
    public const float LedgeTop = 0;
    public const float LedgeBottom = -0.5f;
    public const float BeamY = 3.9f;
    public const float HomeX = 3;
    public const float Left = -3.6f;
    public const float Right = 3.6f;

    /// <summary>How far a stone pillar hangs down from the beam.</summary>
    public const float PillarHeight = 3.6f;

    /// <summary>Above every rope: the cutter travels here between cuts.</summary>
    public const float Lane = 4.4f;

    /// <summary>Where a rope hangs from.</summary>
    public static float AnchorY(Hanging rope) => rope.UnderLedge ? LedgeBottom : BeamY;

    /// <summary>Where the animal on the rope hangs.</summary>
    public static Vector2 AnimalAt(Hanging rope) => new(rope.X, AnchorY(rope) - rope.Length);

    /// <summary>Where the floor below a hanging animal is.</summary>
    public static float FloorBelow(Plan plan, Hanging rope) => plan.HasLedge && !rope.UnderLedge ? LedgeTop : GroundTop;
}
