namespace xqarrowfly;

/// <summary>An on-screen frame rate, and the lowest one shown so far.</summary>
public sealed class ShowFpsInfo : Component
{
    private const float FirstReadout = 1f;
    private const float StartingLowest = 60f;

    public Label? tvFpsInfo;
    public Label? miniFpsInfo;
    public float refreshRate = 0.5f;

    private float timer = FirstReadout;
    private float counted;
    private int frameCount;
    private float fps = StartingLowest;

    protected override void OnFrame()
    {
        frameCount++;
        timer -= Time.Delta;
        counted += Time.Delta;
        if (timer > 0)
            return;
        // Over the time actually counted: the first readout comes after a whole second, not after one period.
        float rate = MathF.Round(frameCount / counted);
        if (tvFpsInfo is not null)
            tvFpsInfo.Text = string.Format(CultureInfo.InvariantCulture, "FPS:{0}", rate);
        (frameCount, timer, counted) = (0, refreshRate, 0);
        if (fps < rate)
            return;
        fps = rate;
        if (miniFpsInfo is not null)
            miniFpsInfo.Text = string.Format(CultureInfo.InvariantCulture, " 最低帧:{0}", rate);
    }
}
