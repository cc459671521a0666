namespace ZiDerOdeDare;

/// <summary>The game's sounds, each a source named for it.</summary>
public sealed class AudioManager : Component
{
    [NotSaved]
    public Dictionary<string, SoundSource> dic = [];

    protected override void OnCreate()
    {
        foreach (var source in Owner.GetComponentsInChildren<SoundSource>(includeInactive: true))
            dic.Add(source.Owner.Name, source);
    }

    protected override void OnFirstFrame() => App.startProgress++;

    public void Play(string name)
    {
        if (!dic.TryGetValue(name, out var source))
            return;
        new OneChannelPlayer(source, ZiDerOdeDareEnter.effectVolume, cutsAll: true).Play();
    }

    public void ClearAll()
    {
        foreach (var source in dic.Values)
            source.Stop();
    }
}
