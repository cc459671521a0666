/*
 * Lays a rigid bar between two grid points, joins it to them and shows its load until it gives
 * way. UpdateCreatedBar sets position, rotation and length, and must run before SetPoint, which
 * works out the joint anchors from them. OnLateFrame breaks the bar when a joint is gone or an end
 * point is isOnly, then colours it by load; a struck bar leaves through OnP2DDestro instead. The
 * stress line is borrowed from a pool and goes back on disable or destroy.
 */
using xq.MiniGameBase;

namespace VoVudeRozire;

/// <summary>A rigid support: a beam of wood or steel, or with <see cref="isRoad"/> a deck the cars drive on.</summary>
public sealed class Bar : Supports
{
    /// <summary>A beam's collider stops this short of each end, so that beams meeting at a joint do not touch.</summary>
    private const float EndGap = 0.3f;

    /// <summary>Below this share of the break force a bar shows no stress.</summary>
    private const float QuietLoad = 0.2f;

    private const float EffectSeconds = 1;

    /// <summary>How deep the stress line stands, in front of the bridge.</summary>
    private const float PressureDepth = -3.4f;

    public bool isRoad;
    public MeshRenderer? meshRenderer;
    public BoxCollider2D? boxCollider;

    [NotSaved]
    public PressureBarView? pressureBarView;
    public Color baseColor = Color.White;

    [NotSaved]
    private readonly PropertyBlock matBlcok = new();

    [NotSaved]
    public bool broke;

    [NotSaved]
    public PhysicObject2D? p2d;

    [NotSaved]
    public PhysicObject3D? p3d;

    /// <summary>The material of a beam's render copy; none draws it as the beam is drawn.</summary>
    public Material? copyMat;

    [NotSaved]
    public Copy2D? copy;

    protected override void OnCreate()
    {
        if (!isRoad && meshRenderer != null)
            Game?.Mgr<CopyMgr>()?.CreateCopy2(supportType + "-Copy", meshRenderer, copyMat, ref copy);
        // The 2D body comes first, as the 3D copy is built from it. A road's 3D copy has no
        // offset, a beam's has Copy2D.CopyOffset.
        p2d = Owner.AddComponent(new PhysicObject2D());
        p2d.onDestro += OnP2DDestro;
        p3d = this.Mgr<Physic3DWorldMgr>()
            ?.CreateNew3DPhyObject(
                supportType + "-P3D",
                p2d,
                typeof(BoxCollider),
                isRoad ? Vector3.Zero : Copy2D.CopyOffset,
                Owner.Layer
            );
    }

    /// <summary>The bar's 3D copy was struck: the bar leaves the bridge.</summary>
    public void OnP2DDestro()
    {
        if (Game?.Mgr<SupportsMgr>() is not { } supports)
            return;
        if (!supports.RemoveConnection(startPoint, endPoint, out _, isRuntime: true, deletePoint: true))
            return;
        ZuriVfxMgr.Play(this, "CartoonyFightAction2", EffectSeconds, Transform.Position, Quaternion.Euler(0, 90, -90));
        ZuriSfxMgr.Play(this, config?.destroySfx, EffectSeconds);
        supports.DeleteSupport(this);
    }

    public override void UpdateCreatedBar(Vector2 start, Vector2 end)
    {
        (startPosition, endPosition) = (start, end);
        var along = end - start;
        // Radians to degrees. From (0, 0) to (3, 4) the angle is about 53.13, the length 5 and the
        // centre (1.5, 2) before the offset.
        var angle = MathF.Atan2(along.Y, along.X) * 57.29578f;
        Transform.Position = ((start + end) / 2).WithZ(0) + offset;
        var rotation = Quaternion.Euler(0, 0, angle);
        // A bar laid from right to left turns over about its length, so that its top faces up.
        if (start.X > end.X)
            rotation *= Quaternion.Euler(180, 0, 0);
        Transform.Rotation = rotation;
        var length = along.Length();
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(length, scale.Y, scale.Z);
        // The size is in local units, where 1 is the whole length, so the gaps shrink with it:
        // length 5 gives (5 - 0.6) / 5 = 0.88. The 0.05 floor keeps a very short beam from a zero
        // or negative size, and zero length is skipped to avoid dividing by it.
        if (length > 0 && !isRoad && boxCollider != null)
            boxCollider.Size = new Vector2(MathF.Max(0.05f, (length - 2 * EndGap) / length), 1);
        curLength = length;
        rb?.Mass = MathF.Max(0.01f, length * (config?.massPerMeter ?? 1));
    }

    public override void SetPoint(GridPoint a, GridPoint b)
    {
        JoinEnds(a, b);
        SetJoint(b.Transform.Position.XY);
    }

    /// <summary>Puts the joints' anchors at the bar's two ends, in its own frame.</summary>
    public void SetJoint(Vector2 endPos)
    {
        // A zero length counts as 1, so that Local does not divide by zero.
        var s = Transform.LocalScale.X == 0 ? 1 : Transform.LocalScale.X;
        startJoint?.Anchor = Local(startPosition, s);
        endJoint?.Anchor = Local(endPos, s);
    }

