using System.Globalization;

namespace ZuvazIvez;

/// <summary>Sits on a level scene, whose levels wait as inactive children "Level1", "Level2"...: wakes the opened one.</summary>
public sealed class ZuvazIvezLoadLevel : Component
{
    public const string LevelNamePattern = "Level{0}";

    public static string LevelName(int levelId) =>
        string.Format(CultureInfo.InvariantCulture, LevelNamePattern, levelId);

    protected override void OnFirstFrame()
    {
        var name = LevelName(ZuvazIvezEnter.Instance.currentLevelId);
        if (Transform.Find(name) is { } level)
            level.Owner.SetActive(true);
        else
            Log.Error($"{Owner.Name} holds no {name}");
    }
}
