namespace VoVudeRozire;

/// <summary>An effect of the game and the name it is played by.</summary>
[Saveable]
public sealed class NamedEffect
{
    public string name = "";
    public Template? effect;
}

/// <summary>Plays the game's effects by name, each under the manager until its time is up.</summary>
public sealed class ZuriVfxMgr : RuvMonoSingleton<ZuriVfxMgr>
{
    public List<NamedEffect> effects = [];

    /// <summary>Plays an effect of the part's own game, if the game and the effect are there.</summary>
    public static void Play(Component part, string name, float seconds, Vector3 position, Quaternion rotation) =>
        part.Mgr<ZuriVfxMgr>()?.PlayVfxForAWhile(name, seconds, position, rotation);

    public SceneObject? PlayVfxForAWhile(string name, float duration, Vector3 position, Quaternion rotation)
    {
        var template = effects.Find(effect => effect.name == name)?.effect;
        if (template == null)
            return null;
        var made = template.Instantiate(position, rotation, Transform);
        made.SetActive(true);
        made.Destroy(duration);
        return made;
    }
}
