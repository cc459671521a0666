namespace QdCarPark;

/// <summary>
/// The game's sounds and vibrations: each sound at most once in a short while, only while the effect volume is up,
/// with the pitch the caller gives.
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

    [NotSaved]
    public float volume = 1;

    private readonly Dictionary<SoundClip, float> lastPlayed = [];
    private float lastVibration = float.MinValue;

    /// <summary>The sounds play at the effect volume of the opening that built the park.</summary>
    public void Join(CarPark park) => volume = park.Context.EffectVolume;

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
        if (clip is null || volume <= 0)
            return;
        float now = Time.UnscaledElapsed;
        if (lastPlayed.TryGetValue(clip, out float last) && now - last < LeastGap)
            return;
        lastPlayed[clip] = now;
        var source = GetComponent<SoundSource>();
        source?.Pitch = pitch;
        new OneShotPlayer(source, volume).Play(clip);
    }
}
