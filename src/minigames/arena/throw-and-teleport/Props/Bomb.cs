namespace DeduzoviRodudi;

/// <summary>A mine, which may sweep to and fro: the player who touches it dies, and it blows up on the player, on an enemy or on the weapon.</summary>
public sealed class Bomb : PropBase, IContactEnter2D
{
    public float internalTime = 2;

    /// <summary>The world x that the sweep goes to and comes back from.</summary>
    public float moveLength;
    public bool canMove;
    public Template? explodeparticle;
    public float explodeRange = 2;

    public bool Exploded { get; private set; }

    public override void TakeEffect() => Explode();

    public void OnContactEnter(Contact2D contact)
    {
        var other = contact.Other.Owner;
        if (PlayerBody(other) is { } player)
        {
            player.PlayerDead(FromHereTo(player), LossReasons.Mine);
            Explode();
        }
        else if (other.Layer == GameLayers.Enemy)
            Explode();
    }

    /// <summary>Its blast looks for the player's limbs alone: it hurts no enemy.</summary>
    public void Explode()
    {
        if (Exploded)
            return;
        Exploded = true;
        Level?.Play(GameSounds.Bang);
        Blast.PlayEffect(explodeparticle, Transform);
        if (Blast.PlayerLimbWithin(Transform.Position, explodeRange, Level?.Player) is { } player)
            player.PlayerDead(FromHereTo(player), LossReasons.Explosion);
        Tweens.Kill(this);
        Owner.SetActive(false);
    }

    protected override void OnFirstFrame()
    {
        if (canMove)
            Transform
                .MoveXTo(moveLength, internalTime)
                .WithEase(Ease.Linear)
                .WithLoops(-1, LoopKind.BackAndForth)
                .WithTarget(this);
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
