using System.Collections.Immutable;

namespace VoVudeRozire;

/// <summary>The layers of the bridge's pieces, as its content lays them out, and which of them meet.</summary>
public static class ZuriLayers
{
    public const int Banks = 10;
    public const int Joints = 12;
    public const int Beams = 13;
    public const int RopeLinks = 14;

    /// <summary>Places where nothing may be built.</summary>
    public const int NoBuild = 15;

    /// <summary>Supports that have broken.</summary>
    public const int Broken = 16;

    /// <summary>Roads, and the links of a torn rope, which then meet what roads meet.</summary>
    public const int Roads = 17;

    public const int Cars = 18;

    /// <summary>The layer pairs that do not meet.</summary>
    public static readonly ImmutableArray<(int, int)> Apart =
    [
        (Banks, Joints),
        (Banks, Beams),
        (Banks, RopeLinks),
        (Banks, NoBuild),
        (Banks, Broken),
        (Banks, Roads),
        (Joints, RopeLinks),
        (Joints, Broken),
        (Beams, Beams),
        (Beams, Broken),
        (RopeLinks, RopeLinks),
        (Roads, Roads),
        // Beams pass by the roads they share joints with, and by the cars, which drive on roads alone. Ropes pass by
        // beams and roads, but a rope across a car's way is met, and torn.
        (Beams, Roads),
        (Beams, Cars),
        (Beams, RopeLinks),
        (RopeLinks, Roads),
    ];
}
