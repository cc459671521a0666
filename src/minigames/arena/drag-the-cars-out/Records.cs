namespace DorArIra;

/// <summary>An engine setting that the game changed, and how to put it back.</summary>
public interface IRecord
{
    void Reset();
}

/// <summary>A setting read and written through the two functions given; the new value is applied at once.</summary>
public sealed class SettingItem<T> : IRecord
{
    public readonly T mOldVal;
    public readonly Action<T> mSetFunc;

    public SettingItem(Func<T> getFunc, Action<T> setFunc, T newVal)
    {
        (mOldVal, mSetFunc) = (getFunc(), setFunc);
        setFunc(newVal);
    }

    public void Reset() => mSetFunc(mOldVal);
}
