using CrowDrinkWater;

namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>
/// In a shared vessel whose player's tube (tube B) holds poison, only a sponge cleans it, and every stone of the
/// rival's lifts the poisoned tube nearer its rim. So the player takes a sponge wherever one shows, and once the level's
/// sequence has a sponge among the draws that a refresh makes, it refreshes: the sponge then comes up after as few of
/// the rival's drops as it can, and the rival gets only its one try at it.
/// </summary>
public static class CrowCleaning
{
    /// <param name="sequence">The level's sequence of material kinds.</param>
    /// <param name="next">The index of the sequence's next draw.</param>
    public static CrowStrategy.Choice? Choice(CrowView view, int[] sequence, int next)
    {
        if (view.Layout != VesselLayouts.SharedPlayerB || view.Tubes.P2 <= 0)
            return null;
        int shown = view.Offers.Select(offer => offer.Kind).ToList().IndexOf(MaterialKind.Sponge);
        if (shown >= 0)
            return new CrowStrategy.Choice(shown, null);
        int ahead = next < sequence.Length ? Array.IndexOf(sequence, MaterialKind.Sponge, next) : -1;
        return ahead >= 0 && ahead - next < view.Offers.Count ? CrowStrategy.Choice.RefreshAll : null;
    }
}
