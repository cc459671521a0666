namespace RudEroRevAr;

/// <summary>
/// The touch panel over the arena. A drag turns every archer (three pixels a degree at rate 1), the way that swings the
/// player's line the way the finger goes: rightwards to a larger yaw while it points up the screen, to a smaller one
/// while it points down. A short, still tap fires, and the level is judged a second later.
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

    /// <summary>1 when a drag to the right turns to a larger yaw, −1 when to a smaller one; chosen at each press.</summary>
    [NotSaved]
    public float turnWay = 1;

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
        turnWay = WayThatFollowsTheFinger();
        (ismove, isXnum, startime) = (true, data.Position.X, Time.UnscaledElapsed);
        Game?.OnHideTishi();
    }

    protected override void OnFrame()
    {
        if (ismove)
            Game?.RotateControl(turnWay * Turn(isXnum, Input.MousePosition.X));
    }

    /// <summary>The turn, in degrees at rate 1, of a drag from one screen x to another.</summary>
    public static float Turn(float fromX, float toX) => (toX - fromX) / PixelsPerDegree;

    /// <summary>
    /// The turn way under which the tip of the player's line moves across the screen the way the finger does: the
    /// way a small turn to a larger yaw moves it, as the camera shows it.
    /// </summary>
    public float WayThatFollowsTheFinger()
    {
        if (Game?.Playerscr.Find(player => player.isplayer) is not { } archer || Camera.Main is not { } camera)
            return 1;
        var at = archer.Transform.Position;
        float yaw = archer.Yaw * MathF.PI / 180;
        const float smallTurn = MathF.PI / 180;
        float TipX(float angle) => camera.WorldToScreenPoint(at + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle))).X;
        return TipX(yaw + smallTurn) < TipX(yaw) ? -1 : 1;
    }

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
