namespace LiveMoreLevel;

/// <summary>
/// What is on the field: the enemies and the bullets, each stepped every frame of play, and each destroyed once it
/// is gone, out of view or out of bounds.
/// </summary>
public sealed class FieldUnits(Func<bool> isLogicRunning)
{
    private readonly List<Enemy> _enemies = [];
    private readonly List<BulletBase> _bullets = [];

    public IReadOnlyList<Enemy> Enemies => _enemies;
    public IReadOnlyList<BulletBase> Bullets => _bullets;

    public void Add(Enemy enemy) => _enemies.Add(enemy);

    public void Add(BulletBase bullet)
    {
        if (!_bullets.Contains(bullet))
            _bullets.Add(bullet);
    }

    /// <summary>Destroys what went out of view, then steps the rest while the logic still runs.</summary>
    public void StepBullets(float dt)
    {
        for (int i = _bullets.Count - 1; i >= 0; i--)
            if (_bullets[i] is not { IsAlive: true } bullet || bullet.IsOutView())
            {
                _bullets[i]?.Owner.Destroy();
                _bullets.RemoveAt(i);
            }
        foreach (var bullet in _bullets.ToArray())
            if (isLogicRunning())
                bullet.LogicUpdate(dt);
    }

    /// <summary>Destroys what went out of bounds, then steps the rest while the logic still runs.</summary>
    public void StepEnemies(float dt)
    {
        for (int i = _enemies.Count - 1; i >= 0; i--)
            if (_enemies[i] is not { IsAlive: true } enemy || enemy.IsOutBoundary())
            {
                _enemies[i]?.Owner.Destroy();
                _enemies.RemoveAt(i);
            }
        foreach (var enemy in _enemies.ToArray())
            if (isLogicRunning())
                enemy.LogicUpdate(dt);
    }

    /// <summary>Takes every bullet off the field; the next bullet step destroys them.</summary>
    public void RemoveAllBullets()
    {
        foreach (var bullet in _bullets)
            if (bullet.IsAlive)
                bullet.RemoveFromView();
    }

    /// <summary>Takes every enemy off the field; the next enemy step destroys them.</summary>
    public void RemoveAllEnemies()
    {
        foreach (var enemy in _enemies)
            if (enemy.IsAlive)
                enemy.RemoveFromView();
    }

    /// <summary>The enemy nearest the point: the first one first, a later one only when strictly nearer.</summary>
    public Enemy? NearestTo(Vector3 at)
    {
        if (_enemies.Count == 0)
            return null;
        Enemy? nearest = _enemies[0];
        float best = nearest is { IsAlive: true } ? Vector3.Distance(at, nearest.Transform.Position) : float.MaxValue;
        for (int i = 1; i < _enemies.Count; i++)
        {
            if (_enemies[i] is not { IsAlive: true } enemy)
                continue;
            float distance = Vector3.Distance(at, enemy.Transform.Position);
            if (distance < best)
                (nearest, best) = (enemy, distance);
        }
        return nearest is { IsAlive: true } ? nearest : null;
    }
}
