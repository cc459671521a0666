namespace Krin.MiniGames.Stacking.Tests.DropStonesForTheCrow;

/// <summary>
/// Looks ahead from the player's turn: plays each choice on many times as values, the careful strategy choosing
/// after it, and counts the wins. It overrules the careful choice only where another wins clearly more often.
/// </summary>
public static class CrowLookAhead
{
    private const int Games = 120;

    /// <summary>How much more often another choice must win than the careful one to be taken instead.</summary>
    private const float ClearlyBetter = 0.1f;

    public static CrowStrategy.Choice Best(CrowGame game, CrowStrategy.Choice careful, int seed)
    {
        var rates = game.Choices.Select(choice => (Choice: choice, Rate: WinRate(game, choice, seed))).ToList();
        float carefulRate = rates.Find(entry => entry.Choice == careful).Rate;
        var best = rates.MaxBy(entry => entry.Rate);
        return best.Rate - carefulRate > ClearlyBetter ? best.Choice : careful;
    }

    /// <summary>The share of games won after a choice; every choice meets the same chances, game by game.</summary>
    private static float WinRate(CrowGame game, CrowStrategy.Choice choice, int seed) =>
        Enumerable.Range(0, Games).Count(index => game.Copy(seed * Games + index).PlayOn(choice, CrowStrategy.Best))
        / (float)Games;
}