    public override void SetRigidbodyDynamic(bool isDynamic)
    {
        base.SetRigidbodyDynamic(isDynamic);
        pressureBarView?.Owner.SetActive(isDynamic);
    }

    public override void SetOutLine(bool isOn) => meshRenderer?.ReceiveShadows = !isOn;

    public override void SetAsBreak()
    {
        // OnLateFrame calls this on each frame that the break lasts; once isBroken is set, the
        // vibration, sound and effect are not repeated.
        if (isBroken)
            return;
        MiniVibration.PlayPreset(MiniVibration.PresetType.LightImpact);
        base.SetAsBreak();
        ZuriSfxMgr.Play(this, config?.destroySfx, EffectSeconds);
        ZuriVfxMgr.Play(this, "CartoonyFightAction2", EffectSeconds, Transform.Position, Quaternion.Euler(0, 90, -90));
        // A broken beam stops here; only a road also gives up its connection.
        if (!isRoad || Game?.Mgr<SupportsMgr>() is not { } supports)
            return;
        if (supports.RemoveConnection(startPoint, endPoint, out _, isRuntime: true, deletePoint: true))
            supports.ToDeleteSupport(this);
    }

    protected override void OnLateFrame()
    {
        bool jointGone = IsGone(startJoint) || IsGone(endJoint);
        if (isBroken || jointGone || startPoint is { isOnly: true } || endPoint is { isOnly: true })
        {
            SetAsBreak();
            broke = true;
        }
        // PressureBarView draws at its own Z plus 0.05, so the line stands at -3.35.
        if (pressureBarView != null)
            pressureBarView.Transform.Position = pressureBarView.Transform.Position with { Z = PressureDepth };
        else
            CreateBar(false);
        // ShowLoad reads both joints without null checks, so it may run only while neither is
        // gone.
        if (!jointGone)
            ShowLoad();
        else
            ShowBroken();
    }

    /// <summary>Takes a stress line from its pool, kept with the render copies, unless the bar has one.</summary>
    public void CreateBar(bool isActive)
    {
        if (pressureBarView != null || Game?.Mgr<SupportsMgr>() is not { } supports)
            return;
        var parent = Game?.Mgr<CopyMgr>()?.Transform;
        pressureBarView = RuvGame
            .PoolObject(supports.pressureBarPrefabRefer.name, parent)
            ?.GetComponent<PressureBarView>();
        pressureBarView?.Owner.SetActive(isActive);
    }

    protected override void OnDisable() => ReturnPressureBar();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ReturnPressureBar();
    }

    private void ReturnPressureBar()
    {
        if (pressureBarView == null)
            return;
        Game?.GiveBack(pressureBarView.Owner);
        // Cleared so that a destroy after a disable does not give the same line back twice.
        pressureBarView = null;
    }

    private void ShowLoad()
    {
        var raw = MathF.Max(Ratio(startJoint!), Ratio(endJoint!));
        bool running = rb is { Kind: BodyKind.Dynamic };
        if (running)
            pressureBarView?.SetPressure(End(-0.5f), End(0.5f), broke, raw);
        // Rescales the load so that 0.2 and below give 0, 0.6 gives 0.5 and 1 gives 1; nothing
        // caps it above 1. The stress line takes the raw ratio instead.
        maxLoadPercent = float.Lerp(0, 1, MathF.Max(0, raw - QuietLoad) / (1 - QuietLoad));
        if (isRoad)
            matBlcok.SetFloat("_Pressure", maxLoadPercent);
        // Only a road with a dynamic body shifts towards the stress colour; other bars keep their
        // base colour.
        matBlcok.SetColor("_Color", Color.Lerp(baseColor, StressColor, isRoad && running ? maxLoadPercent : 0));
        meshRenderer?.SetPropertyBlock(matBlcok);
    }

    private void ShowBroken()
    {
        matBlcok.SetFloat("_IsBreak", 1);
        matBlcok.SetColor("_Color", baseColor * BrokenShade);
        meshRenderer?.SetPropertyBlock(matBlcok);
        // With a joint gone there is no new load to measure, so the line gets the last
        // maxLoadPercent.
        pressureBarView?.SetPressure(End(-0.5f), End(0.5f), true, maxLoadPercent);
    }

    private static readonly Color StressColor = new(0.93f, 0.25f, 0.2f, 1);
    private const float BrokenShade = 0.55f;

    private static float Ratio(Joint2D joint) => joint.ReactionForce.Length() / joint.BreakForce;

    private Vector2 End(float x) => Transform.TransformPoint(new Vector3(x, 0, 0)).XY;

    /// <summary>
    /// Turns a world point into the bar's frame: relative to the centre, divided by the length,
    /// rotated back. For the bar from (0, 0) to (3, 4) without offset, the end gives (1.5, 2) / 5 =
    /// (0.3, 0.4), which turns back to (0.5, 0).
    /// </summary>
    private Vector2 Local(Vector2 world, float s)
    {
        var relative = (world - Transform.Position.XY) / s;
        var turned = Vector3.Transform(relative.WithZ(0), Quaternion.Inverse(Transform.Rotation));
        return turned.XY;
    }
}
