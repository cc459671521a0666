using Krin.Content.ChaseBoard;
using ZuDozEr;

namespace Krin.Content.CornerTheThief;

/// <summary>One level template a level, each a town of streets with its police, its thief and its ways out.</summary>
public sealed class CornerTheThiefContent : ContentSource
{
    public const string BundleName = "dezeverera/zudozer";

    public override void Build(ContentOutput output)
    {
        var bundle = output.Bundle(BundleName);
        for (int level = 1; level <= ThiefLevels.Recipes.Count; level++)
            bundle.Add(ZuDozErEnter.PathOf(level), Level(level));
    }

    public static Template Level(int level) =>
        ChaseLevelTemplate.Build($"Level {level}", ThiefLevels.Plan(level), ChaseScreen.Town);
}
