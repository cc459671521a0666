namespace Krin.Engine.Motion;

/// <summary>
/// Keeps its object at a bone of a figure, found by name below the figure, once the frame's animation and late
/// steps have posed it: a weapon in a hand, a hat on a head. Switched off, it lets go where the object is.
/// </summary>
[ExecutionOrder(Order)]
public sealed class BoneHold : Component
{
    /// <summary>After every late step of the games, which may pose bones themselves.</summary>
    public const int Order = 10_000;

    /// <summary>The figure whose bone holds the object.</summary>
    public Transform? Figure { get; set; }

    /// <summary>The bone's name, or its path below the figure, such as "Rig/Body/ArmR/Hand".</summary>
    public string Bone { get; set; } = "";

    /// <summary>Where the object sits, in the bone's own coordinates.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Whether the object turns with the bone, keeping the rotation it had to it when first held.</summary>
    public bool Turns { get; set; }

    private Transform? bone;
    private Quaternion? held;

    /// <summary>The bone that holds the object, once found.</summary>
    public Transform? HeldBy => bone ??= Find();

    protected override void OnLateFrame() => Follow();

    /// <summary>Puts the object at its bone now, as the late step would.</summary>
    public void Follow()
    {
        if (HeldBy is not { } at)
            return;
        Transform.Position = at.TransformPoint(Offset);
        if (!Turns)
            return;
        held ??= Quaternion.Conjugate(at.Rotation) * Transform.Rotation;
        Transform.Rotation = at.Rotation * held.Value;
    }

    private Transform? Find() =>
        Figure is null ? null
        : Bone.Contains('/') ? Figure.Find(Bone)
        : Figure
            .Owner.GetComponentsInChildren<Transform>(includeInactive: true)
            .FirstOrDefault(t => t.Owner.Name == Bone);
}
