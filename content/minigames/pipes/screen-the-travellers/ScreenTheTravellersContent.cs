/*
 * Registers the game with the launcher: a card with its picture, the folder of texts, and a single
 * level built by Hall.
 */
using Krin.Launching;

namespace Krin.Content.ScreenTheTravellers;

/// <summary>The checkpoint game: its card and the one level template that every level number opens.</summary>
public sealed class ScreenTheTravellersContent : ContentSource
{
    public const string HowToPlay =
        "Let travellers through, or frisk them: drag the hand over the body to find what they carry. Arrest anyone with something dangerous (red).";

    public override void Build(ContentOutput output)
    {
        // The number of levels is read from the queue table, eight at present, so a queue added
        // there is counted here too.
        output.Card(
            GameCard.For<AirportSecurityEnter>(
                "screen-the-travellers",
                "Checkpoint",
                "Screen the Travellers",
                HowToPlay,
                Levels.Count
            ),
            Picture.Card
        );
        output.Texts(AirportSecurityEnter.TextsFolder);
        output.Put(AirportSecurityEnter.LevelPath, Hall.Level());
    }
}
