using xq.MiniGameBase;

namespace VoVudeRozire;

/// <summary>A rope: a chain of sprung links, pinned at its two ends. It pulls its ends together and bears no push.</summary>
public sealed class Rope : Supports
{
    /// <summary>A link per so many units of span, plus one.</summary>
    private const float LinkSpan = 5;

    /// <summary>A span shorter than this is not laid out again.</summary>
    private const float ShortestSpan = 0.4f;

    /// <summary>
    /// A link's length, as a share of the span over the number of parts. The parts are laid a span over one fewer
    /// apart, farther than a link reaches, so each link starts where its part's stiff length ends.
    /// </summary>
    private const float Tautness = 0.9f;

    public LineRenderer? lineRenderer;
    public float ropePartBreakForce = 1000;
    public float maxOffsetMult = 1.6f;

    [NotSaved]
    public List<RopePart> ropeParts = [];

    [NotSaved]
    public bool isBreakByDistance;

    [NotSaved]
    private readonly PropertyBlock matBlcok = new();

    public Material? copyMat;

    [NotSaved]
    public Copy2D? copy2D;

    public override void ConfigSet()
    {
        base.ConfigSet();
        if (config is null)
            return;
        ropePartBreakForce = config.ropePartBreakForce;
        foreach (var part in ropeParts)
            part.springJoint2D?.BreakForce = ropePartBreakForce;
    }

    /// <summary>The number of links for a span.</summary>
    public static int PartCount(float length) => (int)MathF.Ceiling(length / LinkSpan) + 1;

    /// <summary>The length of each link of a rope laid over a span.</summary>
    public static float LinkLength(float span) => span / PartCount(span) * Tautness;

    public override void UpdateCreatedBar(Vector2 start, Vector2 end)
    {
        (startPosition, endPosition) = (start, end);
        Transform.Position = ((start + end) / 2).WithZ(0) + offset;
        var length = Vector2.Distance(start, end);
        if (length < ShortestSpan)
            return;
        int count = PartCount(length);
        DropBrokenParts();
        for (int i = 0; i < count; i++)
        {
            var at = Vector2.Lerp(start, end, (float)i / (count - 1)).WithZ(0) + offset;
            var part = i < ropeParts.Count ? ropeParts[i] : AddPart(at);
            if (part == null)
                return;
            part.Transform.Position = at;
            part.springJoint2D?.BreakForce = ropePartBreakForce;
            part.springJoint2D?.Distance = LinkLength(length);
        }
        foreach (var surplus in ropeParts.Skip(count).ToList())
        {
            ropeParts.Remove(surplus);
            Release(surplus);
        }
        for (int i = 0; i < ropeParts.Count; i++)
        {
            var part = ropeParts[i];
            if (i + 1 < ropeParts.Count)
            {
                part.UpdateCreatedBar(ropeParts[i + 1]);
                part.StartLink(LinkLength(length));
            }
            part.springJoint2D?.Enabled = true;
            part.hingeJoint2D?.Enabled = false;
            part.hingeWasHeld = false;
        }
        var (first, last) = (ropeParts[0], ropeParts[^1]);
        (startJoint, endJoint) = (first.hingeJoint2D, last.hingeJoint2D);
        last.springJoint2D?.Enabled = false;
        foreach (var pin in new[] { first, last })
        {
            pin.hingeJoint2D?.Enabled = true;
            pin.hingeWasHeld = true;
        }
        curLength = length;
    }

    public override void SetPoint(GridPoint a, GridPoint b)
    {
        JoinEnds(a, b);
        startJoint?.Anchor = Vector2.Zero;
        endJoint?.Anchor = Vector2.Zero;
    }

    public override void SetRigidbodyDynamic(bool isDynamic)
    {
        base.SetRigidbodyDynamic(isDynamic);
        foreach (var part in ropeParts)
            part.rb?.Kind = isDynamic ? BodyKind.Dynamic : BodyKind.Static;
    }

    public void SetCollideOn(bool isOn)
    {
        foreach (var part in ropeParts)
        {
            part.circleCollider?.Enabled = false;
            part.boxCollider?.Enabled = isOn;
        }
    }

    public override void SetAsBreak()
    {
        if (isBroken)
            return;
        base.SetAsBreak();
        // A link that the engine tore counts as the rope giving way; a rope let go by a broken neighbour does not.
        if (ropeParts.Any(part => part.isBreak))
            Game?.Mgr<SupportsMgr>()?.NoteBreak(this);
        MiniVibration.PlayPreset(MiniVibration.PresetType.LightImpact);
        ZuriSfxMgr.Play(this, config?.destroySfx, 1);
        foreach (var part in ropeParts)
            part.OnBreak();
        Owner.SetActive(false);
    }

