namespace Krin.Engine;

/// <summary>Where a scene object goes when it is given back to its pool.</summary>
public enum GivenBackPlace
{
    /// <summary>Under the pool's parent, at the same place in the world.</summary>
    UnderParent,

    /// <summary>Under the pool's parent, at its origin.</summary>
    AtParentOrigin,

    /// <summary>Where it stands.</summary>
    InPlace,
}

/// <summary>
/// Copies of a template under a parent: a waiting copy is hidden, one taken is shown, one destroyed while it waited is
/// passed over, and one given back past the cap is destroyed.
/// </summary>
public sealed class ScenePool : Pool<SceneObject>
{
    public ScenePool(
        SceneObject template,
        Transform? parent,
        PoolOptions? options = null,
        GivenBackPlace place = GivenBackPlace.UnderParent
    )
        : base(() => template.Instantiate(parent), options)
    {
        (Template, Parent) = (template, parent);
        OnTake = static copy => copy.SetActive(true);
        OnGiveBack = copy => Hide(copy, parent, place);
        OnDrop = static copy => copy.Destroy();
        IsUsable = static copy => copy.IsAlive;
    }

    public SceneObject Template { get; }

    public Transform? Parent { get; }

    private static void Hide(SceneObject copy, Transform? parent, GivenBackPlace place)
    {
        copy.SetActive(false);
        if (place == GivenBackPlace.InPlace)
            return;
        copy.Transform.SetParent(parent, keepWorldPose: place == GivenBackPlace.UnderParent);
        if (place == GivenBackPlace.AtParentOrigin)
            copy.Transform.LocalPosition = Vector3.Zero;
    }
}
