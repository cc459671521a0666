/*
 * Runs the scan each time the panel is enabled: the clip and sound play while the beam moves from
 * local height 2 down to 0. The buttons then hand the decision to the level, and SouShen also
 * closes this panel.
 */
using Krin.MiniGames.Pipes;

namespace AirportSecurity;

/// <summary>The scan: a sweep of the beam over the traveller, then frisk or let through.</summary>
public sealed class UISaoMiao : CheckpointPanel
{
    private const float SweepSeconds = 1;
    private const string SweepState = "SaoMiao";
    private static readonly Vector3 BeamTop = new(0, 2, 0);
    /// <summary>
    /// A place far from the scene, where the beam waits between scans without being switched off.
    /// </summary>
    private static readonly Vector3 Parked = new(10000, 10000, 10000);

    public Label? tSouShen;
    public Label? tFangxing;
    public ClipPlayer? Animation;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        tSouShen?.Text = AirportSecurityEnter.Text(AirportSecurityEnter.soushen);
        tFangxing?.Text = AirportSecurityEnter.Text(AirportSecurityEnter.fangxing);
    }

    protected override void OnEnable()
    {
        Animation?.Play(SweepState);
        if (Level is not { } level)
            return;
        level.Play(level.SaoMiaoYinXiao);
        if (level.VFX?.Transform is not { } beam)
            return;
        beam.LocalPosition = BeamTop;
        beam.MoveLocalYTo(0, SweepSeconds);
        // Waits as long as the sweep lasts; parked sooner, the beam would still be under the
        // tween's control.
        StartRoutine(FunctionLibrary.WaitSecondToDo(() => beam.LocalPosition = Parked, SweepSeconds));
    }

    public void SouShen()
    {
        if (Level is not { } level)
            return;
        level.StartSouShen();
        level.Panels.CloseUI(UIType.UISaoMiao);
        level.Play(level.ButtonYinXiao);
    }

    public void FangXing() => Level?.PassAtScan();
}
