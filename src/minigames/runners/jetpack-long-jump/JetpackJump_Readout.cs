namespace JetpackJump;

/// <summary>
/// What the runner shows of its run: the distance from the take-off point, on the screen and over the runner's head,
/// and the two rings on the ground beneath it, which widen with its height until the jet fires.
/// </summary>
public sealed class JetpackJump_Readout(JetpackJump_Player runner)
{
    private const float ReadoutPeriod = 0.5f;

    private float timer = ReadoutPeriod;
    private bool ringsShown = true;
    private float ringX = 1;
    private float ringZ = 1;

    /// <summary>The height of the ground last found beneath the runner, on which the rings lie.</summary>
    public float GroundY { get; set; }

    /// <summary>Keeps the rings' own width, from which they widen.</summary>
    public void Measure()
    {
        if (runner.whiteLoop is { } ring)
            (ringX, ringZ) = (ring.LocalScale.X, ring.LocalScale.Z);
    }

    public void Show()
    {
        ShowDistance();
        ShowRings();
    }

    private void ShowDistance()
    {
        float distance = runner.Distance;
        if (runner.DistanceTrs is { } mark)
            mark.Position = mark.Position with { X = runner.Transform.Position.X };
        timer += Time.Delta;
        if (timer < ReadoutPeriod)
            return;
        timer = 0;
        string cut = JetpackJump_Player.Cut(distance);
        var target = runner.Run?.Manager.Target ?? 0;
        runner.uIManager?.ShowDistance(runner.isStartShowTarget ? cut : "0", target);
        runner.StartRoutine(Routine.After(0, () => runner.DistanceText?.Text = cut));
    }

    private void ShowRings()
    {
        if (!ringsShown || runner.whiteLoop is not { } white || runner.yellowLoop is not { } yellow)
            return;
        if (runner.eplayerState == JetpackJump_EplayerState.Jet)
        {
            ringsShown = false;
            white.Owner.SetActive(false);
            yellow.Owner.SetActive(false);
            return;
        }
        var at = runner.Transform.Position;
        white.Position = yellow.Position = new Vector3(at.X, GroundY + 0.1f, at.Z);
        if (runner.oringinY == 0)
            return;
        float h = at.Y - GroundY;
        white.LocalScale = new Vector3(ringX + 0.3f * h, white.LocalScale.Y, ringZ + 0.3f * h);
    }
}
