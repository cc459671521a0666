using System.Globalization;

namespace ZazeZizOzido;

/// <summary>Distances on the board, heights left out.</summary>
public static class CalculateTool
{
    public static float Distance2D(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>The candidate nearest to one, the first of equals; none for an empty list or a lone missing one.</summary>
    public static Transform? NearestObject2D(Transform one, IReadOnlyList<Transform?> all)
    {
        if (all.Count == 0)
        {
            Log.Error("CompareAll is invalid");
            return null;
        }
        if (all.Count == 1)
        {
            if (all[0] is null)
                Log.Error("CompareAll length is 1, but invalid");
            return all[0];
        }
        Transform? nearest = all[0];
        float least = nearest is null ? float.PositiveInfinity : Distance2D(one.Position, nearest.Position);
        foreach (var candidate in all.Skip(1))
        {
            if (
                candidate is not null
                && Distance2D(one.Position, candidate.Position) is var distance
                && distance < least
            )
                (nearest, least) = (candidate, distance);
        }
        return nearest;
    }
}

/// <summary>The paths of the game's assets.</summary>
public static class GetABPath
{
    public const string prePathAB = "dezeverera/zazezizozido/prefab/pfscene/";
    public const string endPath = ".prefab";
    public const string levelName = "level";
    public const string prePathCSV = "dezeverera/zazezizozido/data/";
    public const string midPathCSV = "levelinfomations.csv";

    /// <summary>The name of the level whose path the opening in play built; empty before it has built one.</summary>
    public static string midPathAB
    {
        get => ZazeZizOzidoEnter.Instance.LevelName;
        set => ZazeZizOzidoEnter.Instance.LevelName = value;
    }

    /// <summary>Level 7 is "level07", level 12 "level12".</summary>
    public static string GetPathByID(int id)
    {
        Log.Info("Is getting ID");
        midPathAB = LevelName(id);
        return prePathAB + midPathAB + endPath;
    }

    public static string LevelName(int id) =>
        levelName + (id <= 9 ? "0" : "") + id.ToString(CultureInfo.InvariantCulture);

    public static string GetCSVPath() => prePathCSV + midPathCSV;
}

/// <summary>A row of the level information table, which the game names but does not read.</summary>
public sealed class CSVABData
{
    public int LevelNum;
    public int CharacterCount;
    public int EnemyBrickGetInterval;
    public int EnemyMaxHealth;
}
