using Krin.Launching;
using RuviRuvezidu;

namespace Krin.Content.DrawThePass;

/// <summary>The game's card and its template, which carries the ten level layouts that the levels go round.</summary>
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
    internal static Template Game() =>
        GameTemplate.Build([.. Levels.Layouts.Select((layout, index) => Levels.Build(index, layout))]);
}
