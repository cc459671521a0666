namespace xq;

/// <summary>How the stick's background answers a drag.</summary>
public enum JoystickType
{
    /// <summary>The background jumps to the press and stays there.</summary>
    Normal = 0,

    /// <summary>As <see cref="Normal"/>: the background jumps to the press.</summary>
    PosChange = 1,

    /// <summary>The background jumps to the press and is dragged along when the thumb pulls past its rim.</summary>
    FollowMove = 2,
}

/// <summary>
/// An on-screen stick on an area that takes drags: the background comes to where the finger presses, the thumb
/// follows the finger within the background's rim, and both go back when the finger lifts. The offset that it reports
/// is the finger's, not held to the rim, so a game reads a push as hard as it likes or only its direction.
/// </summary>
public sealed class VirtualJoystick : Component, IBeginDrag, IDrag, IEndDrag, IPointerDown
{
    public JoystickType stickType;
    public LayoutRect? background;
    public LayoutRect? thumb;

    [NotSaved]
    public bool _inDrag;

    [NotSaved]
    public float _maxDragDist;

    [NotSaved]
    public Vector2 _offset;

    private readonly Stick stick = new() { Base = StickBase.Floating };
    private Vector3 _bgOriginalPos;
    private Vector3 _thumbOriginPos;

    /// <summary>Whether a finger holds the stick.</summary>
    public bool IsHeld => _inDrag;

    /// <summary>Where the background stands in the world.</summary>
    public Vector3 BackgroundPos => background?.Position ?? Transform.Position;

    /// <summary>The direction of the push, of length 1, or zero when there is none.</summary>
    public Vector2 GetDir() => _offset == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(_offset);

    /// <summary>The finger's offset from the background's middle, in the thumb's parent's units.</summary>
    public Vector2 GetDirAndDist() => _offset;

    protected override void OnFirstFrame()
    {
        if (background is null || thumb is null)
            return;
        (_bgOriginalPos, _thumbOriginPos) = (background.LocalPosition, thumb.LocalPosition);
        foreach (var image in new[] { background.Owner.GetComponent<Image>(), thumb.Owner.GetComponent<Image>() })
            image?.RaycastTarget = false;
        _maxDragDist = (background.Size.X - thumb.Size.X) / 2;
        background.Owner.SetActive(true);
        thumb.Owner.SetActive(true);
    }

    /// <summary>Taking the press is what brings the drag here.</summary>
    public void OnPointerDown(PointerEvent pointer) { }

    public void OnBeginDrag(PointerEvent pointer)
    {
        _inDrag = true;
        if (background is null)
            return;
        (stick.Base, stick.Range) = (BaseOf(stickType), _maxDragDist);
        if (ToArea(pointer, out var local))
            background.LocalPosition = new Vector3(local, 0);
        stick.Press(background.LocalPosition.AsVector2());
        background.Owner.SetActive(true);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (
            thumb?.Transform.Parent is not LayoutRect rim
            || !stick.IsHeld
            || !rim.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var v)
        )
            return;
        // The finger is read from the background's own middle, so the stick's offset is the background's local one.
        stick.Base = BaseOf(stickType);
        stick.Move(stick.Centre + v);
        background!.LocalPosition = new Vector3(stick.Centre, 0);
        thumb.LocalPosition = new Vector3(stick.Knob, 0);
        _offset = v;
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        stick.Release();
        (_offset, _inDrag) = (Vector2.Zero, false);
        background?.LocalPosition = _bgOriginalPos;
        thumb?.LocalPosition = _thumbOriginPos;
    }

    private static StickBase BaseOf(JoystickType type) =>
        type == JoystickType.FollowMove ? StickBase.Dynamic : StickBase.Floating;

    /// <summary>The finger in the units of the background's parent, the area that the background moves over.</summary>
    private bool ToArea(PointerEvent pointer, out Vector2 local)
    {
        local = default;
        return background?.Transform.Parent is LayoutRect area
            && area.TryScreenToLocal(pointer.Position, pointer.PressCamera, out local);
    }
}
