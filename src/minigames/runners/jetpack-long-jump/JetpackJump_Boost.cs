using xq.MiniGameBase;
using static JetpackJump.JetpackJump_Taps;

namespace JetpackJump;

/// <summary>
/// The boost in flight: a tap on the screen lights the jet and a hold keeps it burning while fuel lasts, the gauge
/// showing what is left; the flames burn while the boost does or while the launch still climbs fast.
/// </summary>
public sealed class JetpackJump_Boost(JetpackJump_Player runner)
{
    /// <summary>Whether the jet is lit and the runner flies towards the roll.</summary>
    public bool InFlight => runner.jetObj?.IsActive == true && runner.nextPlayerState == JetpackJump_EplayerState.Roll;

    /// <summary>The flames burn while the jet still climbs faster than their limit.</summary>
    private bool LaunchesStill => runner.Velocity.Y > runner.downVelocity;

    public void Step()
    {
        if (!InFlight)
        {
            StopFlames();
            return;
        }
        if (runner.Velocity.Y <= 0 && runner.ProbesGround(out _))
        {
            runner.eplayerState = JetpackJump_EplayerState.Roll;
            return;
        }
        if (runner.originPushCapacity <= 0)
        {
            runner.isPush = false;
            StopFlames();
            return;
        }
        var screen = runner.uIManager?.ClickBK;
        bool gaugeShown = runner.uIManager?.Fuel?.IsActive == true;
        if (gaugeShown && runner.isJetAllowed && TappedOn(screen))
            runner.isPush = true;
        if (runner.isPush && gaugeShown && HeldOn(screen))
            Burn();
        if (!Input.PointerHeld || ReleasedOn(screen))
            runner.isPush = false;
        if (runner.isPush || LaunchesStill)
            StartFlames();
        else
            StopFlames();
    }

    private void Burn()
    {
        runner.originPushCapacity -= Time.Delta;
        if (runner.originPushCapacity <= 0)
        {
            runner.originPushCapacity = 0;
            JetpackJump_UIManager.Show(runner.uIManager?.FuelNull);
        }
        else
            MiniVibration.PlayEmphasis();
        runner.uIManager?.Power?.FillAmount = runner.originPushCapacity / runner.pushCapacity;
    }

    private void StartFlames()
    {
        foreach (var flame in runner.jetParticle)
            if (flame is { IsEmitting: false })
                flame.Play();
    }

    public void StopFlames()
    {
        foreach (var flame in runner.jetParticle)
            if (flame is { IsEmitting: true })
                flame.Stop();
    }
}
