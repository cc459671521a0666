using System.Collections.Immutable;

namespace DeduzoviRodudi;

/// <summary>
/// The level's weapon: a free body that the throw sets going and spins. It kills the enemies it touches, hurts the
/// boss, sets off props, and is never attached to the player, who is placed under it instead.
/// </summary>
[Requires(typeof(Body2D))]
public sealed class WeaponCtrl : ThrowPart, IContactEnter2D
{
    public const float GroundProbe = 1;
    private const float Spin = 100;
    private const float SpinTurns = 720;
    private const float SpinSeconds = 2;
    private const float HitWallGap = 0.3f;
    private const float BossHitForce = 2000;

    /// <summary>Where across the weapon's turning round, as shares of its reach, the ground under it is looked for.</summary>
    private static readonly ImmutableArray<float> Across = [-0.9f, -0.6f, -0.3f, 0, 0.3f, 0.6f, 0.9f];

    public bool canRotate = true;
    public bool rotateForY;
    public bool isGround;
    public Template? hitEffectPrefab;
    public Template? hitGEffectPrefab;
    public PlayerController? playerController;

    private ParticleEmitter? hitEffect;
    private ParticleEmitter? hitGEffect;
    private GameStopwatch timer = new();

    public Body2D rig => GetComponent<Body2D>()!;

    /// <summary>Throws so far, for those who watch the moves.</summary>
    public int Throws { get; private set; }

    public void Init(PlayerController player)
    {
        playerController = player;
        // The thrower never touches the weapon.
        if (GetComponent<Collider2D>() is not { } own)
            return;
        foreach (var collider in player.Owner.GetComponentsInChildren<Collider2D>())
            collider.Ignore(own);
    }

    /// <summary>Raises the weapon, as when it lies on the ground and the player comes to it.</summary>
    public void Lift(float height) => Shift(new Vector3(0, height, 0));

    /// <summary>Moves the weapon and its body together, keeping its motion.</summary>
    public void Shift(Vector3 by)
    {
        var place = Transform.Position + by;
        Transform.Position = place;
        rig.Position = place.XY;
    }

    public void Shoot(Vector2 dir)
    {
        // Made kinematic and dynamic again, the body drops its own motion before the throw.
        rig.SetKinematic(true);
        rig.SetKinematic(false);
        rig.GravityScale = 1;
        if (canRotate && !rotateForY)
            ClearForSpin();
        Transform.Rotation = Quaternion.LookRotation(Vector3.Back, new Vector3(dir.X, dir.Y, 0));
        rig.Angle = Transform.EulerAngles.Z;
        rig.AddForce(dir, ForceKind.VelocityChange);
        if (canRotate)
            SpinAway();
        Throws++;
        Level?.Play(GameSounds.Attack);
    }

    public void OnContactEnter(Contact2D contact)
    {
        HitEnemy(contact);
        HitScene(contact);
    }

    protected override void OnFirstFrame() => EventCenter.AddListener<Vector2>(MyEventType.ShootWeapon, Shoot);

    protected override void OnDestroy() => EventCenter.RemoveListener<Vector2>(MyEventType.ShootWeapon, Shoot);

    protected override void OnPhysicsStep() =>
        isGround = World2D.Raycast(
            Transform.Position.XY,
            Vector2.UnitY * -1,
            out _,
            GroundProbe,
            1 << GameLayers.Ground
        );

    /// <summary>
    /// Before a spinning throw, the weapon is raised off the ground under it and moved out from a wall beside it, as
    /// far as it reaches round its middle: lying against them, it struck them as it turned, and flew off steeper or
    /// flatter than the arrow had shown.
    /// </summary>
    private void ClearForSpin()
    {
        if (GetComponent<BoxCollider2D>() is not { } box)
            return;
        float reach = box.Center.Length() + (box.Size / 2).Length();
        Shift(new Vector3(0, RiseOffGround(reach), 0));
        foreach (var way in (Vector2[])[-Vector2.UnitX, Vector2.UnitX])
            if (World2D.Raycast(Transform.Position.XY, way, out var hit, reach, 1 << GameLayers.Ground))
                Shift((-way * (reach - hit.Distance)).WithZ(0));
    }

