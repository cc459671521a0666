namespace xq;

/// <summary>
/// A game's stay in the engine. When it ends, the game's tweens and objects are gone and the engine's settings are as
/// they were. Every root object that joins the active scene meanwhile counts as the game's, so a host keeps what it
/// makes in that time under an object of its own, or across scenes.
/// </summary>
public sealed class GameVisit : IDisposable
{
    /// <summary>The engine's settings as the host had them when the visit began.</summary>
    public EngineSettings HostSettings { get; } = new();

    private readonly Scene scene = Scenes.Active;
    private readonly HashSet<SceneObject> hostRoots = [.. Scenes.Active.Roots];
    private readonly List<SceneObject> owned = [];
    private readonly HashSet<SceneObject> goingLater = [];
    private readonly TweenScope tweens = TweenScope.Open();

    /// <summary>Takes off whatever settings the game laid over the host's, as before it opens again.</summary>
    public void PutBackSettings() => HostSettings.Apply();

    /// <summary>Counts an object as the game's wherever it lies.</summary>
    public void Own(SceneObject sceneObject)
    {
        owned.RemoveAll(known => known == null);
        owned.Add(sceneObject);
    }

    /// <summary>Destroys the object at the end of the frame; the visit's end then leaves it alone.</summary>
    public void DestroyLater(SceneObject sceneObject)
    {
        goingLater.Add(sceneObject);
        owned.Remove(sceneObject);
        sceneObject.Destroy();
    }

    public void Dispose()
    {
        tweens.Kill();
        Enumerable.Reverse(owned).ToList().ForEach(sceneObject => sceneObject.DestroyNow());
        DestroyStrays();
        // The objects' last steps may have left further objects and tweens, or changed settings.
        DestroyStrays();
        tweens.Dispose();
        PutBackSettings();
    }

    private void DestroyStrays() =>
        scene.Roots.Except(hostRoots).Except(goingLater).ToList().ForEach(root => root.DestroyNow());
}
