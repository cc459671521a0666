namespace DeduzoviRodudi;

// Slow motion: time eases to half speed while the player aims and for a moment after a hit, and the physics step
// shrinks with it, so that the bodies move as smoothly in slow time as in normal time.
public sealed partial class GameManager
{
    public const string SlowTag = "TimeSlow";
    public const string NormalTag = "TimeNormal";
    private const float SlowScale = 0.5f;
    private const float EaseSeconds = 0.1f;
    private const float CountDownSeconds = 0.2f;

    public float _fixedDeltaTime = 0.02f;
    public bool isCountDown;
    private GameStopwatch timer = new();

    public void TimeScaleChangeSlow(bool isSlow)
    {
        Tweens.Kill(SlowTag);
        Tweens.Kill(NormalTag);
        Tweens
            .To(() => Time.Scale, scale => Time.Scale = scale, isSlow ? SlowScale : 1, EaseSeconds)
            .WithTag(isSlow ? SlowTag : NormalTag)
            .OnUpdate(() => Time.FixedStep = _fixedDeltaTime * Time.Scale);
    }

    public void TimeScaleChangeSlowAndCountDown(bool isSlow)
    {
        TimeScaleChangeSlow(isSlow);
        if (!isSlow)
            return;
        isCountDown = true;
        timer.Restart();
    }

    public void BackToNormalScale()
    {
        Tweens.Kill(SlowTag);
        Tweens.Kill(NormalTag);
        Time.FixedStep = _fixedDeltaTime;
        Time.Scale = 1;
    }

    private void StartSlowMotion()
    {
        timer = new GameStopwatch();
        _fixedDeltaTime = Time.FixedStep;
    }

    /// <summary>A hit's slow moment ends by itself unless the player is aiming.</summary>
    private void EndCountDownWhenDue()
    {
        if (!isCountDown || timer.Elapsed < CountDownSeconds || playerController is { isClick: true })
            return;
        isCountDown = false;
        TimeScaleChangeSlowAndCountDown(false);
    }
}
