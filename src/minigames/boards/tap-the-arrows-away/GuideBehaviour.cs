namespace VirOzurur;

/// <summary>On a tutorial map, the pointer that leads the player from piece to piece in the map's guide order.</summary>
public sealed class GuideBehaviour : Component, ITapLevelPart
{
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.5f;
    private const float MoveSeconds = 0.5f;

    [NotSaved]
    public MapManager? mapMgr;

    public readonly Dictionary<int, ElementBase> nodeMap = [];

    /// <summary>The hand, whose fingertip rests on the guide's place from below.</summary>
    public Transform? hand;

    /// <summary>How high the hint at the foot of the screen reaches, as a share of the screen's height.</summary>
    public float hintTop;

    private Vector3 handBelow;

    private TapLevel? level;

    /// <summary>The one in the open game's tree.</summary>
    public static GuideBehaviour? Instance => VirOzururEnter.Instance.mGameRootObj.HeldInTree<GuideBehaviour>();

    public bool IsShown => Owner.IsActive;

    protected override void OnCreate()
    {
        handBelow = hand?.LocalPosition ?? Vector3.Zero;
        nodeMap.Clear();
        Owner.SetActive(false);
    }

    public void Join(TapLevel level) => this.level = level;

    /// <summary>On a tutorial map, enters its guided pieces and points at the first.</summary>
    public void Init(MapManager map)
    {
        nodeMap.Clear();
        if (level is null || !Const.GUIDE_LEVEL.Contains(level.MapIndex))
            return;
        mapMgr = map;
        level.Game.GuideIndex = 0;
        Owner.SetActive(true);
        foreach (var node in MapUtils.Distinct(map.Grids).OfType<ElementBase>().Where(node => node.GuideIndex != -1))
            nodeMap[node.GuideIndex] = node;
        if (nodeMap.TryGetValue(0, out var first))
        {
            Transform.Position = first.Transform.Position;
            Pose(first.Transform.Position);
        }
        PlayCliCKAnim();
    }

    public void PlayCliCKAnim()
    {
        Tweens.Kill(Transform);
        Tweens
            .Sequence()
            .Append(Transform.ScaleTo(Vector3.One * PulseScale, PulseSeconds))
            .Append(Transform.ScaleTo(Vector3.One, PulseSeconds))
            .WithLoops(-1)
            .WithTarget(Transform);
    }

    /// <summary>The next step: the pointer moves on, or hides after the last guided piece.</summary>
    public void Next()
    {
        if (!IsShown || level is null)
            return;
        int next = ++level.Game.GuideIndex;
        if (next >= nodeMap.Count)
        {
            Tweens.Kill(Transform);
            Owner.SetActive(false);
            return;
        }
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.One;
        if (!nodeMap.TryGetValue(next, out var node))
            return;
        Pose(node.Transform.Position);
        Transform.MoveTo(node.Transform.Position, MoveSeconds).OnComplete(PlayCliCKAnim).WithTarget(Transform);
    }

    /// <summary>
    /// The hand points up from below its place, unless at the height of its pulse it would reach into the hint: then
    /// it hangs from above, upside down, so that the hint stays readable.
    /// </summary>
    private void Pose(Vector3 place)
    {
        if (hand is null || level?.Res.camera is not { } camera)
            return;
        hand.LocalPosition = handBelow;
        hand.LocalRotation = Quaternion.Identity;
        if (hand.Owner.GetComponent<Renderer>() is not { } drawn)
            return;
        float reach = (Transform.Position.Y - drawn.Bounds.Min.Y) / Transform.LocalScale.Y * PulseScale;
        if (camera.WorldToViewportPoint(place - new Vector3(0, reach, 0)).Y >= hintTop)
            return;
        hand.LocalPosition = -handBelow with { Z = handBelow.Z };
        hand.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
    }

    /// <summary>A guided number that has become a board hands its step to the board.</summary>
    public void Replace(ElementBase before, ElementBase after)
    {
        foreach (var (step, node) in nodeMap.ToList())
            if (node == before)
                nodeMap[step] = after;
    }
}
