/*
 * Two ways of playing share one source: the one-shot methods lay a clip over what sounds, while
 * the others make it the source's own clip. All clips come from the base class's lookup, which
 * logs a failed one.
 */
namespace xq.MiniGameBase;

/// <summary>Plays the clips of its list on its object's own source.</summary>
public sealed class AudioPlayer : Switcher<SoundClip>
{
    public List<SoundClip> clipList = [];
    public SoundSource? audoiSource;

    protected override List<SoundClip> Assets => clipList;
    protected override string AssetKind => "Audio";

    /// <summary>
    /// Found or added at first use and then kept; an added source has PlayOnEnable off, so it stays
    /// silent until played.
    /// </summary>
    private SoundSource Source =>
        audoiSource ??= GetComponent<SoundSource>() ?? Owner.AddComponent(new SoundSource { PlayOnEnable = false });

    public SoundClip? GetClipByIndex(int index) => At(index);

    public SoundClip? GetClipByName(string name) => Named(name);

    public void PlayOneShotByIndex(int index) => new OneShotPlayer(Source).Play(At(index));

    public void PlayOneShotByName(string name) => new OneShotPlayer(Source).Play(Named(name));

    public void PlayByIndex(int index) => Play(At(index));

    public void PlayByName(string name) => Play(Named(name));

    public void Stop() => Source.Stop();

    /// <summary>
    /// Only sets the clip without starting it, and a failed lookup clears it.
    /// </summary>
    protected override void Switch(Func<SoundClip?> lookUp) => Source.Clip = lookUp();

    private void Play(SoundClip? clip)
    {
        // A failed lookup leaves the current clip and its sound as they are.
        if (clip is null)
            return;
        Source.Clip = clip;
        Source.Play();
    }
}
