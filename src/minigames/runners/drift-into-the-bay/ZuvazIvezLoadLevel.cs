using System.Globalization;

namespace ZuvazIvez;

/// <summary>Sits on a level scene, whose levels wait as inactive children "Level1", "Level2"...: wakes the opened one.</summary>
public sealed class ZuvazIvezLoadLevel : Component, IDriftPart
{
    public const string LevelNamePattern = "Level{0}";

    public static string LevelName(int levelId) =>
        string.Format(CultureInfo.InvariantCulture, LevelNamePattern, levelId);

    [NotSaved]
    private int levelId;

    /// <summary>Takes the lot, whose level this scene wakes.</summary>
    public void Join(DriftLot lot) => levelId = lot.Entry.currentLevelId;

    protected override void OnFirstFrame()
    {
        var name = LevelName(levelId);
        if (Transform.Find(name) is { } level)
            level.Owner.SetActive(true);
        else
            Log.Error($"{Owner.Name} holds no {name}");
    }
}
