using Krin.Launching;
using Krin.MiniGames.__Group__.__Name__;

namespace Krin.Content.__Name__;

/// <summary>The game's card and what its entry opens.</summary>
public sealed partial class __Name__Content : ContentSource
{
    public const string Folder = "__FOLDER__";

    /// <summary>The levels, the first at index 0.</summary>
    public static IReadOnlyList<__Name__Level> Levels { get; } = [new() { targets = 3, seconds = 20 }];

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<__Name__Enter>(
            folder: Folder,
            group: "__LABEL__",
            title: "__TITLE__",
            howToPlay: PlayScreen.HowToPlay,
            levels: Levels.Count
        );
        output.Card(card, PlayScreen.Card);
        WriteGame(output);
    }
}
