using Krin.Launching;
using RuviRuvezidu;

namespace Krin.Content.DrawThePass;

/// <summary>The game's card and its template, which carries a template for every level, made of the ten layouts.</summary>
public sealed class DrawThePassContent : ContentSource
{
    public const string Folder = "draw-the-pass";

    /// <summary>Enough levels to reach the third stands.</summary>
    public const int LevelCount = 36;

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<RuviRuveziduEnter>(
            folder: Folder,
            group: "Line drawing",
            title: "Draw the Pass",
            howToPlay: GameTemplate.HowToPlay,
            levels: LevelCount
        );
        output.Card(card, CardPicture.Draw());
        output.Bundle(RuviRuveziduEnter.GamePath).Add("game", Game());
    }

    /// <summary>The game's template, with its levels.</summary>
    internal static Template Game() => GameTemplate.Build([.. Enumerable.Range(1, LevelCount).Select(Levels.Build)]);
}
