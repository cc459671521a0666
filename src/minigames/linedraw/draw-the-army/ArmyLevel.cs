using IxShadowTrick;

namespace RuzoZoDuza;

/// <summary>A part of a level that is handed the level when the level is built, or when the part is made in it.</summary>
public interface IArmyPart : IPartOf<ArmyLevel>;

/// <summary>
/// What the parts of a level are handed rather than reach up for: the entry that opened it, the managers on the
/// level's root, its pools, the templates of its bundles and the kit's conversions. A level is handed its own, so a
/// part of a level that is going never reaches the next one.
/// </summary>
/// <param name="Prefabs">The templates of the bundles that this level was built from.</param>
public sealed record ArmyLevel(
    RuzoZoDuzaEnter Entry,
    LevelEnter Level,
    GameManager Manager,
    CSVManager Tables,
    UIManager Ui,
    DrawManager Draw,
    BattleManager Battle,
    ObjectPoolManager Pools,
    PrefabsTool Prefabs,
    GlimmetToolKit Kit
)
{
    /// <summary>The place of the level in the progress record's arrays.</summary>
    public int LevelIndex => Entry.LevelId - 1;

    /// <summary>Whether the attempt has its verdict, or the level is gone.</summary>
    public bool IsOver => Manager == null || Manager.IsGameOver();

    /// <summary>The level on a root made from the template "MainScene", with the managers that the template carries.</summary>
    public static ArmyLevel Of(SceneObject root, RuzoZoDuzaEnter entry, PrefabsTool prefabs)
    {
        var tables = Required<CSVManager>(root);
        return new(
            entry,
            Required<LevelEnter>(root),
            Required<GameManager>(root),
            tables,
            Required<UIManager>(root),
            Required<DrawManager>(root),
            Required<BattleManager>(root),
            Required<ObjectPoolManager>(root),
            prefabs,
            new GlimmetToolKit { Tables = tables }
        );
    }

    /// <summary>Hands the level to every part of an object made in it, hidden parts too.</summary>
    public void Join(SceneObject made)
    {
        made.HandDown(this);
    }

    /// <summary>A new instance of a template of the bundles under a parent, handed the level; nothing for an unknown name.</summary>
    public SceneObject? Make(string template, Transform parent)
    {
        if (Prefabs.GetPrefab(template) is not { } found)
            return null;
        var made = found.Instantiate(parent);
        Join(made);
        return made;
    }

    /// <summary>An object of the level's pool of that key; nothing once the level's pools are gone.</summary>
    public SceneObject? Spawn(string pool) => Pools != null ? Pools.Spawn(pool) : null;

    /// <summary>Gives an object back to the level's pool of that key, while the pools stand.</summary>
    public void GiveBack(string pool, SceneObject spawned)
    {
        if (Pools != null)
            Pools.DeSpawn(pool, spawned);
    }

    /// <summary>The model of the last unit record of that kind, or nothing.</summary>
    public string ModelNameOf(PropName kind) => Tables.ModelNameOf(kind);

    /// <summary>Plays one of the game's named effects once, at the world's origin, through the level's sound controller.</summary>
    public void Play(string sound) => Manager.music?.PlayFX(sound, Vector3.Zero, IgnoreLength);

    private static void IgnoreLength(float seconds) { }

    private static T Required<T>(SceneObject root)
        where T : Component =>
        root.GetComponentInChildren<T>(includeInactive: true)
        ?? throw new InvalidOperationException($"The level's template has no {typeof(T).Name}.");
}
