/*
 * Plays the runner's clips through the one SoundSource that OnCreate fetches from its component's
 * object. Join keeps the run's context, and every play call passes both to JoinEffects for a new
 * player. Steps and jet look at the source before they start; the other sounds start at once.
 */
using System.Globalization;
using xq.MiniGameBase;

namespace JetpackJump;

/// <summary>
/// The runner's sounds. The long ones (running, the jet, the jumps and the verdict) share one channel, where a new
/// one cuts off the last; hints and clicks play over them.
/// </summary>
[Requires(typeof(SoundSource))]
public sealed class JetpackJump_Audio : Component, IJetpackPart
{
    public SoundClip? runAudioClip;
    public SoundClip? hintAudioClip;
    public SoundClip? clickAudioClip;
    public SoundClip? jetAudioClip;
    public SoundClip? jumpAudioClip;
    public SoundClip? rollAudioClip;
    public SoundClip? victoryAudioClip;
    public SoundClip? defeatedAudioClip;
    public SoundClip? deadAudioClip;

    private SoundSource? audioSource;
    private GameContext? context;

    public void Join(JetpackRun run) => context = run.Context;

    /// <summary>
    /// Built at each use, so it takes the source and context as they are then.
    /// </summary>
    private OneChannelPlayer Channel => new(context.JoinEffects(audioSource));

    protected override void OnCreate() => audioSource = GetComponent<SoundSource>();

    /// <summary>
    /// A source not yet fetched counts as silent.
    /// </summary>
    public bool IsPlaying => audioSource?.IsPlaying == true;

    public void PlaySound(SoundClip? clip) => Channel.Play(clip);

    public void PlayRunAudio()
    {
        // The runner asks on each grounded frame while it moves, so without this check the steps
        // would restart every frame.
        if (!IsPlaying)
            PlaySound(runAudioClip);
    }

    public void PlayHintAudio() => new OneShotPlayer(context.JoinEffects(audioSource)).Play(hintAudioClip);

    public void PlayClickAudio() => new OneShotPlayer(context.JoinEffects(audioSource)).Play(clickAudioClip);

    public void PlayJetAudio()
    {
        // Only the jet's own clip holds it back; a jump still sounding is cut off.
        if (!(IsPlaying && audioSource?.Clip == jetAudioClip))
            PlaySound(jetAudioClip);
    }

    public void PlayJumpAudio() => PlaySound(jumpAudioClip);

    public void PlayRollAudio() => PlaySound(rollAudioClip);

    public void PlayVictoryAudio() => PlaySound(victoryAudioClip);

    public void PlayDefeatedAudio() => PlaySound(defeatedAudioClip);

    public void PlayDeadAudio() => PlaySound(deadAudioClip);

    public void StopSound()
    {
        if (audioSource is null)
            return;
        audioSource.Clip = null;
        audioSource.Stop();
    }
}
