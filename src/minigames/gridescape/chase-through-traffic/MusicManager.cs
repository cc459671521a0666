/*
 * Plays clips by index on a sound source that is added at the first frame, or earlier if PlayMusic
 * is called before it, and joined to the game's effects.
 */
namespace ZaVuvediRidaviz;

/// <summary>Plays the town's sounds on one source: a new sound cuts off the one playing.</summary>
public class MusicManager : SingletonMono<MusicManager>, ITownPart
{
    public List<SoundClip> clips = [];

    [NotSaved]
    public SoundSource? audio1;

    private GameContext? context;

    public void Join(TownLevel town) => context = town.Entry.Context;

    protected override void OnFirstFrame() => audio1 ??= AddSource();

    public void PlayMusic(int index)
    {
        // A number past the end of the list plays nothing.
        if (index >= clips.Count)
            return;
        audio1 ??= AddSource();
        new OneChannelPlayer(audio1).Play(clips[index]);
    }

    private SoundSource AddSource()
    {
        var source = Owner.AddComponent<SoundSource>();
        source.PlayOnEnable = false;
        return context.JoinEffects(source)!;
    }
}
