using System.Globalization;

namespace VazUza;

/// <summary>The asset path of a level's scene: level07 for level 7, level12 for level 12.</summary>
public static class GetLevelPath
{
    public const string prePath = "dezeverera/vazuza/prefab/pfscenes/";
    public const string endPath = ".prefab";
    public const string levelName = "level";

    /// <summary>The last name built.</summary>
    public static string midPath = "";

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
