namespace DezeveRera.RuvG;

/// <summary>
/// Measures the frame rate once a second, keeps ten minutes of samples, and at quit stores the run's average under
/// "ruvgame_Fps" when the run took more than half a minute of samples. A target rate is laid over the opening's
/// settings, so the host's own comes back when the game closes.
/// </summary>
[ScrptsOrder(EScriptsOrder.MonoSingleton)]
public class FpsMgr : RuvMonoSingleton<FpsMgr>
{
    public const string AverageKey = "ruvgame_Fps";
    private const int MaxSamples = 600;
    private const int MinSamples = 30;
    private const int LowestTarget = 30;
    private const float LabelShare = 0.045f;
    private const float LabelLeft = 0.8f;
    private const float LabelExtent = 0.05f;
    private const int Cycle = 5;
    private static readonly Color LabelColour = new(0.29f, 1f, 0.32f, 1f);

    public float timeDelta;
    public float frameDelta;
    public int setFPsCounter;
    public int tarFps;
    public bool showFps;
    public int fps;
    public LinkedList<int> fpsList = [];

    /// <summary>-1 until more than half a minute of samples exist.</summary>
    public int averageFpsSinceStart => fpsList.Count <= MinSamples ? -1 : (int)Math.Floor(fpsList.Average());

    public int lastFps(int count, int defaultV) =>
        count >= fpsList.Count ? defaultV : (int)Math.Floor(fpsList.Reverse().Take(count).Average());

    protected override void OnCreate()
    {
        fpsList = [];
        if (tarFps >= LowestTarget)
            OpeningSettings.Use(this, now => now with { FrameRate = tarFps });
        StartRoutine(Sample());
    }

    protected override void OnFrame()
    {
        if (!showFps)
            return;
        var area = new Rect(LabelLeft * Screen.Width, 0f, LabelExtent * Screen.Width, LabelExtent * Screen.Height);
        ImmediateUI.Label(area, $"FPS: {fps}", (int)(Screen.Width * LabelShare), LabelColour);
    }

    protected override void OnAppQuit()
    {
        base.OnAppQuit();
        if (fpsList.Count <= MinSamples)
            return;
        Preferences.SetInt(AverageKey, averageFpsSinceStart);
        fpsList.Clear();
        Preferences.Save();
    }

    /// <summary>Runs after every sixth sample.</summary>
    protected virtual void OnCycle() { }

    private IEnumerator Sample()
    {
        while (true)
        {
            int frame = Time.Frame;
            float real = Time.RealElapsed;
            yield return Wait.Seconds(1f);
            timeDelta = Time.RealElapsed - real;
            frameDelta = Time.Frame - frame;
            fps = (int)Math.Floor(frameDelta / timeDelta);
            if (fpsList.Count > MaxSamples)
                fpsList.RemoveFirst();
            fpsList.AddLast(fps);
            if (++setFPsCounter > Cycle)
            {
                setFPsCounter = 0;
                OnCycle();
            }
        }
    }
}
