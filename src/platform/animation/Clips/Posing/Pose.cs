namespace Krin.Engine.Motion;

/// <summary>Mixes weighted clips and writes the result to the objects below a root.</summary>
internal sealed class Pose(Transform root)
{
    private readonly List<PoseSlot> slots = [];
    private readonly Dictionary<(string, ChannelKind, string, string), PoseSlot> slotsByProperty = new(
        PropertyNameComparer.Instance
    );
    private readonly Dictionary<AnimationClip, List<(Channel Channel, PoseSlot Slot)>> boundClips = [];

    public void Add(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0)
            return;
        if (!boundClips.TryGetValue(clip, out var bound))
            boundClips[clip] = bound = Bind(clip);
        foreach (var (channel, slot) in bound)
            slot.Add(channel, channel.Evaluate(time, clip.Loops), weight);
    }

    /// <summary>Clips added from now on cover those added before, instead of mixing with them.</summary>
    public void EndLayer() => slots.ForEach(slot => slot.EndLayer());

    /// <inheritdoc cref="PoseSlot.Write"/>
    public void Apply(bool restoresRest = false)
    {
        // By index: activating an object runs its steps, which may play something new.
        for (int i = 0; i < slots.Count; i++)
            slots[i].Write(restoresRest);
    }

    private List<(Channel, PoseSlot)> Bind(AnimationClip clip)
    {
        List<(Channel, PoseSlot)> bound = [];
        foreach (Channel channel in clip.Channels)
        {
            if (channel.Keys.Length > 0 && SlotOf(channel) is { } slot)
                bound.Add((channel, slot));
        }
        return bound;
    }

    private PoseSlot? SlotOf(Channel channel)
    {
        var name = (channel.Path, channel.Kind, channel.ComponentType, channel.MemberName);
        if (!slotsByProperty.TryGetValue(name, out PoseSlot? slot) && Property.Find(root, channel) is { } property)
            slots.Add(slotsByProperty[name] = slot = new PoseSlot(property, channel.Kind));
        return slot;
    }

    /// <summary>
    /// Compares the names of properties part by part, as the tuple does. The tuple's default comparer, and that of the
    /// kind within it, are made at run time when a clip is first bound, with code that nothing compiled ahead of time holds.
    /// </summary>
    private sealed class PropertyNameComparer : IEqualityComparer<(string, ChannelKind, string, string)>
    {
        public static readonly PropertyNameComparer Instance = new();

        public bool Equals((string, ChannelKind, string, string) x, (string, ChannelKind, string, string) y) =>
            string.Equals(x.Item1, y.Item1)
            && x.Item2 == y.Item2
            && string.Equals(x.Item3, y.Item3)
            && string.Equals(x.Item4, y.Item4);

        public int GetHashCode((string, ChannelKind, string, string) name)
        {
            var (path, kind, component, member) = name;
            var hash = path?.GetHashCode() ?? 0;
            hash = hash * 31 + (int)kind;
            hash = hash * 31 + (component?.GetHashCode() ?? 0);
            return hash * 31 + (member?.GetHashCode() ?? 0);
        }
    }
}
