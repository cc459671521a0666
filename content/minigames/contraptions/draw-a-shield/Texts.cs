/*
 * Supplies the language table as comma-separated text, made anew on each read, taking the English
 * hint from Screen so both match.
 */
namespace Krin.Content.DrawAShield;

/// <summary>The game's texts, one column a language.</summary>
internal static class Texts
{
    public const string HintKey = "hint";

    public static TextAsset Table =>
        new(
            $"""
            texts of the shield puzzle
            key,EN,CN
            {HintKey},{Screen.HowToPlay},画一条线保护英雄，坚持3秒！
            """
        )
        {
            Name = "language",
        };
}
