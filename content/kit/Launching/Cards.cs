using Krin.Launching;

namespace Krin.Content;

/// <summary>How a game's content registers the game with the launcher and the command line.</summary>
public static class Cards
{
    /// <summary>Writes the game's card and its picture, which the launcher shows at 320x200.</summary>
    public static void Card(this ContentOutput output, GameCard card, Sprite picture) =>
        output
            .Bundle(card.Bundle)
            .Add(GameCard.CardAsset, new TextAsset(card.ToJson()))
            .Add(GameCard.PictureAsset, picture);
}
