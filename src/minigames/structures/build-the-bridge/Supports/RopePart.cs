namespace VoVudeRozire;

/// <summary>One link of a rope: a small body sprung to the next; the first and the last are hinged to grid points.</summary>
public sealed class RopePart : RuvMono
{
    public const int Layer = ZuriLayers.RopeLinks;
    public const int BrokenLayer = ZuriLayers.Roads;

    private const string P3dPool = "RopePart-P3D";

    public Body2D? rb;

    /// <summary>The link to the next part: a rope's length, which bears a pull and no push.</summary>
    public DistanceJoint2D? springJoint2D;
    public HingeJoint2D? hingeJoint2D;

    [NotSaved]
    public PhysicObject2D? p2d;

    [NotSaved]
    public PhysicObject3D? p3d;
    public BoxCollider2D? boxCollider;
    public CircleCollider2D? circleCollider;

    /// <summary>Its spring is gone, or the hinge that pinned it: either way it cannot be laid out again.</summary>
    public bool isBreak =>
        springJoint2D == null
        || !springJoint2D.IsAlive
        || hingeWasHeld && (hingeJoint2D == null || !hingeJoint2D.IsAlive);

    /// <summary>The part pins an end of its rope, so its hinge must be there.</summary>
    [NotSaved]
    public bool hingeWasHeld;

    public void ConfigSet(SupportConfig config)
    {
        springJoint2D?.BreakForce = config.ropePartBreakForce;
        hingeJoint2D?.BreakForce = config.breakForce;
    }

    /// <summary>Points the link at the next one, stretches it to reach, and springs it to that one's body.</summary>
    public void UpdateCreatedBar(RopePart next)
    {
        var along = next.Transform.Position.XY - Transform.Position.XY;
        Transform.Rotation = Quaternion.Euler(0, 0, MathF.Atan2(along.Y, along.X) * 57.29578f);
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(MathF.Max(0.01f, along.Length()), scale.Y, scale.Z);
        springJoint2D?.ConnectedBody = next.rb;
    }

    /// <summary>
    /// Starts the link to the next part as far short of that part as the link is long. The part is the stiff rest of
    /// the way, so that a rope as laid hangs taut and pulls nothing together.
    /// </summary>
    public void StartLink(float linkLength)
    {
        float reach = Transform.LocalScale.X;
        springJoint2D?.Anchor = new Vector2(MathF.Max(0, 1 - linkLength / reach), 0);
    }

    public void OnBreak() => Owner.Layer = BrokenLayer;

    /// <summary>Gives the part a fresh 3D copy, a ball, in place of any earlier one; a strike on it calls the handler.</summary>
    public void CreateP3d(Action onDestro)
    {
        p2d ??= Owner.GetComponent<PhysicObject2D>() ?? Owner.AddComponent(new PhysicObject2D());
        if (Game?.Mgr<Physic3DWorldMgr>() is not { } world)
            return;
        if (p3d != null)
            world.Remove(p2d);
        p3d = world.CreateNew3DPhyObject(P3dPool, p2d, typeof(SphereCollider), Copy2D.CopyOffset, Owner.Layer);
        p2d.onDestro = onDestro;
        p3d?.Owner.SetActive(true);
    }
}
