using xq.MiniGameBase;

namespace VoVudeRozire;

/// <summary>A rope: a chain of sprung links, pinned at its two ends. It pulls its ends together and bears no push.</summary>
public sealed class Rope : Supports
{
    /// <summary>A link per so many units of span, plus one.</summary>
    private const float LinkSpan = 5;

    /// <summary>A span shorter than this is not laid out again.</summary>
    private const float ShortestSpan = 0.4f;

    /// <summary>Each link is as long as it is laid, so that the rope hangs taut and pulls nothing together.</summary>
    private const float Tautness = 1;

    public Template? partTemplate;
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
            part.Transform.Position = at;
            part.springJoint2D?.BreakForce = ropePartBreakForce;
            part.springJoint2D?.Distance = length / (count - 1) * Tautness;
        }
        foreach (var surplus in ropeParts.Skip(count).ToList())
        {
            ropeParts.Remove(surplus);
            surplus.Owner.DestroyNow();
        }
        for (int i = 0; i < ropeParts.Count; i++)
        {
            var part = ropeParts[i];
            if (i + 1 < ropeParts.Count)
                part.UpdateCreatedBar(ropeParts[i + 1]);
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
        MiniVibration.PlayPreset(MiniVibration.PresetType.LightImpact);
        ZuriSfxMgr.Play(config?.destroySfx, 1);
        foreach (var part in ropeParts)
            part.OnBreak();
        Owner.SetActive(false);
    }

    /// <summary>The line's render copy, without the copies of the links that the rope holds as children.</summary>
    protected override void OnCreate()
    {
        if (lineRenderer == null || RuvGame.GetMgr<CopyMgr>() is not { } copies)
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
            if (part != null)
                part.Owner.Destroy();
        ropeParts.Clear();
        base.OnDestroy();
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

    private RopePart AddPart(Vector3 at)
    {
        var made = partTemplate!.Instantiate(at, Quaternion.Identity, Transform);
        made.SetActive(true);
        made.Layer = RopePart.Layer;
        var part = made.GetComponent<RopePart>()!;
        part.circleCollider?.Enabled = false;
        part.Enabled = true;
        if (config != null)
            part.ConfigSet(config);
        ropeParts.Add(part);
        return part;
    }

    /// <summary>A link that lost its spring or its pin is of no more use: it goes, and a fresh one takes its place.</summary>
    private void DropBrokenParts()
    {
        foreach (var part in ropeParts.Where(part => part == null || part.isBreak).ToList())
        {
            ropeParts.Remove(part);
            part?.Owner.DestroyNow();
        }
    }

    private static float Ratio(Joint2D joint) => joint.ReactionForce.Length() / joint.BreakForce;
}
