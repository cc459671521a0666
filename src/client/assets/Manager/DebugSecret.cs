namespace Krin.Base;

/// <summary>Recognises a sequence of taps in the three columns of the screen. A wrong column is simply ignored.</summary>
[Patchable]
public sealed class DebugSecret(int[] code)
{
    private const int Columns = 3;
    private const float LongestPauseSeconds = 1;

    /// <summary>The real time of the last tap that matched.</summary>
    public float lastTime;
    public int[] keys = code;

    /// <summary>The number of steps matched so far.</summary>
    public int rate;
    public bool matched;

    /// <summary>Looks at this frame's input; true from the call after the last step.</summary>
    public bool Check()
    {
        if (rate >= keys.Length)
            matched = true;
        else if (Input.AnyKeyPressed)
            Press((int)(Input.MousePosition.X * Columns / Screen.Width) + 1);
        return matched;
    }

    public void Reset() => (matched, rate) = (false, 0);

    public bool IsChecked() => matched;

    private void Press(int column)
    {
        if (rate > 0 && Time.RealElapsed - lastTime > LongestPauseSeconds)
            rate = 0;
        else if (column == keys[rate])
            (rate, lastTime) = (rate + 1, Time.RealElapsed);
    }
}
