namespace xq.MergeDinosaur;

/// <summary>Holds a walker's things for the scripts, and stops or frees its walking.</summary>
public sealed class ItemContain : Component
{
    public SceneObject? item_obj;
    public List<SoundClip> soundclipArr = [];
    public NavAgent? agent;

    public void StopAgent(bool isStop) => agent?.IsStopped = isStop;

    protected override void OnFirstFrame() => agent = GetComponent<NavAgent>();
}
