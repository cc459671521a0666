namespace ZiDerOdeDare;

/// <summary>The look of a level: every four levels the next of four themes, and again after sixteen.</summary>
public static class SceneTheme
{
    public const int LevelsATheme = 4;
    public const int Count = 4;

    public static readonly Color[] Fog = [App.desertScene, App.waterScene, App.iceScene, App.volcanoScene];

    public static readonly Color[] Light = [App.desertLight, App.waterLight, App.iceLight, App.volcanoLight];

    public static int Of(int level) => level / LevelsATheme % Count;

    /// <summary>The fourth of every four levels ends with the tapping fight.</summary>
    public static bool HasTappingFight(int level) => level % LevelsATheme == LevelsATheme - 1;
}
