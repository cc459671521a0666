namespace DaruRarEreva;

/// <summary>What the devices that destroy balls share: telling a ball by its layer, and its puncture.</summary>
internal static class BallRemoval
{
    public static BallTrigger? BallOf(Collider2D collider) =>
        PhysicsSetting.IsBallLayer(collider.Owner.Layer) ? collider.Owner.GetComponentInParent<BallTrigger>() : null;

    /// <summary>A pooled puncture at a place, coloured between the ball colour's two puncture colours.</summary>
    public static void Puncture(BallGame? game, SceneObject? effect, Transform parent, Vector3 at, BallTrigger ball)
    {
        if (effect is null || game?.Manager is not { } manager)
            return;
        var made = game.Pools.SpawnObject(effect, at, Quaternion.Identity);
        game.Join(made);
        made.Transform.SetParent(parent);
        var colours = manager.punctureColorList;
        var pair = ball.selfColorIndex < colours.Count ? colours[ball.selfColorIndex] : new PunctureColor();
        foreach (var emitter in made.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.Palette = [pair.centerColor, pair.outColor];
            emitter.Stop();
            emitter.Play();
        }
    }
}
