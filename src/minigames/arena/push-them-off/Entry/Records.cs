namespace DeriRovoz;

/// <summary>An engine setting that the game changed, and how to put it back.</summary>
public interface IRecord
{
    void Reset();
}

/// <summary>Whether the 3D physics ignores contacts between two layers, switched for the game and put back.</summary>
public sealed class CollisionItem(int a, int b, bool newVal) : IgnoredLayers3D(a, b, newVal), IRecord;

/// <summary>A setting read and written through the two functions given; the new value is applied at once.</summary>
public sealed class SettingItem<T>(Func<T> recordFunc, Action<T> setFunc, T newVal)
    : SettingRecord<T>(recordFunc, setFunc, newVal),
        IRecord;
