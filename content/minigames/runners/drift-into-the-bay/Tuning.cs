using ZuvazIvez;

namespace Krin.Content.DriftIntoTheBay;

/// <summary>The figures that the lot, the cars and the curve are made to.</summary>
internal static class Tuning
{
    public const int CurvePoints = 30;
    public const float RotateOffset = 16;
    public const float LengthOffset = 4;
    public const float ControlDepth = 10;
    public const float EndZNoTurn = 12;
    public const float EndZFullTurn = 6;

    public static CurveShape Shape => new(RotateOffset, LengthOffset, ControlDepth, EndZNoTurn, EndZFullTurn);

    /// <summary>The share of its speed that a sliding car loses in a second; the ground itself does not grip.</summary>
    public const float CarDrag = 4.4f;

    public const float CarMass = 1.2f;
    public const float CarLength = 4.2f;
    public const float CarWidth = 2.2f;
    public const float CarHeight = 1.5f;

    /// <summary>The car's outline on the ground: its width and its length.</summary>
    public static Vector2 Footprint => new(CarWidth, CarLength);

    /// <summary>Where the car's curve starts, before its bonnet.</summary>
    public static readonly Vector3 StartMark = new(0, 0, CarLength / 2);

    /// <summary>How far apart the stages lie; the next is out of sight until it slides into place.</summary>
    public const float StageGap = 60;
}
