namespace VoVudeRozire;

/// <summary>
/// A render copy: a duplicate of a flat piece's renderer, without its physics, that follows the piece a little deeper
/// in the scene, so that the bridge is seen with a second side behind the road.
/// </summary>
public sealed class Copy2D : RuvMono
{
    /// <summary>How much deeper every copy stands than its piece; the game's configuration sets it.</summary>
    public static Vector3 CopyOffset { get; set; } = new(0, 0, 3);

    public bool isPool;
    public Renderer? targetRender;

    [NotSaved]
    public Renderer? renderer;

    /// <summary>A copy placed in a level by hand keeps its own offset.</summary>
    public bool isCreatedInScene;
    public Vector3 offsetSelf;

    [NotSaved]
    public PropertyBlock? matBlock;

    public Transform? target => targetRender == null ? null : targetRender.Transform;

    public void SetAsPool()
    {
        (targetRender, matBlock, isPool) = (null, null, true);
    }

    protected override void OnCreate() => renderer ??= Owner.GetComponentInChildren<Renderer>(includeInactive: true);

    protected override void OnLateFrame()
    {
        if (isPool)
            return;
        if (targetRender != null && renderer != null && matBlock != null)
            renderer.SetPropertyBlock(matBlock);
        if (targetRender == null)
        {
            Game?.Mgr<CopyMgr>()?.RemoveCopy(this);
            return;
        }
        if (renderer != null)
            (renderer.ReceiveShadows, renderer.Enabled) = (targetRender.ReceiveShadows, targetRender.Enabled);
        Owner.SetActive(targetRender.Owner.IsActiveInTree);
        var followed = targetRender.Transform;
        Transform.Position = followed.Position + (isCreatedInScene ? offsetSelf : CopyOffset);
        var parentScale = followed.Parent?.LocalScale ?? Vector3.One;
        Transform.LocalScale = followed.LocalScale * parentScale;
        Transform.Rotation = followed.Rotation;
    }
}
