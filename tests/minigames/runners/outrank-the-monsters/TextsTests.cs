/*
 * Checks how the texts table is parsed: a quoted cell may hold commas, a doubled quote reads as
 * one, and only the second cell counts.
 */
using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

/// <summary>The game's own texts table, as the game reads it when the scripts have none.</summary>
public sealed class TextsTests
{
    [Fact]
    public void A_text_in_quotes_keeps_its_commas_and_quotes_and_a_further_cell_is_not_read()
    {
        const string table =
            "id,text\r\n"
            + "30510009,\"Drag to steer, beat the green ones\"\r\n"
            + "30510008,\"Tap \"\"fast\"\"!\",快点\r\n"
            + "30510007,Level {0},第{0}关\r\n"
            + "30510006,\"A quote \" astray\"\r\n"
            + "not a row\r\n";
        // The comparison is exact, so the row with the stray quote and the line without an id must
        // both be dropped.
        Assert.Equal(
            new Dictionary<int, string>
            {
                [Texts.StartTip] = "Drag to steer, beat the green ones",
                [Texts.AttackTip] = "Tap \"fast\"!",
                [Texts.LevelTitle] = "Level {0}",
            },
            Texts.Read(table)
        );
    }
}
