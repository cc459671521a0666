using Krin.Launching;

namespace Krin.Content.ChaseBoard;

/// <summary>What a chase game on one template a level writes: its card, and each level in the bundle of its path.</summary>
public static class ChaseGameContent
{
    public const string Group = "Grid escape";

    public static void Write(
        ContentOutput output,
        GameCard card,
        Sprite picture,
        Func<int, string> pathOf,
        Func<int, Template> level
    )
    {
        output.Card(card, picture);
        // The host's loader takes an asset's path as the name of its bundle.
        for (int id = 1; id <= card.Levels; id++)
            output.Bundle(pathOf(id)).Add(level(id));
    }
}
