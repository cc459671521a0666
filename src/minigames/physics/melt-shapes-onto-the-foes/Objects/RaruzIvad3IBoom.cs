namespace RaruzIvad3I;

/// <summary>A bomb's blast: once armed, every character inside it dies, until the end is decided.</summary>
public sealed class RaruzIvad3IBoom : Component, ITriggerStay2D
{
    public bool IsBoom;

    public void OnTriggerStay(Collider2D other)
    {
        if (!IsBoom || this.InScope<RaruzIvad3IGameManager>() is not { IsGameEnd: false })
            return;
        var target = other.Body?.Owner ?? other.Owner;
        var at = new Vector3(other.ClosestPoint(Transform.Position.AsVector2()), Transform.Position.Z);
        if (target.Tag == RaruzIvad3ITags.Enemy)
            target.GetComponent<RaruzIvad3IEnemy>()?.Dead(at);
        else if (target.Tag == RaruzIvad3ITags.Hostage)
            target.GetComponent<RaruzIvad3IHostage>()?.Dead(at, false);
    }
}
