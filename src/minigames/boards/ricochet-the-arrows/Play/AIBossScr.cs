namespace RudEroRevAr;

/// <summary>The big enemy archer: as it starts it takes its yaw as the base of turning and applies no turn.</summary>
public sealed class AIBossScr : Player
{
    protected override void OnFirstFrame()
    {
        StartRotate();
        RotatePlay(0);
    }
}
