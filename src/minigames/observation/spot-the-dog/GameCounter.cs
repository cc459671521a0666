/*
 * Runs the round's clock from bus events. Join stores the level and registers the handlers, which
 * start, stop or resume the clock or launch a coroutine for the timed effects. The field
 * _countDown is the switch: OnFrame invokes it, and null means the clock stands still. The
 * coroutines share timer, _countDown and the play's RoundSpeed with the frame loop, so those that
 * refill the bar stop the clock first.
 */
namespace RovOzodiDododared;

/// <summary>
/// The countdown of a round: a bar of 6 units that runs at the round's speed. Running out costs a heart. The freeze
/// prop slows it, the reset-timer prop refills it.
/// </summary>
public sealed class GameCounter : Component, IUseEvents, IDogLevelPart
{
    private const float PauseSeconds = 1.5f;
    private const float FreezeFactor = 3f;

    private Action? _countDown;
    private readonly List<IUnRegister> handlers = [];
    private DogLevel? level;

    /// <summary>
    /// Usable only after Join; until then level is null and reading this throws.
    /// </summary>
    private DogPlay Play => level!.Play;

    public void Join(DogLevel level)
    {
        // Must come before the registration, which reads the bus through this field.
        this.level = level;
        RegisterAllEvents();
    }

    [NotSaved]
    public float timer;

    /// <summary>
    /// In bar units, not seconds: at a RoundSpeed of 2 a full bar of 6 lasts 3 seconds.
    /// </summary>
    public float _totalTime = 6;

    public bool IsCounting => _countDown is not null;

    public void RegisterAllEvents()
    {
        var bus = Play.MainEventSystem;
        Keep(bus.Register<StartCounterEvent>(_ => StartTimer()));
        Keep(bus.Register<StopTimerEvent>(_ => StopTimer()));
        Keep(bus.Register<ContinueTimerEvent>(_ => ContinueTimer()));
        Keep(bus.Register<StopCounterForSecondsEvent>(_ => StartRoutine(SelfStopCounter())));
        Keep(bus.Register<FreezeDogWithEffectEvent>(_ => StartRoutine(FuncFreeze())));
        Keep(bus.Register<FuncResetTimerEvent>(_ => StartRoutine(FuncResetTimer())));
    }

    public void UnRegisterAllEvents()
    {
        foreach (var handler in handlers)
            handler.UnRegister();
        handlers.Clear();
    }

    /// <summary>A scroll level has no countdown.</summary>
    public void SelfDestroy()
    {
        UnRegisterAllEvents();
        DestroyNow();
    }

    protected override void OnFrame() => _countDown?.Invoke();

    /// <summary>
    /// Ties the handler to this object's destruction and also lists it, so that UnRegisterAllEvents
    /// can drop it earlier.
    /// </summary>
    private void Keep(IUnRegister handler) => handlers.Add(handler.UnRegisterWhenGameObjectDestroyed(this));

    private void CountDown()
    {
        timer -= Play.RoundSpeed * Time.Delta;
        if (timer <= 0)
        {
            // Clamped so that the slider never gets a negative fill: 0.01 left minus a step of
            // 0.03 is sent as 0, not -0.02.
            timer = 0;
            Play.MainEventSystem.Send(new HeartLostEvent { reason = DogPlay.TimeOutLoss });
            Play.Heart.Value--;
            Play.MainEventSystem.Send<CameraShakeEffect>();
        }
        Play.MainEventSystem.Send(new UISliderSetValueEvent { fill = timer });
    }

    private void StartTimer()
    {
        timer = _totalTime;
        _countDown = CountDown;
        Play.MainEventSystem.Send(new UISliderSetMaxEvent { fill = _totalTime });
    }

    private void StopTimer()
    {
        _countDown = null;
        var bus = Play.MainEventSystem;
        bus.Send<RemoveDogClickFuncEvent>();
        bus.Send(new UIPropButtonAvailabilitySetEvent { Availaiblity = false });
    }

    private void ContinueTimer()
    {
        _countDown = CountDown;
        var bus = Play.MainEventSystem;
        bus.Send<ReAddDogClickFuncEvent>();
        bus.Send(new UIPropButtonAvailabilitySetEvent { Availaiblity = true });
    }

    private IEnumerator SelfStopCounter()
    {
        StopTimer();
        yield return Wait.Seconds(PauseSeconds);
        timer = _totalTime;
        _countDown = CountDown;
        var bus = Play.MainEventSystem;
        bus.Send<ReAddDogClickFuncEvent>();
        // In the first round the dogs can be tapped again, but the prop buttons stay disabled as
        // StopTimer left them.
        if (Play.IsFirstRound)
            yield break;
        Log.Info("Reset Prop");
        bus.Send(new UIPropButtonAvailabilitySetEvent { Availaiblity = true });
    }

    private IEnumerator FuncFreeze()
    {
        float speed = Play.RoundSpeed;
        // A speed of 1.5 becomes 0.5 until both waits have passed; the saved value is then put
        // back.
        Play.RoundSpeed /= FreezeFactor;
        yield return Wait.Seconds(Play.FreezeWaitTimePre + Play.FreezeWaitTimeAf);
        Play.RoundSpeed = speed;
    }

    private IEnumerator FuncResetTimer()
    {
        StopTimer();
        var bus = Play.MainEventSystem;
        bus.Send(new UISliderShineEffectEvent());
        float seconds = Play.ResetTimerWaitTime;
        // Units per second that fill the bar in the given time: with 2 of 6 left and 0.5 seconds,
        // (6 - 2) / 0.5 = 8. If the time is zero the loop is skipped and the rate goes unused.
        float rate = (_totalTime - timer) / seconds;
        for (float elapsed = 0; elapsed < seconds; )
        {
            yield return Wait.EndOfFrame;
            elapsed += Time.Delta;
            timer += Time.Delta * rate;
            bus.Send(new UISliderSetValueEvent { fill = timer });
        }
        // Frames rarely add up to the exact duration, so the bar is set to full here, removing any
        // overshoot.
        timer = _totalTime;
        _countDown = CountDown;
        bus.Send(new UISliderSetMaxEvent { fill = _totalTime });
        bus.Send<ReAddDogClickFuncEvent>();
        bus.Send(new UIPropButtonAvailabilitySetEvent { Availaiblity = true });
    }
}
