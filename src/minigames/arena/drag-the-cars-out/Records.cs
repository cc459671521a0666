namespace DorArIra;

/// <summary>An engine setting that the game changed, and how to put it back.</summary>
public interface IRecord
{
    void Reset();
}

/// <summary>A setting read and written through the two functions given; the new value is applied at once.</summary>
public sealed class SettingItem<T>(Func<T> getFunc, Action<T> setFunc, T newVal)
    : SettingRecord<T>(getFunc, setFunc, newVal),
        IRecord;
