/*
 * Moves a rigged character between animation and physics. FindObjects fills the body list from the
 * rig root, and each property setter stores its value and pushes it to the bodies listed at that
 * moment, so the list has to be filled before the settings are assigned. EnableRagdoll drives the
 * kinematic and trigger setters together with the animator, then drops or restores the detachable
 * parts. The setters do not compare with the old value, so assigning the same value applies it
 * again, whereas writing a public backing field reaches no body.
 */
namespace DezeveRera.Kits;

/// <summary>How a body looks for contacts between steps, as the ragdoll's settings name it.</summary>
public enum CollisionDetectionMode
{
    Discrete = 0,
    Continuous = 1,
    ContinuousDynamic = 2,
    ContinuousSpeculative = 3,
}

/// <summary>Switches a rigged character between its animation and loose bodies, dropping what is meant to fall off.</summary>
public sealed class FXRagdoll : Component
{
    public Animator? animator;
    public List<Body> rigidbodies = [];
    public List<SceneObject> detachableObjects = [];
    public Transform? rigRoot;
    public bool isKinematic;
    public bool isTrigger;
    public string layerName = "";
    public CollisionDetectionMode collisionDetecionMode;
    public bool enableRagdoll;

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            isKinematic = value;
            rigidbodies.ForEach(body => body.IsKinematic = value);
        }
    }

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            rigidbodies.ForEach(body => body.Owner.GetComponent<Collider>()?.IsTrigger = value);
        }
    }

    public string LayerName
    {
        get => layerName;
        set
        {
            layerName = value;
            rigidbodies.ForEach(body => body.Owner.Layer = Layers.Number(value));
        }
    }

    public CollisionDetectionMode CollisionDetecionMode
    {
        get => collisionDetecionMode;
        set
        {
            collisionDetecionMode = value;
            // Bodies know only on or off here, so the three modes other than Discrete have the
            // same effect on them.
            rigidbodies.ForEach(body => body.Continuous = value != CollisionDetectionMode.Discrete);
        }
    }

    public bool EnableRagdoll
    {
        get => enableRagdoll;
        set
        {
            enableRagdoll = value;
            // The flags are the inverse of the ragdoll: true gives bodies that are neither
            // kinematic nor triggers and a disabled animator, false the reverse.
            IsKinematic = !value;
            IsTrigger = !value;
            if (animator != null)
                animator.Enabled = !value;
            if (value)
                Detach();
            else
                detachableObjects.ForEach(part => part.SetActive(true));
        }
    }

    public void FindObjects()
    {
        if (rigRoot == null)
            return;
        // The new list replaces the old one without receiving the current settings; assign the
        // properties afterwards to apply them.
        rigidbodies = [.. rigRoot.Owner.GetComponentsInChildren<Body>()];
        if (animator == null)
            animator = Owner.GetComponent<Animator>();
    }

    public void RemoveAll()
    {
        foreach (var body in rigidbodies)
        {
            body.Owner.GetComponent<Collider>()?.DestroyNow();
            body.Owner.GetComponent<Joint>()?.DestroyNow();
            body.DestroyNow();
        }
    }

    /// <summary>Copies each part that is still attached into the scene, loose, and hides the part; the first hidden one ends it.</summary>
    private void Detach()
    {
        foreach (var part in detachableObjects)
        {
            // A hidden part counts as already dropped, so enabling the ragdoll twice in a row
            // makes no second copy.
            if (!part.IsActive)
                return;
            var copy = part.Instantiate();
            // The copy loses its FXUtils so that no timer carried over from the part can stop or
            // destroy it.
            copy.GetComponent<FXUtils>()?.DestroyNow();
            copy.GetComponent<Body>()?.IsKinematic = false;
            copy.Transform.SetPositionAndRotation(part.Transform.Position, part.Transform.Rotation);
            part.SetActive(false);
        }
    }
}
