using DezeveRera.RuvG;

namespace ZoduZiDezER;

/// <summary>The frame-rate monitor, which also tells the game the mean of its last five samples every sixth sample.</summary>
public sealed class ShieldFpsMgr : FpsMgr
{
    private const int RecentSamples = 5;

    protected override void OnCycle()
    {
        int recent = lastFps(RecentSamples, -1);
        if (recent > 0 && Game?.Mgr<DelegateMgr>() is { } bus)
            bus.Fire(recent, target: Game);
    }
}
