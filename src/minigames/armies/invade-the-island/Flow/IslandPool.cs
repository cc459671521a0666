using VirOzurur;

namespace IslandWar;

/// <summary>
/// The game's object pool: the templates by their keys, as the game's template registers them, and the objects that
/// have been given back, the one given back last taken first.
/// </summary>
public sealed class IslandPool : PrefabPool
{
    private static readonly PrefabPoolOptions Habits = new()
    {
        UsesOwnRoot = true,
        NewestFirst = true,
        JudgesWhenDue = true,
    };

    public List<string> mKeys = [];
    public List<Template> mTemplates = [];

    protected override PrefabPoolOptions Options => Habits;

    protected override Transform? CurrentRoot => RootTrans;

    /// <exception cref="KeyNotFoundException">No template is registered under the key.</exception>
    public SceneObject Take(string key, Transform? parent) =>
        Get(key, parent) ?? throw new KeyNotFoundException($"The pool has no template '{key}'.");

    protected override void OnCreate()
    {
        RootTrans = Transform;
        mPrefabArr =
        [
            .. mKeys.Zip(mTemplates, (key, template) => new PrefabItem { assetPath = key, assetObj = template }),
        ];
        base.OnCreate();
    }
}
