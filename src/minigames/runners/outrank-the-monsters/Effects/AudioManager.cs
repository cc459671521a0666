/*
 * Builds a lookup from object name to SoundSource at creation, then plays by name through the
 * context given to Use; until that context arrives, Play makes no sound.
 */
namespace ZiDerOdeDare;

/// <summary>The game's sounds, each a source named for it.</summary>
public sealed class AudioManager : Component, IOutrankPart
{
    [NotSaved]
    private LevelRecord app = LevelRecord.Unjoined();

    public void Join(LevelRecord level) => app = level;

    [NotSaved]
    public Dictionary<string, SoundSource> dic = [];

    private GameContext? context;

    protected override void OnCreate()
    {
        // Two sources on objects of the same name would make Add throw; inactive objects count
        // too.
        foreach (var source in Owner.GetComponentsInChildren<SoundSource>(includeInactive: true))
            dic.Add(source.Owner.Name, source);
    }

    protected override void OnFirstFrame() => app.startProgress += 1;

    /// <summary>The sounds play through the effects of the opening's context.</summary>
    public void Use(GameContext context) => this.context = context;

    public void Play(string name)
    {
        // An unknown name is silently ignored.
        if (!dic.TryGetValue(name, out var source))
            return;
        if (context is not null)
            new OneChannelPlayer(context.JoinEffects(source), cutsAll: true).Play();
    }

    public void ClearAll()
    {
        foreach (var source in dic.Values)
            source.Stop();
    }
}
