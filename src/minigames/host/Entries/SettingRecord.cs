namespace xq;

/// <summary>
/// An engine setting switched for a game through the two functions given, the new value applied when made and the old
/// one put back by <see cref="Reset"/>; the setting's kin of <see cref="IgnoredLayers"/>.
/// </summary>
public abstract class SettingRecord<T>
{
    public readonly T mOldVal;
    public readonly Action<T> mSetFunc;

    protected SettingRecord(Func<T> recordFunc, Action<T> setFunc, T newVal)
    {
        (mOldVal, mSetFunc) = (recordFunc(), setFunc);
        setFunc(newVal);
    }

    public void Reset() => mSetFunc(mOldVal);
}
