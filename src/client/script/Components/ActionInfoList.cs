using Krin.Engine.Rendering;

namespace Krin.Script;

/// <summary>
/// A member of a crowd in a runner game. It animates by swapping whole meshes, alone or in step with its group, and
/// reports its contacts with obstacles to the scripts.
/// </summary>
[Patchable]
public partial class ActionInfoList : Component
{
    /// <summary>The clocks of the groups, by group id.</summary>
    public static Dictionary<int, ActionFrameInfo> staticActionInfoSet = [];

    /// <summary>The animations that the scripts choose <see cref="playingFrames"/> from.</summary>
    public ActionInfo[]? actionList;
    public bool isPlayInMono;
    public List<EngineObject?>? playingFrames;
    public MeshRenderer? filter;
    public float perFrameTime;
    public float spaceTime;
    public int frameIndex;
    public int groupId = -1;
    public bool enableGroupAction;

    public static void AddGroupId(int groupId) => staticActionInfoSet.TryAdd(groupId, new ActionFrameInfo());

    public static void ClearGroup() => staticActionInfoSet.Clear();

    public void Update()
    {
        if (!isPlayInMono || playingFrames == null)
            return;
        if (filter == null)
            filter = GetComponent<MeshRenderer>();

        var shown = frameIndex;
        if (enableGroupAction && staticActionInfoSet.TryGetValue(groupId, out var clock))
            FollowGroup(clock);
        else
            UpdateFrameIndex(ref spaceTime, ref frameIndex, perFrameTime);

        // A member with fewer frames than its group keeps its last mesh until the clock wraps.
        if (frameIndex != shown && frameIndex < playingFrames.Count)
            filter?.Mesh = playingFrames[frameIndex] as Mesh;
    }

    /// <summary>Advances a clock and returns its earlier index. Spare time is dropped, and the end wraps to frame 0.</summary>
    public int UpdateFrameIndex(ref float spaceTime, ref int currentFrameIndex, float perFrameTime)
    {
        var before = currentFrameIndex;
        spaceTime += Time.Delta;
        var steps = (int)MathF.Floor(spaceTime / perFrameTime);
        if (steps < 1)
            return before;

        spaceTime = 0;
        var remaining = (playingFrames?.Count ?? 0) - before;
        if (remaining > 0)
            currentFrameIndex = steps < remaining ? before + steps : 0;
        return before;
    }

    protected override void OnFrame() => Update();

    /// <summary>The first member to be updated in a frame advances the clock for all.</summary>
    private void FollowGroup(ActionFrameInfo clock)
    {
        if (clock.frameCount != Time.Frame)
        {
            clock.frameCount = Time.Frame;
            UpdateFrameIndex(ref clock.spaceTime, ref clock.frameIndex, perFrameTime);
        }
        frameIndex = clock.frameIndex;
    }

    /// <summary>One named animation.</summary>
    [Saveable]
    public struct ActionInfo
    {
        public string? name;
        public List<EngineObject?>? frameList;
    }

    /// <summary>The clock that the members of a group share.</summary>
    public sealed class ActionFrameInfo
    {
        public float groupId;

        /// <summary>The engine's frame in which the clock last advanced.</summary>
        public float frameCount;
        public int frameIndex;
        public float spaceTime;
    }
}
