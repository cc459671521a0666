namespace IslandWar;

/// <summary>
/// The game's object pool: the templates by their keys, as the game's template registers them, and the objects that
/// have been given back, ready to be taken again.
/// </summary>
public sealed class IslandPool : Component
{
    public List<string> mKeys = [];
    public List<Template> mTemplates = [];

    private readonly Dictionary<string, Stack<SceneObject>> idle = [];
    private readonly Dictionary<SceneObject, string> keyOf = [];

    public bool Knows(string key) => mKeys.Contains(key);

    /// <exception cref="KeyNotFoundException">No template is registered under the key.</exception>
    public SceneObject Take(string key, Transform? parent)
    {
        var index = mKeys.IndexOf(key);
        if (index < 0)
            throw new KeyNotFoundException($"The pool has no template '{key}'.");
        SceneObject made;
        if (idle.TryGetValue(key, out var stack) && stack.TryPop(out var reused) && reused.IsAlive)
        {
            made = reused;
            made.Transform.SetParent(parent, keepWorldPose: false);
        }
        else
        {
            made = mTemplates[index].Instantiate(parent);
            keyOf[made] = key;
        }
        made.Transform.LocalPosition = Vector3.Zero;
        made.Transform.LocalRotation = Quaternion.Identity;
        made.SetActive(true);
        return made;
    }

    /// <summary>Gives an object back; one that did not come from the pool is destroyed.</summary>
    public void Recycle(SceneObject? made)
    {
        if (made is null || !made.IsAlive)
            return;
        if (!keyOf.TryGetValue(made, out var key))
        {
            made.Destroy();
            return;
        }
        made.SetActive(false);
        made.Transform.SetParent(Transform, keepWorldPose: false);
        if (!idle.TryGetValue(key, out var stack))
            idle[key] = stack = new Stack<SceneObject>();
        stack.Push(made);
    }

    /// <summary>Disposes of an effect after its time.</summary>
    public void Recycle(SceneObject made, float seconds) => StartRoutine(Routine.After(seconds, () => Recycle(made)));
}
