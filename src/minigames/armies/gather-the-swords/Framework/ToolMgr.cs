/*
 * Supplies helpers for quadratic curves, random draws, interpolation, time and colour text, array
 * searches and sorts, and a sampled spline. List picks draw an index through Rng and count on the
 * upper bound being left out. The colour methods pack channels as two hex digits each, red first.
 * The array methods share two workers, Best and Exchange, whose sign argument alone separates
 * largest from smallest and rising from falling. The spline goes in order:
 * PathControlPointGenerator pads the points, then Interp reads the padded array. DelayCallBack is
 * the one helper here that acts through the open game.
 */
using System.Globalization;

namespace WeaponStormEnter;

/// <summary>Curves, draws, numbers and texts that the framework's games share.</summary>
public sealed class ToolMgr : Singleton<ToolMgr>
{
    private const int SecondsPerMinute = 60;

    /// <summary>
    /// Points of the quadratic curve at t = i / count, the last replaced by the end point, so that the list runs
    /// from the start exactly to the end.
    /// </summary>
    public static List<Vector3> Bezier(Vector3 startPoint, Vector3 midPoint, Vector3 endPoint, int vertexCount)
    {
        var points = new List<Vector3>(vertexCount);
        for (int i = 0; i < vertexCount; i++)
            points.Add(GetPoint(startPoint, midPoint, endPoint, (float)i / vertexCount));
        // With a count of 4 the loop samples t = 0, 0.25, 0.5 and 0.75, and the last of these
        // gives way to the end point, so the final step is longer in t than the rest. A count of 1
        // yields just the end point, and 0 an empty list, which the test keeps from being indexed.
        if (points.Count > 0)
            points[^1] = endPoint;
        return points;
    }

    public static Vector3 GetPoint(Vector3 startPoint, Vector3 midPoint, Vector3 endPoint, float t) =>
        Krin.Engine.Bezier.Quadratic(t, startPoint, midPoint, endPoint);

    public static int Range(int min, int max) => Rng.Range(min, max);

    /// <summary>
    /// Adds 1 because the draw leaves out its upper bound: (1, 3) can give 1, 2 or 3. The maximum
    /// must lie below int.MaxValue, or the sum overflows.
    /// </summary>
    public static int RangeWithMax(int min, int max) => Rng.Range(min, max + 1);

    public static bool RangeTrueOrFalse() => Rng.Range(0f, 1f) >= 0.5f;

    /// <summary>
    /// A null list is logged and answered with the default value. The list must otherwise hold at
    /// least one item, since an empty one has no index to read.
    /// </summary>
    public static T? RandomRange<T>(IReadOnlyList<T>? list)
    {
        if (list is null)
        {
            Log.Error("getrandom list is null");
            return default;
        }
        return list[Rng.Range(0, list.Count)];
    }

    /// <summary>
    /// Removes by equality and not by the drawn index, so among equal items the first in the list
    /// goes. A null list passes through RandomRange, which logs it and returns the default.
    /// </summary>
    public static T? RandomAndRemove<T>(List<T>? list)
    {
        var chosen = RandomRange(list);
        if (list is not null)
            list.Remove(chosen!);
        return chosen;
    }

    public static T? RandomWithWeight<T>(IReadOnlyList<T> list, IReadOnlyList<int> weights)
    {
        if (list.Count != weights.Count)
        {
            Log.Error("list and weight count is unique");
            return default;
        }
        // Picks by walking down the weights: with 2, 3 and 5 the draw is 0 to 9, and a draw of 4
        // becomes 2, then -1, which picks the second item. An item of weight 0 cannot take the
        // draw below zero, so the loop passes it by.
        int draw = Rng.Range(0, weights.Sum());
        for (int i = 0; i < list.Count; i++)
        {
            draw -= weights[i];
            if (draw < 0)
                return list[i];
        }
        // Reached when no weight took the draw below zero, as with empty lists or weights that are
        // all 0.
        return list.Count > 0 ? list[^1] : default;
    }

    /// <summary>
    /// Outside 0 to 1 the nearer end is returned exactly. Between them the cast cuts off the
    /// fraction, so from 0 to 10 at 0.25 gives 2.
    /// </summary>
    public static int Lerp(int a, int b, float t) =>
        t <= 0 ? a
        : t >= 1 ? b
        : (int)(a + (b - a) * t);

