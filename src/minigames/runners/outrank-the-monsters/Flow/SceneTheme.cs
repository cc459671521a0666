namespace ZiDerOdeDare;

/// <summary>The look of a level: every four levels the next of four themes, and again after sixteen.</summary>
public static class SceneTheme
{
    public const int LevelsATheme = 4;
    public const int Count = 4;

    /// <summary>The fog of each theme: desert, water, ice, volcano.</summary>
    public static readonly IReadOnlyList<Color> Fog =
    [
        new(0.8980392f, 0.6862745f, 0.36862746f, 1),
        new(0.54509807f, 0.91764706f, 0.9254902f, 1),
        new(0.693f, 0.977f, 1, 1),
        new(0.7647059f, 0.38431373f, 0.30588236f, 1),
    ];

    /// <summary>The light of each theme, in the same order.</summary>
    public static readonly IReadOnlyList<Color> Light =
    [
        new(1, 1, 1, 1),
        new(0.495f, 0.657f, 1, 1),
        new(0.693f, 0.977f, 1, 1),
        new(1, 0.871f, 0.863f, 1),
    ];

    public static int Of(int level) => level / LevelsATheme % Count;

    /// <summary>The fourth of every four levels ends with the tapping fight.</summary>
    public static bool HasTappingFight(int level) => level % LevelsATheme == LevelsATheme - 1;
}
