namespace DeduzoviRodudi;

/// <summary>
/// The game's sounds by clip name: music on <see cref="bkMusic"/>, one-shots over one another on
/// <see cref="soundSource"/>. A clip is found by its name in <see cref="clipNames"/>, which runs beside
/// <see cref="aduioClipList"/>.
/// </summary>
public sealed class AudioManager : SoleComponent<AudioManager>, IThrowPart
{
    public SoundSource? bkMusic;
    public SoundSource? soundSource;
    public SoundClip?[] aduioClipList = [];
    public string[] clipNames = [];

    /// <summary>Only recorded: the music plays at the entry's level.</summary>
    public float bkValue = 1;
    public float soundValue = 1;

    private GameContext? context;

    public void Join(ThrowLevel level) => context = level.Context;

    public void PlayBKMusic(string clipName) =>
        new OneChannelPlayer(context.JoinMusic(bkMusic), bkValue).Play(Find(clipName), loop: true);

    public void StopBKMusic() => bkMusic?.Stop();

    public void PlaySound(string clipName) =>
        new OneShotPlayer(context.JoinEffects(soundSource), soundValue).Play(Find(clipName));

    public void StopAllSound() => soundSource?.Stop();

    public void ChangeSoundValue(float value) => soundValue = value;

    private SoundClip? Find(string clipName)
    {
        int index = Array.IndexOf(clipNames, clipName);
        return index >= 0 && index < aduioClipList.Length ? aduioClipList[index] : null;
    }
}
