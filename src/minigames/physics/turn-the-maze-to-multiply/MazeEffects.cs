namespace AzMultiMaze;

/// <summary>
/// The effect templates of a game manager, each loaded by path once and kept: an effect asked for again while its
/// template is on its way is not asked for twice, and a template that is carried needs no load at all.
/// </summary>
public sealed class MazeEffects(IMazeEntry entry)
{
    private readonly Dictionary<string, Template> loaded = [];
    private readonly HashSet<string> waiting = [];

    /// <summary>Whether the game's templates carry its effects.</summary>
    public bool Templates => entry.Options.Effects == EffectSource.Templates;

    public void Show(Template? carried, string name, Transform parent, Action<SceneObject> then)
    {
        if ((carried ?? loaded.GetValueOrDefault(name)) is { } template)
        {
            then(template.Instantiate(parent));
            return;
        }
        if (carried is not null || !waiting.Add(name))
            return;
        entry.TryLoad<Template>(
            entry.Options.EffectPath(name),
            arrived =>
            {
                waiting.Remove(name);
                if (arrived is null || parent.Owner is not { IsAlive: true })
                    return;
                loaded[name] = arrived;
                then(arrived.Instantiate(parent));
            }
        );
    }
}
