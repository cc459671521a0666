namespace VozaRezi;

/// <summary>Where the level templates lie.</summary>
public static class GetLevelPath
{
    public const string Folder = "dezeverera/vozarezi/prefab/pfscenes/";

    /// <summary>The level's template path, written to the log as the game asks for it.</summary>
    public static string GetPathByID(int id)
    {
        var path = PathOf(id);
        Log.Info(path);
        return path;
    }

    /// <summary>The level's template path, with no log line: what the content build files the template under.</summary>
    public static string PathOf(int id) => Folder + "level" + (id < 10 ? "0" : "") + id + ".prefab";
}

/// <summary>Where the level table and the tutorial's texts lie.</summary>
public static class GetABPath_CSV
{
    public const string Folder = "dezeverera/vozarezi/data/";
    public const string TextsPath = Folder + "texts.csv";

    public static string GetCSVPath() => Folder + "levelinfomations.csv";
}
