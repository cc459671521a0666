namespace BallCourse;

/// <summary>An engine setting that the game changed, and how to put it back.</summary>
public interface IRecord
{
    void Reset();
}

/// <summary>Whether collisions between two layers are ignored, as it was before the game set it.</summary>
public sealed class CollisionItem(int a, int b, bool newVal) : IgnoredLayers3D(a, b, newVal), IRecord;

/// <summary>Any other setting, read and written through the two functions given.</summary>
public sealed class SettingItem<T>(Func<T> recordFunc, Action<T> setFunc, T newVal)
    : SettingRecord<T>(recordFunc, setFunc, newVal),
        IRecord;
