namespace DeduzoviRodudi;

/// <summary>Where the living foes of a level, the boss among them, are drawn on the screen's canvas.</summary>
public sealed class FoeBoxes
{
    private EnemyBase[]? foes;
    private EnemyBossStateMachine? boss;
    private bool looked;

    /// <summary>The canvas box round each living foe that the camera shows.</summary>
    public List<Rect> Of(ThrowLevel level, GameManager manager)
    {
        if (!looked)
            (foes, boss, looked) = (
                manager.Level?.GetComponentsInChildren<EnemyBase>(),
                manager.Owner.GetComponentInChildren<EnemyBossStateMachine>(),
                true
            );
        var boxes = new List<Rect>();
        foreach (var foe in foes ?? [])
            if (foe != null && !foe.isDead && foe.Owner.IsActiveInTree && manager.IsInView(foe.Transform.Position))
                boxes.Add(Box(level, foe.Owner));
        if (boss != null && !boss.isDead && boss.Owner.IsActiveInTree && manager.IsInView(boss.Transform.Position))
            boxes.Add(Box(level, boss.Owner));
        return boxes;
    }

    /// <summary>The canvas box of the corners of what the body draws.</summary>
    private static Rect Box(ThrowLevel level, SceneObject body)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in body.GetComponentsInChildren<Renderer>())
        {
            if (!part.Owner.IsActiveInTree)
                continue;
            foreach (var corner in part.Bounds.Corners())
            {
                var point = level.CanvasPointOf(corner);
                (least, most) = (Vector2.Min(least, point), Vector2.Max(most, point));
            }
        }
        return least.X > most.X ? default : Rect.FromMinMax(least, most);
    }
}