    /// <summary>
    /// How far the weapon must rise for the round that it sweeps to clear the ground under it, looked for across the
    /// whole width of that round: a weapon lying flat across a ledge's end has no ground straight under its middle, and
    /// its turning end struck the ledge at the throw.
    /// </summary>
    private float RiseOffGround(float reach)
    {
        float rise = 0;
        foreach (float share in Across)
        {
            var from = Transform.Position.XY + new Vector2(share * reach, 0);
            // A point inside a wall beside the weapon says nothing of the ground under it; the wall is seen to next.
            if (World2D.OverlapPoint(from, 1 << GameLayers.Ground, triggers: false).Length > 0)
                continue;
            float depth = reach * MathF.Sqrt(1 - share * share);
            if (World2D.Raycast(from, -Vector2.UnitY, out var hit, depth, 1 << GameLayers.Ground))
                rise = Math.Max(rise, depth - hit.Distance);
        }
        return rise;
    }

    private void SpinAway()
    {
        if (!rotateForY)
        {
            rig.AngularVelocity = float.RadiansToDegrees(Spin);
            return;
        }
        var model = Transform.GetChild(0);
        Tweens.Kill(model);
        Tweens
            .To(
                () => model.LocalEulerAngles,
                angles => model.LocalEulerAngles = angles,
                new(0, SpinTurns, 0),
                SpinSeconds
            )
            .Relative()
            .WithTarget(model);
    }

    private void HitEnemy(Contact2D contact)
    {
        var other = contact.Other.Owner;
        if (other.Layer != GameLayers.Enemy)
            return;
        if (other.Tag == GameLayers.BlockingTag)
        {
            Level?.Play(GameSounds.Block);
            // Glancing off the boss's shield, the weapon would soar out of the level as it does off the boss.
            if (other.GetComponentInParent<EnemyBossStateMachine>() is { isDead: false })
                Drop();
            return;
        }
        var point = contact.Point;
        var hitdir = (point - Transform.Position.XY).WithZ(0);
        // A limb of a rag doll, which lies apart from its figure, stands for the figure's owner.
        var struck = ActiveRagdoll.Of(other)?.Owner ?? other;
        if (struck.GetComponentInParent<EnemyBase>() is { } enemy)
        {
            if (enemy.isDead)
                return;
            Level?.Manager?.TimeScaleChangeSlowAndCountDown(true);
            enemy.EnemyDead(hitdir, point.WithZ(0), 0);
            PlayAt(ref hitEffect, hitEffectPrefab, point);
        }
        else if (struck.GetComponentInParent<EnemyBossStateMachine>() is { isDead: false, canHurt: true } boss)
        {
            Level?.Manager?.TimeScaleChangeSlowAndCountDown(true);
            boss.GetHurt(hitdir, point.WithZ(0), BossHitForce);
            PlayAt(ref hitEffect, hitEffectPrefab, point);
            Drop();
        }
    }

    /// <summary>
    /// The weapon that has struck the boss, or the shield before it, loses its flight and its spin and falls from where
    /// it struck, beside the boss's ledge, where the player can see it land and come to it. Left to glance off under the
    /// game's weak gravity, it would soar out of view and come down anywhere.
    /// </summary>
    private void Drop()
    {
        rig.Velocity = Vector2.Zero;
        rig.AngularVelocity = 0;
        if (rotateForY)
            Tweens.Kill(Transform.GetChild(0));
    }

    private void HitScene(Contact2D contact)
    {
        var other = contact.Other.Owner;
        if (other.Layer != GameLayers.Ground)
            return;
        other.GetComponent<PropBase>()?.TakeEffect();
        if (timer.Elapsed >= HitWallGap)
        {
            timer.Restart();
            PlayAt(ref hitGEffect, hitGEffectPrefab, contact.Point);
            Level?.Play(GameSounds.HitWall);
        }
    }

    /// <summary>One instance of an effect, made on first use beside the weapon and then moved where it plays.</summary>
    private void PlayAt(ref ParticleEmitter? effect, Template? template, Vector2 point)
    {
        if (template is null)
            return;
        effect ??= template.Instantiate(Transform.Parent).GetComponentInChildren<ParticleEmitter>();
        if (effect is null)
            return;
        effect.Transform.Position = point.WithZ(Transform.Position.Z);
        effect.Play();
    }
}
