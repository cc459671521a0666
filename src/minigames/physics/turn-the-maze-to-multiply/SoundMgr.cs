namespace AzMultiMaze;

/// <summary>
/// The game's three effect sounds by index. A clip asked for again within its least time is skipped, so that a
/// crowd of balls through a gate is heard as a patter, not a roar.
/// </summary>
[Requires(typeof(SoundSource))]
public sealed class SoundMgr : Component, IMazePart
{
    public const int Gate = 0;
    public const int Win = 1;
    public const int Fail = 2;

    public List<SoundClip> audioClipList = [];
    public List<float> audioTimeList = [];

    private readonly Dictionary<int, float> m_audioTimeDic = [];

    private MazePlay? play;

    public void Join(MazePlay play) => this.play = play;

    /// <summary>Plays a clip once at the volume given, or at the entry's effect volume where the game says so.</summary>
    public void PlayAudio(int index, float volume = 1)
    {
        if (index < 0 || index >= audioClipList.Count)
            return;
        var now = Time.Elapsed;
        var least = index < audioTimeList.Count ? audioTimeList[index] : 0;
        if (m_audioTimeDic.TryGetValue(index, out var last) && now - last < least)
            return;
        m_audioTimeDic[index] = now;
        var level = play?.Options.PlaysAtEffectVolume == true ? play.Entry.EffectVolume : volume;
        new OneShotPlayer(GetComponent<SoundSource>(), level).Play(audioClipList[index]);
    }
}
