namespace VozaRezi;

/// <summary>
/// The race's six sounds, each played once over whatever already plays, but for the footsteps, which loop on a source of
/// their own while the player runs.
/// </summary>
public sealed class RaceSounds : Component
{
    public SoundClip? audio_hit;
    public SoundClip? audio_walk;
    public SoundClip? audio_useSnow;
    public SoundClip? audio_victory;
    public SoundClip? audio_fail;
    public SoundClip? audio_lose;
    public SoundSource? source;
    public SoundSource? walk;

    private GameContext? context;

    public void Join(GameContext context) => this.context = context;

    /// <summary>Starts the footsteps when the player sets off and stops them when it stops running.</summary>
    public void Walking(bool running)
    {
        if (walk is null || running == walk.IsPlaying)
            return;
        if (running)
            new OneChannelPlayer(context.JoinEffects(walk)).Play(audio_walk);
        else
            walk.Stop();
    }

    public void Play(string name)
    {
        var clip = name switch
        {
            AudioManager.audio_hit => audio_hit,
            AudioManager.audio_walk => audio_walk,
            AudioManager.audio_useSnow => audio_useSnow,
            AudioManager.audio_victory => audio_victory,
            AudioManager.audio_fail => audio_fail,
            AudioManager.audio_lose => audio_lose,
            _ => null,
        };
        new OneShotPlayer(context.JoinEffects(source)).Play(clip);
    }
}