    /// <summary>The line's render copy, without the copies of the links that the rope holds as children.</summary>
    protected override void OnCreate()
    {
        if (lineRenderer == null || Game?.Mgr<CopyMgr>() is not { } copies)
            return;
        copies.CreateCopy2(supportType + "-Copy", lineRenderer, copyMat, ref copy2D);
        foreach (var child in copy2D?.Transform.Children ?? [])
            child.Owner.DestroyNow();
    }

    protected override void OnPhysicsStep() => BreakByDistance();

    protected override void OnLateFrame()
    {
        maxLoadPercent = float.MinValue;
        bool broken = isBroken;
        foreach (var part in ropeParts)
        {
            if (part.springJoint2D is { IsAlive: true, Enabled: true } spring)
                maxLoadPercent = MathF.Max(maxLoadPercent, spring.ReactionForce.Length() / spring.BreakForce);
            broken |= part.isBreak;
        }
        if (
            broken
            || IsGone(startJoint)
            || IsGone(endJoint)
            || startPoint is { isOnly: true }
            || endPoint is { isOnly: true }
        )
            SetAsBreak();
        if (!IsGone(startJoint) && !IsGone(endJoint))
            maxLoadPercent = MathF.Max(maxLoadPercent, MathF.Max(Ratio(startJoint!), Ratio(endJoint!)));
        DrawLine();
        matBlcok.SetFloat("_IsBreak", isBroken ? 1 : 0).SetFloat("_Pressure", maxLoadPercent);
        lineRenderer?.SetPropertyBlock(matBlcok);
    }

    protected override void OnDestroy()
    {
        foreach (var part in ropeParts)
            Release(part);
        ropeParts.Clear();
        base.OnDestroy();
    }

    /// <summary>An intact part goes back to its pool; a broken one is of no more use, and its pool lets it go for good.</summary>
    private static void Release(RopePart? part)
    {
        if (part != null)
            part.GameOf()?.GiveBack(part.Owner, returnToPool: !part.isBreak);
    }

    /// <summary>A part's 3D copy was struck: the whole rope leaves the bridge, once.</summary>
    private void OnPartStruck()
    {
        if (Game?.Mgr<SupportsMgr>() is not { } supports)
            return;
        if (supports.RemoveConnection(startPoint, endPoint, out _, isRuntime: true, deletePoint: true))
            supports.DeleteSupport(this);
    }

    /// <summary>A rope pulled far beyond its reach gives at its middle link on the next step.</summary>
    private void BreakByDistance()
    {
        if (startPoint == null || endPoint == null || isBreakByDistance || config is null || ropeParts.Count == 0)
            return;
        var span = Vector2.Distance(startPoint.Transform.Position.XY, endPoint.Transform.Position.XY);
        if (span <= config.maxLength * maxOffsetMult)
            return;
        var middle = ropeParts[ropeParts.Count / 2];
        if (middle == null || middle.springJoint2D is not { IsAlive: true } spring)
            return;
        Log.Info($"{Owner.Name} Break By Distance");
        spring.BreakForce = 1;
        isBreakByDistance = true;
    }

    private void DrawLine()
    {
        if (lineRenderer == null)
            return;
        var points = ropeParts.Where(part => part != null).Select(part => part.Transform.Position).ToArray();
        lineRenderer.SetPositions(points);
        if (copy2D?.renderer is LineRenderer copied)
            copied.SetPositions([.. points.Select(point => point + Copy2D.CopyOffset)]);
    }

    /// <summary>A part from the pool of rope parts, laid at a point under the rope with its 3D copy.</summary>
    private RopePart? AddPart(Vector3 at)
    {
        var pool = Game?.Mgr<SupportsMgr>()?.ropePartPrefabRefer.name ?? "";
        var part = Game
            ?.Mgr<RuvPoolMgr>()
            ?.spawnObject(pool, at, Quaternion.Identity, Transform)
            ?.GetComponent<RopePart>();
        if (part == null)
        {
            Log.Error($"{Owner.Name} has no rope part to lay");
            return null;
        }
        part.Owner.Layer = RopePart.Layer;
        part.circleCollider?.Enabled = false;
        part.Enabled = true;
        part.hingeWasHeld = false;
        if (config != null)
            part.ConfigSet(config);
        part.CreateP3d(OnPartStruck);
        ropeParts.Add(part);
        return part;
    }

    /// <summary>A link that lost its spring or its pin is of no more use: it goes, and a fresh one takes its place.</summary>
    private void DropBrokenParts()
    {
        foreach (var part in ropeParts.Where(part => part == null || part.isBreak).ToList())
        {
            ropeParts.Remove(part);
            Release(part);
        }
    }

    private static float Ratio(Joint2D joint) => joint.ReactionForce.Length() / joint.BreakForce;
}
