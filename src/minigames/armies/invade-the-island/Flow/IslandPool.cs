using VirOzurur;

namespace IslandWar;

/// <summary>
/// The game's object pool: the templates by their keys, as the game's template registers them, and the objects that
/// have been given back, the one given back last taken first.
/// </summary>
public sealed class IslandPool : PrefabPool, IIslandPart
{
    private static readonly PrefabPoolOptions Habits = new()
    {
        UsesOwnRoot = true,
        NewestFirst = true,
        JudgesWhenDue = true,
    };

    public List<string> mKeys = [];
    public List<Template> mTemplates = [];

    private IslandGame? game;

    protected override PrefabPoolOptions Options => Habits;

    protected override Transform? CurrentRoot => RootTrans;

    /// <exception cref="KeyNotFoundException">No template is registered under the key.</exception>
    /// <remarks>What it hands out is handed the game.</remarks>
    public SceneObject Take(string key, Transform? parent)
    {
        var made = Get(key, parent) ?? throw new KeyNotFoundException($"The pool has no template '{key}'.");
        game?.Join(made);
        return made;
    }

    public void Join(IslandGame game) => this.game = game;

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
