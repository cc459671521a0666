namespace VoVudeRozire;

/// <summary>The base of bars, roads and ropes: a piece spanning two grid points, jointed to both.</summary>
public abstract class Supports : RuvMono, IJointBreak
{
    public const int BrokenLayer = ZuriLayers.Broken;

    /// <summary>The reference of the template this support was made from; its name is what a layout records.</summary>
    public RuvReferObject? selfPrefabRefer;
    public string supportType = "";
    public Body2D? rb;
    public Vector3 offset;
    public HingeJoint2D? startJoint;
    public HingeJoint2D? endJoint;
    public SupportConfig? config;

    [NotSaved]
    public Vector2 startPosition,
        endPosition;

    [NotSaved]
    public GridPoint? startPoint,
        endPoint;

    [NotSaved]
    public float maxLoadPercent;

    [NotSaved]
    public bool isBroken;

    [NotSaved]
    public float curLength;

    [NotSaved]
    public Color previewColor = Color.White;

    [NotSaved]
    public bool canConnectNearby;

    [NotSaved]
    public float moneyCostPerMeter;

    [NotSaved]
    public float maxLength;

    [NotSaved]
    public float breakForce;

    public float moneyCost => curLength * moneyCostPerMeter;

    /// <summary>The name that a layout records for this support's kind.</summary>
    public string referName => selfPrefabRefer?.name ?? "";

    public virtual void ConfigSet()
    {
        if (config is null)
            return;
        (previewColor, canConnectNearby, moneyCostPerMeter, maxLength, breakForce) = (
            config.previewColor,
            config.canConnectNearby,
            config.moneyCostPerMeter,
            config.maxLength,
            config.breakForce
        );
        startJoint?.BreakForce = breakForce;
        endJoint?.BreakForce = breakForce;
    }

    public virtual void UpdateCreatedBar(Vector2 start, Vector2 end) { }

    public virtual void SetPoint(GridPoint a, GridPoint b) { }

    public virtual void SetRigidbodyDynamic(bool isDynamic) =>
        rb?.Kind = isDynamic ? BodyKind.Dynamic : BodyKind.Static;

    public virtual void SetOutLine(bool isOn) { }

    public virtual void SetAsBreak()
    {
        if (isBroken)
            return;
        isBroken = true;
        Owner.Layer = BrokenLayer;
    }

    public void OnJointBreak(JointBase joint)
    {
        Log.Info($"broken ->{joint.Owner.Name}:{((Joint2D)joint).ReactionForce.Length()} : {joint.BreakForce}");
        Game?.Mgr<SupportsMgr>()?.NoteBreak(this);
    }

    /// <summary>Hinges the two joints to the points' bodies; toward an anchor a joint bears a fifth more.</summary>
    protected void JoinEnds(GridPoint a, GridPoint b)
    {
        (startPoint, endPoint) = (a, b);
        Join(startJoint, a);
        Join(endJoint, b);
    }

    protected static bool IsGone(JointBase? joint) => joint == null || !joint.IsAlive;

    private void Join(HingeJoint2D? joint, GridPoint point)
    {
        if (joint == null)
            return;
        joint.ConnectedBody = point.rb;
        joint.BreakForce = point.rb is { Kind: BodyKind.Static } ? breakForce * AnchorStrength : breakForce;
    }

    private const float AnchorStrength = 1.2f;
}
