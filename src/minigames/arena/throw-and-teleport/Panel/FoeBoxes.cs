namespace DeduzoviRodudi;

/// <summary>
/// Where the living foes of a level, the boss among them, are drawn on the screen's canvas; with the hazards, also every
/// bomb, saw and manned turret, which a person must see to keep the player clear of it.
/// </summary>
public sealed class FoeBoxes(bool withHazards = false)
{
    private EnemyBase[]? foes;
    private EnemyBossStateMachine? boss;
    private Component[]? hazards;
    private bool looked;

    /// <summary>A figure as it is bent now, to measure; its renderer's own box is a cube large enough for any pose.</summary>
    private Mesh? pose;

    /// <summary>The canvas box round each living foe that the camera shows.</summary>
    public List<Rect> Of(ThrowLevel level, GameManager manager)
    {
        if (!looked)
            (foes, boss, looked) = (
                manager.Level?.GetComponentsInChildren<EnemyBase>(),
                manager.Owner.GetComponentInChildren<EnemyBossStateMachine>(),
                true
            );
        if (withHazards && manager.Level is { } parts)
            hazards ??=
            [
                .. parts.GetComponentsInChildren<Bomb>(),
                .. parts.GetComponentsInChildren<Gear>(),
                .. parts.GetComponentsInChildren<Paotai>(),
            ];
        var boxes = new List<Rect>();
        foreach (var foe in foes ?? [])
            if (foe != null && !foe.isDead && foe.Owner.IsActiveInTree && manager.IsInView(foe.Transform.Position))
                boxes.Add(Box(level, foe.Owner));
        if (boss != null && !boss.isDead && boss.Owner.IsActiveInTree && manager.IsInView(boss.Transform.Position))
            boxes.Add(Box(level, boss.Owner));
        foreach (var hazard in hazards ?? [])
            if (hazard != null && IsLive(hazard) && manager.IsInView(hazard.Transform.Position))
                boxes.Add(Box(level, hazard.Owner));
        return boxes;
    }

    /// <summary>A bomb until it goes off, a saw always, a turret while its gunner lives.</summary>
    private static bool IsLive(Component hazard) =>
        hazard.Owner.IsActiveInTree && (hazard is not Paotai turret || turret.connectedEnemy is { isDead: false });

    /// <summary>Lets go of the mesh that posed figures are measured in.</summary>
    public void Release()
    {
        pose?.DestroyNow();
        pose = null;
    }

    /// <summary>The canvas box of the corners of what the body draws.</summary>
    private Rect Box(ThrowLevel level, SceneObject body)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in body.GetComponentsInChildren<Renderer>())
        {
            if (!part.IsRunning)
                continue;
            foreach (var corner in Drawn(part).Corners())
            {
                var point = level.CanvasPointOf(corner);
                (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
            }
        }
        return least.X > most.X ? default : Rect.FromMinMax(least, most);
    }

    /// <summary>The world box of what a renderer draws: a bent figure measured in the pose it is drawn in.</summary>
    private Bounds Drawn(Renderer part)
    {
        if (part is not SkinnedMeshRenderer figure)
            return part.Bounds;
        figure.BakeMesh(pose ??= new Mesh("Measured pose"));
        return pose.Bounds.Transformed(figure.Transform.LocalToWorld);
    }
}