    /// <summary>
    /// The ends skip the arithmetic and so stay exact; between them the sum runs in float, which
    /// holds every whole number only up to 16,777,216.
    /// </summary>
    public static long Lerp(long a, long b, float t) =>
        t <= 0 ? a
        : t >= 1 ? b
        : (long)(a + (b - a) * t);

    /// <summary>
    /// Drops the fraction and lets minutes run past 59: 125.7 gives "02:05" and 3661 gives "61:01".
    /// The dashes stand for exactly 0 only, so 0.4 still reads "00:00".
    /// </summary>
    public static string GetTimeDesc(float seconds, bool showZero)
    {
        if (seconds == 0 && !showZero)
            return "--:--";
        int whole = (int)seconds;
        return $"{Pad(whole / SecondsPerMinute)}:{Pad(whole % SecondsPerMinute)}";
    }

    /// <summary>
    /// Keys match by exact case, and an unlisted one falls back to English.
    /// </summary>
    public static string GetLangDesc(string lang) =>
        lang switch
        {
            "Chinese" => "中文",
            "Dutch" => "Nederlands",
            "French" => "Français",
            "German" => "Deutsch",
            "Greek" => "Ελληνικά",
            "Italian" => "Italiano",
            "Japanese" => "日本語",
            "Korean" => "한국의",
            "Portuguese" => "Português (PT)",
            "PortugueseBrazil" => "Português (BR)",
            "Russian" => "Русский",
            "Spanish" => "Español (ES)",
            "SpanishLatin" => "Español (AL)",
            "Turkish" => "Türk",
            "Ukrainian" => "Українська",
            _ => "English",
        };

    /// <summary>
    /// Leaves out alpha and the leading "#", so a colour taken back through HexToColor comes out
    /// opaque.
    /// </summary>
    public static string ColorToHex(Color color) => $"{Byte(color.R):X2}{Byte(color.G):X2}{Byte(color.B):X2}";

    public static Color HexToColor(string text)
    {
        string digits = text.TrimStart('#');
        if (
            digits.Length is 6 or 8
            && uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value)
        )
        {
            // Six digits carry no alpha, so they move up a byte and gain a full one: FF8000
            // becomes FF8000FF. The shifts below can then read both lengths alike.
            if (digits.Length == 6)
                value = value << 8 | 0xFF;
            return new Color(
                (value >> 24) / 255f,
                (value >> 16 & 0xFF) / 255f,
                (value >> 8 & 0xFF) / 255f,
                (value & 0xFF) / 255f
            );
        }
        Log.Error("Hex " + text + " To Color Failed!");
        return Color.White;
    }

    /// <summary>Points evenly round a circle, the first at angle 0.</summary>
    public static List<Vector3> GetCirclePoint(Vector3 center, float r, int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => i * 360f / count * MathF.PI / 180)
                .Select(angle => center + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * r),
        ];

    /// <summary>
    /// The layer's number becomes a one-bit mask, so the ray meets that layer alone; null means it
    /// hit nothing within the distance.
    /// </summary>
    public static Vector3? RayToPoint(Vector2 screenPoint, float distance, string layerName, Camera camera) =>
        World3D.Raycast(camera.ScreenPointToRay(screenPoint), out var hit, distance, 1 << Layers.Number(layerName))
            ? hit.Point
            : null;

    /// <summary>Acts once after so many seconds of game time, on the open game's runner; nothing once it has closed.</summary>
    public static void DelayCallBack(Action callBack, float delayTime) =>
        StormGame.Standing?.Later(callBack, delayTime);

    private static string Pad(int part) => part < 10 ? "0" + part : part.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Clamping first keeps each channel within two hex digits; 0.5 comes to 127.5 and rounds to
    /// 128, or 80.
    /// </summary>
    private static int Byte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}

/// <summary>Searches and sorts of arrays.</summary>
public static class ArrayHelper
{
    /// <summary>
    /// Gives the default when nothing matches, which for a value type such as int looks the same as
    /// a found 0.
    /// </summary>
    public static T? Find<T>(T[] array, Func<T, bool> condition) => array.FirstOrDefault(condition);

    public static T[] FindAll<T>(T[] array, Func<T, bool> condition) => [.. array.Where(condition)];

