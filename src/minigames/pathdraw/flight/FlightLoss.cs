using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>
/// What the loss panel tells the player of why the one under the balloon was lost, called as the game's how-to calls
/// him ("rider", "passenger").
/// </summary>
public static class FlightLoss
{
    public static string KnockedLoose(string rider) => $"The {rider} was knocked loose and never landed.";

    /// <summary>The line for a rider let go at the end of the flight who came down nowhere, or out of sight.</summary>
    public static string LetGo(string rider) => $"The {rider} was let go away from the flag and never landed.";

    /// <summary>The line for a deadly hazard that strikes, named as the loss panel names it ("A bat").</summary>
    public static string StruckBy(string hazard, string rider) => $"{hazard} struck the {rider}.";

    /// <summary>The line for a deadly hit of this kind.</summary>
    public static string Of(EFxHitType hit, string rider) =>
        hit switch
        {
            EFxHitType.Fire => $"The {rider} flew into the flames.",
            EFxHitType.DropWater => $"The {rider} fell into the water.",
            EFxHitType.DropVenom => $"The {rider} fell into the venom.",
            EFxHitType.DropMagma => $"The {rider} fell into the magma.",
            _ => $"The {rider} hit something deadly.",
        };
}
