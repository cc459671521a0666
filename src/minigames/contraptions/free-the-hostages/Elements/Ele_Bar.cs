/*
 * Keeps a rod laid between two draggable ends and ties it to rotors when its end magnets snap on
 * to them. The magnets' events set and clear bar1 and bar2, which decide the mode: with both set,
 * the physics step couples the rotators and fits the ends to the pins; with one set, only that end
 * follows its pin; with none, the rod just spans its ends. Placing goes through LayOut, which
 * recentres the root. Setup has to run first, as it measures initLength and subscribes the
 * handlers.
 */
namespace DuZuziraDoveviz;

/// <summary>
/// A rod with a draggable magnet at each end. Once both ends sit on the pins of two rotors, the rod follows the pins
/// and each rotor drives the other.
/// </summary>
public sealed class Ele_Bar : EleMono
{
    private const float Thickness = 1.5f;

    public Transform? fit1;
    public Transform? fit2;
    public bool alywaysfit;
    public Ele_RotarBar? bar1;
    public Ele_RotarBar? bar2;
    public Ele2_Draggable? begin;
    public Ele2_Magnet? beginMag;
    public Ele2_Draggable? end;
    public Ele2_Magnet? endMag;
    public Ele2_Draggable? selfDrag;
    public Transform? center;
    public FixedJoint? beginJoint;
    public FixedJoint? endJoint;
    /// <summary>
    /// LayOut scales center in x by (length - minus) / divide, so ends 4.3 apart give (4.3 - 0.3) /
    /// 2 = 2 with these defaults.
    /// </summary>
    public float divide = 2;
    public float minus = 0.3f;

    /// <summary>
    /// Distance between the ends, measured once in Setup; a split puts the freed end back at this
    /// distance.
    /// </summary>
    [NotSaved]
    public float initLength;

    private bool Coupled => bar1 != null && bar2 != null;

    /// <summary>
    /// Moves the ends in x and y only, and both take the z of begin, so the rod stays in one plane.
    /// </summary>
    public void Fit()
    {
        if (fit1 == null || fit2 == null || center == null || begin == null || end == null)
            return;
        float z = begin.Transform.Position.Z;
        begin.Transform.Position = new Vector3(fit1.Position.X, fit1.Position.Y, z);
        end.Transform.Position = new Vector3(fit2.Position.X, fit2.Position.Y, z);
        UpdateBar();
    }

    public void UpdateBar() => LayOut(null);

    /// <summary>
    /// Keeps end still and slides begin along the line between them: with initLength 3, end at x 0
    /// and begin at x 5, begin goes to x 3.
    /// </summary>
    public void UpdateBarBegin()
    {
        if (begin == null || end == null)
            return;
        float length = Vector3.Distance(begin.Transform.Position, end.Transform.Position);
        var u = Vector3.Normalize(begin.Transform.Position - end.Transform.Position);
        begin.Transform.Position = end.Transform.Position + u * initLength;
        LayOut(length);
    }

    public void UpdateBarEnd()
    {
        if (begin == null || end == null)
            return;
        float length = Vector3.Distance(begin.Transform.Position, end.Transform.Position);
        var u = Vector3.Normalize(begin.Transform.Position - end.Transform.Position);
        end.Transform.Position = begin.Transform.Position - u * initLength;
        LayOut(length);
    }

    public void UpdateCollider()
    {
        foreach (var collider in Owner.GetComponentsInChildren<Collider>())
            if (!collider.IsTrigger)
                collider.Enabled = !Coupled;
        // The loop may just have turned this collider off with the others, so it must come after
        // it.
        center?.GetComponent<Collider>()?.Enabled = true;
    }

    public void UpdateJoint() { }

    /// <summary>
    /// Only notes the rotor. If the other end is already on one, the next physics step sees Coupled
    /// and adds the drivers.
    /// </summary>
    public void OnBeginAbsorb(Ele2_Magnet magnet, Ele2_Magnet partner)
    {
        Clank();
        bar1 = partner.GetComponentInParent<Ele_RotarBar>();
    }

    public void OnBeginSplit(Ele2_Magnet magnet, Ele2_Magnet partner)
    {
        Clank();
        bar1 = null;
        UpdateBarBegin();
    }

