namespace QdCarPark;

/// <summary>
/// The game's sounds and vibrations: each sound at most once in a short while, only while the effect volume is up,
/// with the pitch the caller gives. The sounds play through the opening's effects group, so at the launcher's effects
/// volume as it stands when they play.
/// </summary>
[Requires(typeof(SoundSource))]
public sealed class GameAudioController : Component, ICarParkPart
{
    private const float LeastGap = 0.07f;
    private const float HornDelay = 0.1f;
    private const float VibrationSeconds = 0.02f;

    public SoundClip? button;
    public SoundClip? obstacleHit;
    public SoundClip? horn;
    public SoundClip? longHorn;
    public SoundClip? drivingAway;
    public SoundClip? finish;
    public SoundClip? bounceSpawn;
    public SoundClip? bounceHide;

    /// <summary>The park of the opening whose effects the sounds play through; none before it is handed down.</summary>
    [NotSaved]
    private CarPark? park;

    private readonly Dictionary<SoundClip, float> lastPlayed = [];
    private float lastVibration = float.MinValue;

    /// <summary>The sounds play through the effects group of the opening that built the park.</summary>
    public void Join(CarPark park)
    {
        this.park = park;
        park.Context.JoinEffects(GetComponent<SoundSource>());
    }

    /// <summary>The effects volume of the opening, as it stands; full before the park is handed down.</summary>
    private float EffectVolume => park?.Context.EffectVolume ?? 1;

    public void Button() => Play(button);

    public void ObstacleHit() => Play(obstacleHit);

    /// <summary>The hit sound, then a horn a moment later.</summary>
    public void ShortHorn()
    {
        Play(obstacleHit);
        StartRoutine(Routine.After(HornDelay, () => Play(horn)));
    }

    public void LongHorn() => Play(longHorn);

    public void DrivingAway() => Play(drivingAway);

    public void Finish() => Play(finish);

    public void BounceSpawn(float pitch) => Play(bounceSpawn, pitch);

    public void BounceHide(float pitch) => Play(bounceHide, pitch);

    public void ShortVibration()
    {
        if (Time.UnscaledElapsed - lastVibration < LeastGap)
            return;
        lastVibration = Time.UnscaledElapsed;
        xq.MiniGameBase.MiniVibration.PlayConstant(VibrationSeconds);
    }

    private void Play(SoundClip? clip, float pitch = 1)
    {
        if (clip is null || EffectVolume <= 0)
            return;
        float now = Time.UnscaledElapsed;
        if (lastPlayed.TryGetValue(clip, out float last) && now - last < LeastGap)
            return;
        lastPlayed[clip] = now;
        var source = GetComponent<SoundSource>();
        source?.Pitch = pitch;
        new OneShotPlayer(source).Play(clip);
    }
}
