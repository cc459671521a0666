using System.Globalization;

namespace ZovoDeruzir;

/// <summary>The game's tunable numbers by name.</summary>
public enum GameParam
{
    Speed = 0,
    AngleLerpFactor = 1,
    UnitRotateSpeed = 2,
    EnemySpeed = 3,
    GameStartDelayDuration = 4,
    CoinRadius = 5,
    CameraGameZoom = 6,
    CameraMenuZoom = 7,
    CameraSeekZoom = 8,
    CoinsByRescue = 9,
    AudibilityRadius = 10,
    MinDistanceToEnemy = 11,
    RescueReloadDuration = 12,
}

/// <summary>
/// A map of the tunable numbers, filled with their defaults. A value may also be a point, kept as a vector once its
/// text has been read.
/// </summary>
public sealed class GameConfig
{
    public const string Name = "config";

    public Dictionary<GameParam, object> ParamsMap { get; } =
        new()
        {
            [GameParam.Speed] = 1,
            [GameParam.AngleLerpFactor] = 10,
            [GameParam.UnitRotateSpeed] = 300,
            [GameParam.EnemySpeed] = 5.0f,
            [GameParam.GameStartDelayDuration] = 3,
            [GameParam.CoinRadius] = 1.0f,
            [GameParam.CameraGameZoom] = 60,
            [GameParam.CameraMenuZoom] = 88,
            [GameParam.CameraSeekZoom] = 15,
            [GameParam.CoinsByRescue] = 10.0f,
            [GameParam.AudibilityRadius] = 10.0f,
            [GameParam.MinDistanceToEnemy] = 5,
            [GameParam.RescueReloadDuration] = 3,
        };

    public float GetValue(GameParam param) => Convert.ToSingle(Stored(param), CultureInfo.InvariantCulture);

    /// <summary>The value as a point; its text is read once and the point kept in its place.</summary>
    public Vector3 GetV3Value(GameParam param)
    {
        if (Stored(param) is Vector3 point)
            return point;
        if (!TryParseVector3(Stored(param).ToString() ?? "", out point))
            return default;
        ParamsMap[param] = point;
        return point;
    }

    /// <summary>Reads a point written as "(1, 2, 3)" or as {"x":1,"y":2,"z":3}.</summary>
    public static bool TryParseVector3(string text, out Vector3 vector)
    {
        vector = default;
        if (text.Contains('('))
            text = text.Replace("(", ":").Replace(",", ",:").Replace(")", "").Replace(" ", "");
        foreach (string dropped in new[] { "\r", "\n", "}", "\"" })
            text = text.Replace(dropped, "");
        string[] parts = text.Split(',');
        var axes = new float[3];
        for (int axis = 0; axis < axes.Length; axis++)
        {
            int colon = axis < parts.Length ? parts[axis].IndexOf(':') : -1;
            if (colon < 0 || !float.TryParse(parts[axis][(colon + 1)..], CultureInfo.InvariantCulture, out axes[axis]))
                return false;
        }
        vector = new Vector3(axes[0], axes[1], axes[2]);
        return true;
    }

    private object Stored(GameParam param) =>
        ParamsMap.TryGetValue(param, out var value)
            ? value
            : throw new KeyNotFoundException($"no game parameter {param}");
}
