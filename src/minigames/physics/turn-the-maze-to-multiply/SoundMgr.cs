namespace AzMultiMaze;

/// <summary>
/// The game's three effect sounds by index. A clip asked for again within its least time is skipped, so that a
/// crowd of balls through a gate is heard as a patter, not a roar. The sounds play through the opening's effects
/// group, so at the launcher's effects volume as it stands.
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

    /// <summary>A sound's own level under the effects group, where the game plays at the effect volume alone.</summary>
    private const float FullLevel = 1;

    private MazePlay? play;

    public void Join(MazePlay play)
    {
        this.play = play;
        this.InScope<GameContext>().JoinEffects(GetComponent<SoundSource>());
    }

    /// <summary>Plays a clip once at the level given, or at the effect volume alone where the game says so.</summary>
    public void PlayAudio(int index, float volume = 1)
    {
        if (index < 0 || index >= audioClipList.Count)
            return;
        var now = Time.Elapsed;
        var least = index < audioTimeList.Count ? audioTimeList[index] : 0;
        if (m_audioTimeDic.TryGetValue(index, out var last) && now - last < least)
            return;
        m_audioTimeDic[index] = now;
        var level = play?.Options.PlaysAtEffectVolume == true ? FullLevel : volume;
        new OneShotPlayer(GetComponent<SoundSource>(), level).Play(audioClipList[index]);
    }
}
