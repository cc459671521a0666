using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>The game's own helpers beside the kit's: vectors, HTML colours and shuffling.</summary>
public static class EngineExtension
{
    public static void StartDelayCall(this Component behaviour, float delayTime, Action? callback = null) =>
        VirOzurur.EngineExtension.StartDelayCall(behaviour, delayTime, callback);

    public static void SetGroupVisible(this CanvasGroup group, bool isShow) =>
        VirOzurur.EngineExtension.SetGroupVisible(group, isShow);

    public static Vector3 ToVector3(this Vector2 vec) => new(vec.X, vec.Y, 0);

    /// <summary>The colour of a text such as "#009bff", opaque; clear black for a text that is none.</summary>
    public static Color ToColor(string s) => Color.TryParse(s, out var color) ? color : default;

    /// <summary>From the last index down, each item changes places with one at or below it.</summary>
    public static void Shuffle<T>(this IList<T> list, RandomStream random)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            int j = random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
