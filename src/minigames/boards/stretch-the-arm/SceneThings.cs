namespace ThiefPuzzleEnter;

/// <summary>
/// The level scene's prizes and hazards by name. Taking a scene tells each of its triggers where the level places its
/// thing and which arm it watches for, and each crate which arm it bends.
/// </summary>
internal sealed class SceneThings
{
    private readonly Dictionary<string, Image> views = [];

    /// <summary>The view of a prize or a hazard by its name.</summary>
    public Image? ViewOf(string name) => views.GetValueOrDefault(name);

    public static SceneThings Take(GameView view, ArmLevel scene, HandControl arm)
    {
        var things = new SceneThings();
        var spots = scene.awards.Concat(scene.enemies).ToDictionary(spot => spot.name);
        foreach (var trigger in view.Owner.GetComponentsInChildren<ThingTrigger>(includeInactive: true))
            if (spots.TryGetValue(trigger.Owner.Name, out var spot) && trigger.GetComponent<Image>() is { } image)
            {
                trigger.Watch(arm, spot);
                things.views[spot.name] = image;
            }
        foreach (var crate in view.Owner.GetComponentsInChildren<ObsTrigger>(includeInactive: true))
            crate.Watch(arm);
        return things;
    }
}
