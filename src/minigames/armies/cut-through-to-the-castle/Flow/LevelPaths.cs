using System.Globalization;

namespace VazUza;

/// <summary>The asset path of a level's scene: level07 for level 7, level12 for level 12.</summary>
public static class GetLevelPath
{
    public const string prePath = "dezeverera/vazuza/prefab/pfscenes/";
    public const string endPath = ".prefab";
    public const string levelName = "level";

    private static readonly OpeningValue<string> lastBuilt = new("");

    /// <summary>The last name built, which the opening that built it keeps.</summary>
    public static string midPath
    {
        get => lastBuilt.Value;
        set => lastBuilt.Value = value;
    }

    public static string GetPathByID(int id)
    {
        string name = levelName + (id < 10 ? "0" : "") + id.ToString(CultureInfo.InvariantCulture);
        midPath = name;
        string path = prePath + name + endPath;
        Log.Info(path);
        return path;
    }
}

/// <summary>The asset path of the level table.</summary>
public static class GetABPath_CSV
{
    public const string prePath = "dezeverera/vazuza/data/";
    public const string name = "levelinfomations.csv";

    public static string GetCSVPath() => prePath + name;
}
