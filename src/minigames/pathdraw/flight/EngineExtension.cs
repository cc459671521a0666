namespace Krin.MiniGames.PathDraw.Flight;

/// <summary>The flight games' small helpers on the engine's types, beside the kit's.</summary>
public static class EngineExtension
{
    /// <summary>Calls back after so many seconds of game time, unless the component's routines are stopped first.</summary>
    public static void StartDelayCall(Component behaviour, float delayTime, Action? callback = null) =>
        VirOzurur.EngineExtension.StartDelayCall(behaviour, delayTime, callback);

    public static Vector3 ToVector3(this Vector2 vec) => new(vec.X, vec.Y, 0);

    /// <summary>Transparent black for a text that names no colour.</summary>
    public static Color ToColor(string s) => Color.TryParse(s, out var color) ? color : new Color(0, 0, 0, 0);

    public static void Shuffle<T>(List<T> list) => Rng.Shared.Shuffle(list);
}
