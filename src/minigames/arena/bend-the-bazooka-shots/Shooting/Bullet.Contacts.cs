/*
 * Sorts what a bullet touches by the other object's name and either lets it fly on or ends its
 * flight with a blast. The paths that end it go through ClearBeforeExplo, which sets isHit so that
 * later contacts are ignored and reports the end to the level, before they destroy the bullet.
 * Trigger zones leave the flight alone: they release a hanging weight or switch a figure's dodge.
 * KillEnemiesAround is static because a struck keg's Item calls it too, with its own buffer.
 */
namespace ArcShooter;

// What a bullet does to what it touches, by the other object's name.
public sealed partial class Bullet
{
    public const string EnemyName = "Enemy";
    public const string ItemRootName = "Items";

    public void OnContactEnter(Contact2D contact)
    {
        if (isHit)
            return;
        var other = contact.OtherObject;
        switch (other.Name)
        {
            case "guodong":
                return;
            case "shitou2" or "shitou5" or "shitou6":
                HitStone(other);
                return;
            case "mutou":
                HitWood();
                return;
            // A solid "pill" only sounds: isHit stays false, so the bullet can still strike
            // something else.
            case "pill":
                Level?.PlayAudio(audioClips[4]);
                return;
            case "clear":
                Level?.ClearFreeze();
                HitDefault(other);
                return;
            case "zhayaotong":
                HitPowerKeg(other);
                return;
            default:
                // No kill happens here: the enemy's own contact handler weighs the knock against
                // its maxSpeed.
                if (other.GetComponent<Enemy>() is { } enemy)
                    Level?.NoteHitOn(enemy);
                else
                    Level?.NoteBurstOn(other.Name);
                HitDefault(other);
                return;
        }
    }

    /// <summary>A hanging weight lets go when shot through; a figure's dodge zone makes it flinch.</summary>
    public void OnTriggerEnter(Collider2D other)
    {
        if (other.Owner.Name == "pill")
            DropHangingWeight(other.Transform);
        else if (other.Owner.Name.Contains(EnemyName, StringComparison.Ordinal))
            DodgeOf(other)?.SetBool("dodge", true);
    }

    public void OnTriggerExit(Collider2D other)
    {
        if (other.Owner.Name.Contains(EnemyName, StringComparison.Ordinal))
            DodgeOf(other)?.SetBool("dodge", false);
    }

    public void HitStone(SceneObject stone)
    {
        Level?.PlayAudio(audioClips[3]);
        // Only a stone directly under "Items" sets the loose items free.
        if (stone.Transform.Parent?.Owner.Name == ItemRootName)
            Level?.ClearFreeze();
        HitDefault(stone);
    }

    public void HitWood()
    {
        Level?.ClearFreeze();
        ClearBeforeExplo(null);
        Level?.PlayAudio(audioClips[2]);
        Blast(explosion[2]);
        Owner.Destroy();
    }

    public void HitPowerKeg(SceneObject keg)
    {
        ClearBeforeExplo(keg);
        KillEnemiesAround(Transform.Position.XY, radius, colliders);
        // This runs ClearBeforeExplo again, but End returns at once for a flight already ended.
        HitDefault(keg);
    }

    public void HitDefault(SceneObject? other)
    {
        ClearBeforeExplo(other);
        Blast(explosion[0]);
        GetComponent<BoxCollider2D>()?.Enabled = false;
        Owner.Destroy();
    }

    /// <summary>The flight ends here: the lifetime goes, and the level judges sooner after a hit on a figure.</summary>
    public void ClearBeforeExplo(SceneObject? other)
    {
        isHit = true;
        // Must come before Destroy: OnDestroy also calls End, with null for no judging, and only a
        // launched bullet's first call counts.
        End(other?.Name == EnemyName ? ArcShooterLevel.FailAfterEnemyHit : ArcShooterLevel.FailAfterBlast);
    }

    /// <summary>Every solid "Enemy" collider within the radius dies; the buffer bounds how many are looked at.</summary>
    public static void KillEnemiesAround(Vector2 center, float radius, Collider2D[] buffer)
    {
        var found = World2D.OverlapCircle(center, radius);
        int count = Math.Min(found.Length, buffer.Length);
        Array.Copy(found, buffer, count);
        for (int i = 0; i < count; i++)
            if (
                buffer[i] is { IsTrigger: false } hit
                && hit.Owner.GetComponent<Enemy>() is { isDie: false } enemy
                && hit.Owner.Name == EnemyName
            )
            {
                // Set before OnDie, which passes the knock to the rag doll and picks the weapon's
                // tumble by its sign. A blast at x 2 throws an enemy at x 5 with (1.5, 2), and one
                // at x 0 with (-1.5, 2).
                enemy.knock = Fallen.KnockFrom(center, enemy.Transform.Position.XY);
                enemy.OnDie();
            }
    }

    private void DropHangingWeight(Transform pill)
    {
        // Child order matters: the weight is child 0 and its hinged holder child 1.
        if (pill.ChildCount < 2)
            return;
        var weight = pill.GetChild(0);
        var holder = pill.GetChild(1);
        weight.Owner.GetComponent<Body2D>()?.IsKinematic = false;
        holder.Owner.GetComponent<HingeJoint2D>()?.Enabled = false;
        if (holder.ChildCount > 0)
            holder.GetChild(0).Owner.SetActive(false);
        Level?.SetObjDely(ArcShooterLevel.HangingWeightLinger, weight.Owner);
    }

    private static Animator? DodgeOf(Collider2D zone) => zone.Owner.GetComponentInParent<Enemy>()?.ani;
}
