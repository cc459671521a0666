namespace ArcShooter;

/// <summary>What a figure leaves when it dies: a rag doll in its place, blood on it and its weapon falling free.</summary>
public static class Fallen
{
    private const float KnockShare = 0.2f;

    // Slow enough that a rag doll thrown off the highest ledge comes down short of the character's tower: a figure
    // landing on him would knock him down.
    private const float BlastSpeed = 1.5f;
    private const float BlastLift = 2;

    /// <summary>Whether a touch is harder than a figure can take, and how its rag doll would then leave.</summary>
    public static bool IsHardKnock(Contact2D contact, float maxSpeed, out Vector2 knock)
    {
        bool hard = contact.RelativeVelocity.Length() > maxSpeed;
        knock = hard ? KnockOf(contact.RelativeVelocity) : default;
        return hard;
    }

    /// <summary>A hard knock kills, and the level sounds the hit however often the figure is struck.</summary>
    public static void Strike(Action die, ArcShooterLevel? level)
    {
        die();
        level?.PlayAudio(level.audioClips[1]);
    }

    /// <summary>The standing figure goes: its animation, its box, its mesh, and its body's motion.</summary>
    public static void StopStanding(Animator? animator, Collider2D? box, Renderer? mesh, Body2D? body)
    {
        animator?.Enabled = false;
        box?.Enabled = false;
        mesh?.Enabled = false;
        body?.Kind = BodyKind.Static;
    }

    /// <summary>How fast a rag doll leaves after a blow of this speed.</summary>
    public static Vector2 KnockOf(Vector2 blow) => blow * KnockShare;

    /// <summary>How fast a rag doll leaves a blast at this point.</summary>
    public static Vector2 KnockFrom(Vector2 blast, Vector2 figure)
    {
        var away = figure - blast;
        float side = away.X == 0 ? 1 : MathF.Sign(away.X);
        return new Vector2(side * BlastSpeed, BlastLift);
    }

    /// <summary>The rag doll, made under the figure at its place, unscaled, and sent off as the blow says.</summary>
    public static SceneObject? SpawnRagdoll(Template? prefab, Transform figure, Vector2 knock)
    {
        if (prefab is null)
            return null;
        var ragdoll = prefab.Instantiate(figure);
        ragdoll.Transform.Position = figure.Position;
        ragdoll.Transform.LocalScale = Vector3.One;
        ragdoll.GetComponentInChildren<Ragdoll>()?.GoLimp(new Vector3(knock, 0));
        return ragdoll;
    }

    public static void SpawnBlood(Template? prefab, Transform parent, Vector3 position)
    {
        if (prefab is null)
            return;
        var blood = prefab.Instantiate(parent);
        blood.Transform.Position = position;
        blood.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// The weapon's outline turns solid and it gets a body of its own; none for the mass keeps the default. A weapon
    /// given a tumble, in degrees a second, turns as it falls, so that it lands on its side and not balanced on its end.
    /// </summary>
    public static void DropWeapon(SceneObject? weapon, float? mass, float tumble = 0)
    {
        if (weapon is null)
            return;
        weapon.GetComponent<BoneHold>()?.Enabled = false;
        weapon.GetComponent<PolygonCollider2D>()?.Enabled = true;
        var body = weapon.GetOrAddComponent<Body2D>();
        if (mass is { } kilograms)
            body.Mass = kilograms;
        if (tumble != 0)
            body.AngularVelocity = tumble;
    }
}
