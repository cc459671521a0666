namespace RaruzIvad3I;

/// <summary>How the level's objects tell each other apart: by tag, and by the layers to which characters react.</summary>
public static class RaruzIvad3ITags
{
    public const string Enemy = "tag1";
    public const string Hostage = "tag2";

    /// <summary>Kills a character on any contact.</summary>
    public const string Killer = "tag3";

    public const int CharacterLayer = 12;
    public const int ShapeLayer = 13;
    public const int PropLayer = 14;

    public static bool HurtsCharacters(SceneObject other) => other.Layer is ShapeLayer or PropLayer;

    public static bool IsOn(SceneObject other, int layerMask) => (layerMask & 1 << other.Layer) != 0;

    /// <summary>The size of what touched: the first mesh it shows, none counting as 0.</summary>
    public static float SizeOf(SceneObject other) =>
        other.GetComponentInChildren<MeshRenderer>()?.Bounds.Size.Length() ?? 0;

    /// <summary>Shows an effect where something happened, from its start.</summary>
    public static void PlayAt(SceneObject? effect, Vector3 at)
    {
        if (effect is null)
            return;
        effect.Transform.Position = at;
        effect.SetActive(true);
        foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>())
            emitter.Restart(withChildren: false);
    }
}
