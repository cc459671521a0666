namespace RaruzIvad3I;

/// <summary>Spikes: an enemy that falls in dies; so does a hostage, dropping a little, unless the end is decided.</summary>
public sealed class RaruzIvad3ISpikes : Component, ITriggerEnter2D
{
    /// <summary>Changes nothing.</summary>
    public bool NonKillEnemyIgnoreG;

    /// <summary>Changes nothing.</summary>
    public bool NonKillEnemyMove;

    public void OnTriggerEnter(Collider2D other)
    {
        var target = other.Body?.Owner ?? other.Owner;
        var at = new Vector3(other.ClosestPoint(Transform.Position.AsVector2()), target.Transform.Position.Z);
        if (target.Tag == RaruzIvad3ITags.Enemy && target.GetComponent<RaruzIvad3IEnemy>() is { isDead: false } enemy)
            enemy.Dead(at);
        else if (
            target.Tag == RaruzIvad3ITags.Hostage
            && target.GetComponent<RaruzIvad3IHostage>() is { isDead: false } hostage
            && this.InScope<RaruzIvad3IGameManager>() is { IsGameEnd: false }
        )
            hostage.Dead(at, true);
    }
}
