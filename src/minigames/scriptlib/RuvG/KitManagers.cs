using System.Globalization;
using DezeveRera.RuvG;
using FrameworkFps = DezeveRera.RuvG.FpsMgr;
using FrameworkLocalizer = DezeveRera.RuvG.RuvLocalizeMgr;
using FrameworkVibration = DezeveRera.RuvG.VibrationMgr;

namespace DezeveRera.lib_Veldrin.RuvG;

/// <summary>The frame-rate monitor of a library game, which also tells the scripts the recent rate every sixth sample.</summary>
public sealed class FpsMgr : FrameworkFps
{
    private const int RecentSamples = 5;

    public Action<int>? onLastFps;

    protected override void OnCycle()
    {
        int recent = lastFps(RecentSamples, -1);
        if (recent > 0)
            onLastFps?.Invoke(recent);
    }
}

/// <summary>The haptics gate of a library game.</summary>
public sealed class VibrationMgr : FrameworkVibration
{
    /// <summary>Kept for the templates; nothing reads it.</summary>
    public bool log = true;
}

/// <summary>The language table of a library game, held as text, with texts that take arguments.</summary>
[ScrptsOrder(EScriptsOrder.Init, -3)]
public sealed class RuvLocalizeMgr : FrameworkLocalizer
{
    public new TextAsset? LanguageCsv;

    /// <summary>The text of a key with {0}, {1} and so on filled from the arguments.</summary>
    public string GetTranslateFormat(string key, string[] obj) =>
        TryTranslate(key, out var text) ? string.Format(CultureInfo.InvariantCulture, text, (object[])obj) : Missing;

    protected override void ReadTable(Action<string> read)
    {
        if (LanguageCsv != null)
            read(LanguageCsv.Text);
    }
}
