/*
 * Lets a job read and move a transform without touching it. ReadFrom copies the local pose and the
 * parent's placement, the setters note which parts were changed, and WriteTo later copies just
 * those parts back. World values are worked out from the local ones and the parent as it was when
 * read, so moving the parent's own pose in a job does not show here.
 */
namespace Krin.Engine;

/// <summary>A job's copy of one transform's pose.</summary>
public struct TransformPose
{
    private Matrix4x4 parentToWorld;
    private Quaternion parentRotation;
    private bool hasParent;
    private Vector3 localPosition;
    private Quaternion localRotation;
    private Vector3 localScale;
    private Changes changes;

    [Flags]
    private enum Changes : byte
    {
        Position = 1,
        Rotation = 2,
        Scale = 4,
    }

    public Vector3 LocalPosition
    {
        readonly get => localPosition;
        // Counts as a change even when the value is the same.
        set => (localPosition, changes) = (value, changes | Changes.Position);
    }

    public Quaternion LocalRotation
    {
        readonly get => localRotation;
        set => (localRotation, changes) = (value, changes | Changes.Rotation);
    }

    public Vector3 LocalScale
    {
        readonly get => localScale;
        set => (localScale, changes) = (value, changes | Changes.Scale);
    }

    public Vector3 Position
    {
        readonly get => hasParent ? Vector3.Transform(localPosition, parentToWorld) : localPosition;
        // Goes through the LocalPosition setter, which marks the change. A parent matrix without
        // an inverse, such as one with a scale of zero, yields zeros, and so a local position at
        // the origin.
        set => LocalPosition = hasParent ? Vector3.Transform(value, parentToWorld.Inverse) : value;
    }

    public Quaternion Rotation
    {
        readonly get => hasParent ? parentRotation * localRotation : localRotation;
        // The conjugate undoes the parent's turn as long as that rotation has unit length.
        set => LocalRotation = hasParent ? Quaternion.Conjugate(parentRotation) * value : value;
    }

    public readonly Matrix4x4 LocalToWorld =>
        Matrix4x4.Compose(localPosition, localRotation, localScale) * (hasParent ? parentToWorld : Matrix4x4.Identity);

    internal bool IsPresent { get; private set; }

    internal void ReadFrom(Transform? transform)
    {
        (IsPresent, changes) = (transform is { IsAlive: true }, 0);
        if (!IsPresent)
            return;
        (localPosition, localRotation, localScale) = (
            transform!.LocalPosition,
            transform.LocalRotation,
            transform.LocalScale
        );
        // Without a parent the old parent fields stay as they were, so they may be read only when
        // this is true.
        hasParent = transform.Parent is not null;
        if (transform.Parent is { } parent)
            (parentToWorld, parentRotation) = (parent.LocalToWorld, parent.Rotation);
    }

    internal readonly void WriteTo(Transform? transform)
    {
        // Checked again because the transform may have been destroyed since it was read. Parts the
        // job left alone are not written, so changes made to them meanwhile survive.
        if (changes == 0 || transform is not { IsAlive: true })
            return;
        if ((changes & Changes.Position) != 0)
            transform.LocalPosition = localPosition;
        if ((changes & Changes.Rotation) != 0)
            transform.LocalRotation = localRotation;
        if ((changes & Changes.Scale) != 0)
            transform.LocalScale = localScale;
    }
}
