namespace VozaRezi;

/// <summary>Where the level templates lie.</summary>
public static class GetLevelPath
{
    public const string Folder = "dezeverera/vozarezi/prefab/pfscenes/";

    public static string GetPathByID(int id)
    {
        var path = Folder + "level" + (id < 10 ? "0" : "") + id + ".prefab";
        Log.Info(path);
        return path;
    }
}

/// <summary>Where the level table and the tutorial's texts lie.</summary>
public static class GetABPath_CSV
{
    public const string Folder = "dezeverera/vozarezi/data/";
    public const string TextsPath = Folder + "texts.csv";

    public static string GetCSVPath() => Folder + "levelinfomations.csv";
}
