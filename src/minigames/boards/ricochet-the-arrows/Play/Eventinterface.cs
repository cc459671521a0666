namespace RudEroRevAr;

/// <summary>
/// The touch panel over the arena. A drag turns every archer (three pixels a degree at rate 1); a line that points up
/// the screen swings the way the finger goes, rightwards to a larger yaw. A short, still tap fires, and the level is
/// judged a second later.
/// </summary>
public sealed class Eventinterface : Component, IPointerDown, IPointerUp
{
    /// <summary>Pixels of drag for one degree of turn at rate 1.</summary>
    public const float PixelsPerDegree = 3;

    /// <summary>How far the finger may move and still tap.</summary>
    public const float TapSlack = 1.5f;

    /// <summary>How long a press may last and still tap.</summary>
    public const float TapSeconds = 1;

    public const float JudgingDelay = 1;

    /// <summary>Whether the level in place refuses input since the player's archer died, for scripts and tests.</summary>
    public static bool isplayno => GameManager.Getinstance.isplayno;

    public bool ismove;
    public float isXnum;

    /// <summary>When the press began, in unscaled seconds.</summary>
    public float startime;

    /// <summary>A shot is being resolved.</summary>
    public bool issheji;

    public static Eventinterface? Instance =>
        RudEroRevArEnter.Instance.CurrentOpening.Singletons.Current<Eventinterface>();

    public static Eventinterface? _instance => Instance;

    private GameManager? Game => this.LevelState();

    private bool TakesInput => Game is { gametype: true, isplayno: false } && !issheji;

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    protected override void OnFirstFrame()
    {
        this.InScope<Opening>()?.Singletons.Place(this);
        Game?.isplayno = false;
    }

    public void OnPointerDown(PointerEvent data)
    {
        if (!TakesInput)
            return;
        Game?.StartRotate();
        (ismove, isXnum, startime) = (true, data.Position.X, Time.UnscaledElapsed);
        Game?.OnHideTishi();
    }

    protected override void OnFrame()
    {
        if (ismove)
            Game?.RotateControl(Turn(isXnum, Input.MousePosition.X));
    }

    /// <summary>The turn, in degrees at rate 1, of a drag from one screen x to another.</summary>
    public static float Turn(float fromX, float toX) => (toX - fromX) / PixelsPerDegree;

    public void OnPointerUp(PointerEvent data)
    {
        if (Game?.gametype != true || issheji || !ismove)
            return;
        ismove = false;
        bool still = MathF.Abs(isXnum - data.Position.X) < TapSlack;
        // The press and the release are timed by elapsed time, so that a tap across the turn of a second still fires.
        bool quick = Time.UnscaledElapsed - startime < TapSeconds;
        if (!still || !quick || Game?.jiannum <= 0)
            return;
        issheji = true;
        Game?.SheJi();
        StartRoutine(Routine.After(JudgingDelay, Pandun));
    }

    public void Pandun()
    {
        Game?.JudgeEnd();
        Game?.SheJiOver();
        issheji = false;
    }
}
