using xq.MiniGameBase;

namespace DezeveRera.RuvG;

/// <summary>
/// Plays haptics only while they are on and the game runs fast enough for them; a game that asks for a gap also drops
/// a preset that comes too soon after the last one.
/// </summary>
public abstract class VibrationGate<T> : RuvMonoSingleton<T>
    where T : VibrationGate<T>
{
    private readonly float presetGap;

    public float minFps = 35;
    public bool isOn = true;

    [NotSaved]
    public FpsMgr? _fpsMgr;

    /// <summary>The engine time of the last preset played.</summary>
    [NotSaved]
    public float lastVibTime = float.NegativeInfinity;

    /// <param name="presetGap">The least number of seconds between two presets.</param>
    protected VibrationGate(float presetGap) => this.presetGap = presetGap;

    public void PlayPreset(HapticType presetType)
    {
        if (!isOn)
            return;
        if (Game is { } game)
            _fpsMgr = game.Mgr<FpsMgr>();
        if (Time.Elapsed - lastVibTime < presetGap || TooSlow())
            return;
        MiniVibration.PlayPreset((MiniVibration.PresetType)presetType);
        lastVibTime = Time.Elapsed;
    }

    public void PlayEmphasis(float strengh, float frequency)
    {
        if (!isOn)
            return;
        FindMeter();
        if (!TooSlow())
            MiniVibration.PlayEmphasis(strengh, frequency);
    }

    public void PlayConstant(float strengh, float frequency, float duration)
    {
        if (!isOn)
            return;
        FindMeter();
        if (!TooSlow())
            MiniVibration.PlayConstant(duration, strengh, frequency);
    }

    private void FindMeter()
    {
        if (_fpsMgr == null)
            _fpsMgr = Game?.Mgr<FpsMgr>();
    }

    private bool TooSlow() => _fpsMgr != null && _fpsMgr.fps < minFps;
}
