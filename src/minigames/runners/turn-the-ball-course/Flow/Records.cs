namespace BallCourse;

/// <summary>An engine setting that the game changed, and how to put it back.</summary>
public interface IRecord
{
    void Reset();
}

/// <summary>Whether collisions between two layers are ignored, as it was before the game set it.</summary>
public sealed class CollisionItem : IRecord
{
    public readonly int a;
    public readonly int b;
    public readonly bool oldVal;

    public CollisionItem(int a, int b, bool newVal)
    {
        (this.a, this.b) = (a, b);
        oldVal = World3D.IgnoresLayers(a, b);
        World3D.IgnoreLayers(a, b, newVal);
    }

    public void Reset() => World3D.IgnoreLayers(a, b, oldVal);
}

/// <summary>Any other setting, read and written through the two functions given.</summary>
public sealed class SettingItem<T> : IRecord
{
    public readonly T mOldVal;
    public readonly Action<T> mSetFunc;

    public SettingItem(Func<T> recordFunc, Action<T> setFunc, T newVal)
    {
        (mOldVal, mSetFunc) = (recordFunc(), setFunc);
        setFunc(newVal);
    }

    public void Reset() => mSetFunc(mOldVal);
}

/// <summary>The layers of the course, looked up by name.</summary>
public static class LayerDefine
{
    public static readonly int LAYER_Default = Layers.Number("Default");
    public static readonly int LAYER_Collider = Layers.Number("L12");
    public static readonly int LAYER_Fever = Layers.Number("L13");
    public static readonly int LAYER_Ball = Layers.Number("L14");
    public static readonly int LAYER_EndBox = Layers.Number("L15");

    /// <summary>
    /// Every pair whose collisions the course switches off. Balls still hit each other and the end box, so that the
    /// stack piles up in the box.
    /// </summary>
    public static IEnumerable<(int, int)> IgnoredPairs()
    {
        int[] course = [LAYER_Default, LAYER_Collider, LAYER_Fever, LAYER_Ball, LAYER_EndBox];
        for (int i = 0; i < 3; i++)
        for (int j = i; j < course.Length; j++)
            yield return (course[i], course[j]);
        yield return (LAYER_EndBox, LAYER_EndBox);
    }
}
