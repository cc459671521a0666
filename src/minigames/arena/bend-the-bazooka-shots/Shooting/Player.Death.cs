namespace ArcShooter;

// His death: any hard knock ends him, leaves a rag doll and a dropped bazooka, and loses the level.
public sealed partial class Player
{
    /// <summary>How the rag doll leaves: the blow that killed him, if one did.</summary>
    public Vector2 knock;

    public void OnContactEnter(Contact2D contact)
    {
        if (Fallen.IsHardKnock(contact, maxSpeed, out knock))
            Fallen.Strike(OnDie, Level);
    }

    public void OnDie()
    {
        if (isDie)
            return;
        isDie = true;
        Log.Info("die: " + "True");
        Fallen.StopStanding(ani, colli, skMesh, rb2D);
        Fallen.DropWeapon(weapon, mass: null);
        var ragdoll = Fallen.SpawnRagdoll(ragdallPrefab, Transform, knock);
        if (ragdoll?.Transform is { ChildCount: > 0 } doll && doll.GetChild(0) is { ChildCount: > 1 } trunk)
            Fallen.SpawnBlood(bloodPrefab, trunk, trunk.GetChild(1).Position);
        Level?.Fail();
    }
}
