using System.Diagnostics;

namespace Krin.Base;

/// <summary>Differences of texts, paths of scene objects, a tick counter, and two hooks that the scripts install.</summary>
[Patchable]
public static class UtilityTool
{
    /// <summary>Text id to text.</summary>
    public static Func<int, string?>? GetLanguage;
    public static Func<bool>? HasNotchScreen;

    private static readonly long startTime = Stopwatch.GetTimestamp();

    /// <summary>Milliseconds since the class was first used. Safe on any thread.</summary>
    public static int GetTickCount()
    {
        var start = startTime;
        return (int)(long)Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Cuts what two texts have in common off both ends.</summary>
    /// <returns>The length of the common start; -1 when the texts are equal or it outruns the common end by two or more.</returns>
    public static int GetDiffStr(string a, string b, out string middleOfA, out string middleOfB)
    {
        if (a == b)
        {
            middleOfA = middleOfB = "";
            return -1;
        }

        var (prefix, suffix) = CommonEnds([a, b]);
        (middleOfA, middleOfB) = (a[prefix..^suffix], b[prefix..^suffix]);
        Log.Info($"GetDiffStr:{a},{b},{middleOfA},{middleOfB},{prefix}");
        return suffix + 1 < prefix ? -1 : prefix;
    }

    /// <summary>Cuts what all the texts have in common off both ends.</summary>
    public static void GetDiffStrs(List<string> texts, out List<string> middles)
    {
        var (prefix, suffix) = CommonEnds(texts);
        middles = texts.ConvertAll(text => text[prefix..^suffix]);
    }

    /// <summary>The names from <paramref name="root"/>, or from the top, down to <paramref name="sel"/>, joined by "/".</summary>
    public static string CopyPathTo(Transform sel, Transform? root = null)
    {
        var names = new Stack<string>();
        for (var step = sel; step is not null; step = step == root ? null : step.Parent)
            names.Push(step.Owner.Name);
        return string.Join('/', names);
    }

    // An end on which the texts agree for the whole length of the shortest counts as no common end.
    private static (int Prefix, int Suffix) CommonEnds(List<string> texts)
    {
        var shortest = texts.Min(text => text.Length);
        var prefix = FirstDifference(Index.FromStart);
        return (prefix, Math.Min(FirstDifference(i => Index.FromEnd(i + 1)), shortest - prefix));

        int FirstDifference(Func<int, Index> at) =>
            Enumerable.Range(0, shortest).FirstOrDefault(i => texts.Exists(text => text[at(i)] != texts[0][at(i)]));
    }
}