    public static T? Max<T, TKey>(T[] array, Func<T, TKey> key)
        where TKey : IComparable<TKey> => Best(array, key, better: 1);

    public static T? Min<T, TKey>(T[] array, Func<T, TKey> key)
        where TKey : IComparable<TKey> => Best(array, key, better: -1);

    /// <summary>
    /// Sorts the given array in place and returns nothing, unlike the LINQ method of that name.
    /// </summary>
    public static void OrderBy<T, TKey>(T[] array, Func<T, TKey> key)
        where TKey : IComparable<TKey> => Exchange(array, key, outOfOrder: 1);

    public static void OrderByDescending<T, TKey>(T[] array, Func<T, TKey> key)
        where TKey : IComparable<TKey> => Exchange(array, key, outOfOrder: -1);

    public static TKey[] Select<T, TKey>(T[] array, Func<T, TKey> key) => [.. array.Select(key)];

    private static T? Best<T, TKey>(T[] array, Func<T, TKey> key, int better)
        where TKey : IComparable<TKey>
    {
        if (array.Length == 0)
            return default;
        var best = array[0];
        // CompareTo may return any size of number, so only its sign is compared. Equal keys do not
        // replace the best so far, so the first of them wins.
        foreach (var item in array.Skip(1))
            if (Math.Sign(key(item).CompareTo(key(best))) == better)
                best = item;
        return best;
    }

    /// <summary>Swaps the i-th element with every later one that compares out of order.</summary>
    private static void Exchange<T, TKey>(T[] array, Func<T, TKey> key, int outOfOrder)
        where TKey : IComparable<TKey>
    {
        // After each pass of i, that slot holds its final item. The key runs twice per comparison,
        // so it must give steady answers and is best kept cheap. Equal keys can change order: 2a,
        // 2b, 1 ends as 1, 2b, 2a.
        for (int i = 0; i < array.Length; i++)
        for (int j = i + 1; j < array.Length; j++)
            if (Math.Sign(key(array[i]).CompareTo(key(array[j]))) == outOfOrder)
                (array[i], array[j]) = (array[j], array[i]);
    }
}

/// <summary>A Catmull-Rom track through given points; the game uses none.</summary>
public sealed class MyBezier
{
    /// <summary>
    /// Must stay above zero, since GetTrackPoint divides by a multiple of it.
    /// </summary>
    public int baseCount = 10;

    /// <summary>The track sampled with <see cref="baseCount"/> points to a leg.</summary>
    public List<Vector3> GetTrackPoint(IReadOnlyList<Vector3> points)
    {
        var controls = PathControlPointGenerator(points);
        // Three points make 2 legs, so 20 steps and 21 samples, both ends included. A single point
        // counts as one leg and is repeated 11 times.
        int count = baseCount * Math.Max(1, points.Count - 1);
        return [.. Enumerable.Range(0, count + 1).Select(i => Interp(controls, (float)i / count))];
    }

    /// <summary>The points with a mirrored one added at each end, so that the curve passes through the first and last.</summary>
    public static Vector3[] PathControlPointGenerator(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0)
            return [];
        return
        [
            2 * points[0] - (points.Count > 1 ? points[1] : points[0]),
            .. points,
            2 * points[^1] - (points.Count > 1 ? points[^2] : points[^1]),
        ];
    }

    public static Vector3 Interp(Vector3[] controls, float t)
    {
        // Each leg needs four neighbouring controls, so 5 controls give 2 legs. Fewer than 4 give
        // none, and the middle control of a padded single point is returned instead.
        int legs = controls.Length - 3;
        if (legs < 1)
            return controls.Length > 1 ? controls[1] : Vector3.Zero;
        // At t = 1 the floor would name a leg past the last, so it is held to the last one with u
        // = 1, which lands on c. With 2 legs, t = 0.75 gives leg 1 and u = 0.5.
        int leg = Math.Min((int)MathF.Floor(t * legs), legs - 1);
        float u = t * legs - leg;
        var (a, b, c, d) = (controls[leg], controls[leg + 1], controls[leg + 2], controls[leg + 3]);
        return 0.5f
            * ((-a + 3 * b - 3 * c + d) * (u * u * u) + (2 * a - 5 * b + 4 * c - d) * (u * u) + (-a + c) * u + 2 * b);
    }
}
