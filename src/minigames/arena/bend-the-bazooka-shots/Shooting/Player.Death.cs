namespace ArcShooter;

// His death: any hard knock ends him, leaves a rag doll and a dropped bazooka, and loses the level.
public sealed partial class Player
{
    /// <summary>How the rag doll leaves: the blow that killed him, if one did.</summary>
    public Vector2 knock;

    public void OnContactEnter(Contact2D contact)
    {
        if (contact.RelativeVelocity.Length() <= maxSpeed)
            return;
        knock = Fallen.KnockOf(contact.RelativeVelocity);
        OnDie();
        Level?.PlayAudio(Level.audioClips[1]);
    }

    public void OnDie()
    {
        if (isDie)
            return;
        isDie = true;
        Log.Info("die: " + "True");
        ani?.Enabled = false;
        colli?.Enabled = false;
        skMesh?.Enabled = false;
        rb2D?.Kind = BodyKind.Static;
        Fallen.DropWeapon(weapon, mass: null);
        var ragdoll = Fallen.SpawnRagdoll(ragdallPrefab, Transform, knock);
        if (ragdoll?.Transform is { ChildCount: > 0 } doll && doll.GetChild(0) is { ChildCount: > 1 } trunk)
            Fallen.SpawnBlood(bloodPrefab, trunk, trunk.GetChild(1).Position);
        Level?.Fail();
    }
}
