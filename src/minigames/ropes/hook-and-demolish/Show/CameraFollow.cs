namespace RedeDudIrorevev;

/// <summary>Chases the hook in its flight, and makes whatever stands between camera and hook see-through.</summary>
public sealed class CameraFollow : Component
{
    private const int MostHits = 100;

    public Transform? followTarget;
    public float followSpeed = 4;
    public Material? TransparentMaterial;

    /// <summary>
    /// The least height of the camera, a little above the ground: the ground is drawn to be seen from above, and a
    /// camera that swung under it behind a climbing hook would show sky beneath the building.
    /// </summary>
    public float lowestHeight;

    [NotSaved]
    public float followDistance;

    [NotSaved]
    public Vector3 offset;

    [NotSaved]
    public Dictionary<MeshRenderer, Material?> hadHideMeshRenderer = [];

    private readonly RayHit[] hits = new RayHit[MostHits];

    /// <summary>Behind the hook as it turns, looking at it.</summary>
    private readonly FollowMotion motion = new() { OffsetTurns = OffsetTurn.Rotation, LooksAtTarget = true };

    public void SetFollowDistance()
    {
        if (followTarget is null)
            return;
        offset = followTarget.Position - Transform.Position;
        followDistance = offset.Length();
    }

    protected override void OnFrame()
    {
        GiveMaterialsBack();
        if (followTarget is null || followTarget.Owner.GetComponent<HookController>() is null)
            return;
        var toTarget = followTarget.Position - Transform.Position;
        var distance = toTarget.Length();
        if (distance <= 0)
            return;
        var count = World3D.RaycastAll(new Ray(Transform.Position, toTarget / distance), hits, distance);
        for (var i = 0; i < count; i++)
        {
            var renderer = hits[i].Collider.Owner.GetComponent<MeshRenderer>();
            if (renderer is null || renderer.SharedMaterial == TransparentMaterial)
                continue;
            if (hadHideMeshRenderer.TryAdd(renderer, renderer.SharedMaterial))
                renderer.SharedMaterial = TransparentMaterial;
        }
    }

    protected override void OnLateFrame()
    {
        if (followTarget is null)
            return;
        (motion.Rate, motion.Offset) = (followSpeed, -offset);
        motion.Chase(Transform, followTarget, Time.Delta);
        if (Transform.Position.Y >= lowestHeight)
            return;
        Transform.Position = Transform.Position with { Y = lowestHeight };
        Transform.LookAt(followTarget.Position);
    }

    protected override void OnDisable() => GiveMaterialsBack();

    private void GiveMaterialsBack()
    {
        foreach (var (renderer, material) in hadHideMeshRenderer)
            if (renderer != null)
                renderer.SharedMaterial = material;
        hadHideMeshRenderer.Clear();
    }
}
