/*
 * Plays clips from a list by index. One-shots share a single source, while a loop gets a source of
 * its own on the same object, handed back to the caller. Join has to come before the first frame,
 * which subscribes to the win and loss callbacks. Those callbacks stop the loops, and the frame
 * check silences the rest once the entry has its verdict.
 */
namespace VazuzezeDedeza;

/// <summary>
/// Plays the game's clips by index through the opening's effects group, so at the launcher's effects volume; the loops
/// stop when the game is over.
/// </summary>
public sealed class AudioManager : SingletonMono<AudioManager>, IBearPart
{
    public List<SoundClip> gameMusic = [];
    public SceneObject? AudioRoot;
    public SoundSource? ad;

    private BearLevel? bear;

    private BearLevel Bear => bear ?? throw new InvalidOperationException("The level has not been handed over.");

    public void Join(BearLevel level) => bear = level;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (AudioRoot is null)
        {
            AudioRoot = new SceneObject("AudioRoot");
            AudioRoot.Transform.SetParent(Transform, keepWorldPose: false);
            ad = AudioRoot.AddComponent<SoundSource>();
            ad.PlayOnEnable = false;
        }
        this.InScope<GameContext>().JoinEffects(ad);
    }

    protected override void OnFirstFrame()
    {
        var manager = Bear.Manager;
        manager.winCallBack += StopLoops;
        manager.loseCallBack += StopLoops;
    }

    protected override void OnFrame()
    {
        // Repeats on each frame after the verdict, so a clip started late is stopped too. Before
        // Join, bear is null and nothing is stopped.
        if (bear?.IsGameOver == true)
            StopAll();
    }

    public void PlayOneceMusic(int index)
    {
        if (ad is null || index < 0 || index >= gameMusic.Count)
            return;
        new OneShotPlayer(ad).Play(gameMusic[index]);
    }

    /// <summary>Null for an index beyond the list.</summary>
    public SoundSource? PlayLoopMusic(int index)
    {
        if (AudioRoot is null || index < 0 || index >= gameMusic.Count)
            return null;
        // A source per loop lets several loops overlap and lets the caller stop one without
        // touching the others.
        var source = AudioRoot.AddComponent<SoundSource>();
        new OneChannelPlayer(this.InScope<GameContext>().JoinEffects(source)).Play(gameMusic[index], loop: true);
        return source;
    }

    /// <summary>
    /// Sources that do not loop are spared, so the result sounds can ring on until the verdict.
    /// </summary>
    private void StopLoops() => Stop(source => source.Loop);

    private void StopAll() => Stop(_ => true);

    private void Stop(Func<SoundSource, bool> which)
    {
        foreach (var source in AudioRoot?.GetComponents<SoundSource>() ?? [])
            if (which(source))
                source.Stop();
    }
}
