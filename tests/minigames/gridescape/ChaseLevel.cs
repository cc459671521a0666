using Krin.Content.ChaseBoard;

namespace Krin.MiniGames.Gridescape.Tests;

/// <summary>How a test hands a chase game its levels, made on the spot from the shared recipes.</summary>
public static class ChaseLevel
{
    /// <summary>The pieces take their points in the first frame after the level stands.</summary>
    public const int SettleFrames = 2;

    /// <summary>The template of the level whose path is given; none for a path beyond the recipes.</summary>
    public static Template? At(string path, Func<int, string> pathOf, Func<int, Template> level) =>
        Enumerable.Range(1, ChaseLevels.Recipes.Count).FirstOrDefault(id => pathOf(id) == path) is var id and > 0
            ? level(id)
            : null;
}