    public void OnEndAbsorb(Ele2_Magnet magnet, Ele2_Magnet partner)
    {
        Clank();
        bar2 = partner.GetComponentInParent<Ele_RotarBar>();
        Couple(true);
    }

    public void OnEndSplit(Ele2_Magnet magnet, Ele2_Magnet partner)
    {
        Clank();
        // Comes before bar2 is cleared, because Couple needs both rotators to find the drivers to
        // remove.
        Couple(false);
        bar2 = null;
        UpdateBarEnd();
    }

    public void OnSelfDrag()
    {
        if (Game?.Mgr<UIInputMgr>()?.dragging != selfDrag)
            return;
        if (beginMag is { isAbsorbing: true })
            beginMag.Split(beginMag.otherMagAbsorbed);
        if (endMag is { isAbsorbing: true })
            endMag.Split(endMag.otherMagAbsorbed);
    }

    public void OnSelfNotDrag() { }

    protected override IEnumerator Setup()
    {
        yield return Base();
        if (begin != null && end != null)
            initLength = Vector3.Distance(begin.Transform.Position, end.Transform.Position);
        if (beginMag != null)
        {
            beginMag.onAbsorbTo += OnBeginAbsorb;
            beginMag.onSplit += OnBeginSplit;
        }
        if (endMag != null)
        {
            endMag.onAbsorbTo += OnEndAbsorb;
            endMag.onSplit += OnEndSplit;
        }
        if (selfDrag != null)
        {
            selfDrag.onSetAsDragging += OnSelfDrag;
            selfDrag.onSetAsNotDragging += OnSelfNotDrag;
        }
    }

    protected override void OnPhysicsStep()
    {
        UpdateCollider();
        if (Coupled)
        {
            // Two rotors that turn by themselves are only reported; the coupling still goes ahead.
            if (bar1!.Rotator is { RotateSelf: true } && bar2!.Rotator is { RotateSelf: true })
                Log.Error("两个都是自转");
            Couple(true);
            (fit1, fit2) = (bar1.Transform, bar2!.Transform);
            Fit();
            return;
        }
        if (bar1 != null && begin != null)
            Follow(begin, bar1);
        if (bar2 != null && end != null)
            Follow(end, bar2);
    }

    protected override void OnLateFrame()
    {
        if (Coupled)
            Fit();
        else
            UpdateBar();
    }

    private void Follow(Ele2_Draggable tip, Ele_RotarBar pin)
    {
        var at = pin.Transform.Position;
        tip.Transform.Position = new Vector3(at.X, at.Y, tip.Transform.Position.Z);
        UpdateBar();
    }

    private void Couple(bool on)
    {
        if (bar1?.Rotator is not Rotator a || bar2?.Rotator is not Rotator b)
            return;
        if (on)
        {
            a.AddDriver(b);
            b.AddDriver(a);
        }
        else
        {
            a.RemoveDriver(b);
            b.RemoveDriver(a);
        }
    }

    // Lays the rod between its ends, its length from the ends or from the one given.
    private void LayOut(float? length)
    {
        if (begin == null || end == null || center == null)
            return;
        var (from, to) = (begin.Transform.Position, end.Transform.Position);
        var v = from - to;
        var middle = (from + to) / 2;
        center.Position = middle;
        // Ends on the same spot give no direction, so the x axis is used instead.
        center.Rotation = Quaternion.FromTo(Vector3.UnitX, v.LengthSquared() > 0 ? v : Vector3.UnitX);
        center.LocalScale = new Vector3(((length ?? v.Length()) - minus) / divide, Thickness, 1);
        // Moving the root carries its children along, and adding shift puts the ends back. With
        // the root at x 0 and ends at 2 and 6, shift is -4: the ends go to 6 and 10 with the root,
        // then return to 2 and 6.
        var shift = Transform.Position - middle;
        Transform.Position = middle;
        center.LocalPosition = Vector3.Zero;
        begin.Transform.Position += shift;
        end.Transform.Position += shift;
    }

    private void Clank()
    {
        Feel.Haptic(this, HapticType.LightImpact);
        Feel.Sound(this, "bar_connected", 1);
    }
}
