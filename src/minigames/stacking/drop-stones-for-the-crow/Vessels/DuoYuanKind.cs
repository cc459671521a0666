namespace CrowDrinkWater;

/// <summary>The section of a two-tube vessel whose surface an ellipse marks.</summary>
public enum DuoYuanKind
{
    /// <summary>The base, whose ellipse hides once the base is full.</summary>
    A,

    /// <summary>Tube A below the common tube height.</summary>
    B,

    /// <summary>Tube B.</summary>
    C,

    /// <summary>Tube A's upper part.</summary>
    D,
}
