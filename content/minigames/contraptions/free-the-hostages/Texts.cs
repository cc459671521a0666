namespace Krin.Content.FreeTheHostages;

/// <summary>The game's language table: Chinese, English, and the column that any other language reads.</summary>
internal static class Texts
{
    public static TextAsset Table =>
        new(
            """
            texts of the rescue contraption
            key,CN,EN,temp
            level,关卡 {0},Level {0},Level {0}
            free,救出人质,Free the hostages,Free the hostages
            """
        )
        {
            Name = "language",
        };
}
