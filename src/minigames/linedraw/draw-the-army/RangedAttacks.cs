/*
 * Plays the attacks that work at a distance. Attack returns at once and the rest runs later
 * through delays and tweens, so attacker or target may be destroyed in between, which is why they
 * are checked again at that point. The mage lands its hit on a timer, the arrow and the first
 * boss's effect when their movement completes. The cannonball and the second boss's wave are
 * visual only and never call PlayerHitEffect.
 */
namespace RuzoZoDuza;

/// <summary>A spell whose effect lands on the target before the hit.</summary>
public class MageAttack : AttackBase
{
    public override void Attack(Character attacker, Character beAttack)
    {
        // Both delays count from the call to Attack, so the effect comes before the hit only while
        // attackEffectTriggerDelay is the smaller. The hit doesn't depend on the effect: it is
        // raised even when no effect is set.
        this.NewDelay(
            attackEffectTriggerDelay,
            () =>
            {
                PlayEffect();
                if (attackEffect is not null && beAttack != null)
                    attackEffect.Transform.Position = beAttack.Transform.Position;
            }
        );
        this.NewDelay(attackDamageTriggerDelay, () => PlayerHitEffect(beAttack));
    }
}

public sealed class Mage2HammerMageAttack : MageAttack;

/// <summary>Something shot along an arc from the model to just above the target.</summary>
public abstract class ShotAttack : AttackBase
{
    private const int PathResolution = 10;
    private const float AboveTarget = 0.3f;

    public float fireArrowDelay = 0.3f;

    /// <summary>
    /// Height added to the midpoint of the flight, in world units.
    /// </summary>
    protected abstract float Lift { get; }
    /// <summary>
    /// Units per second, not a duration, so a distant target takes longer to reach.
    /// </summary>
    protected abstract float Speed { get; }

    /// <summary>Flies a copy of the template from a place to the target, then calls back with it.</summary>
    protected void Shoot(SceneObject? template, Transform? from, Character target, Action<SceneObject> arrived)
    {
        // Leaving here means arrived is never called, so an arrow without a template, a starting
        // place or a living target deals no hit.
        if (template is null || from is null || target == null)
            return;
        // Placed beside the attacker rather than under it, so the attacker's own movement and
        // scaling don't bend the flight.
        var shot = template.Instantiate(from.Position, from.Rotation, Transform.Parent);
        shot.SetActive(true);
        // The target's place is read once at launch; the shot doesn't follow a target that moves.
        var (start, end) = (from.Position, target.Transform.Position + Vector3.UnitY * AboveTarget);
        // For a shot between two points at height 0, the end is at 0.3 and the halfway height
        // 0.15. The arrow's lift of 0.5 makes the middle 0.65, a clear arc; the cannonball's 0.06
        // makes it 0.21, still below the end.
        var middle = (start + end) / 2 + Vector3.UnitY * Lift;
        // The path lists only the middle and the end because the shot already stands at the start.
        shot.Transform.FollowPath([middle, end], Speed, PathKind.CatmullRom, PathResolution)
            .BySpeed()
            .WithEase(Ease.Linear)
            .OnComplete(() => arrived(shot));
    }
}

/// <summary>An arrow from the bow.</summary>
public sealed class ArcherAttack : ShotAttack
{
    public Transform? arrowInitialPos;
    public SceneObject? arrow;

    /// <summary>The arrow shown in the bow until it is shot.</summary>
    public SceneObject? arrowAnimation;

    protected override float Lift => 0.5f;
    protected override float Speed => 6;

    public override void Attack(Character attacker, Character beAttack)
    {
        ShowBowArrow(true);
        this.NewDelay(
            fireArrowDelay,
            () =>
            {
                // Hidden at the moment the flying copy appears, so that two arrows aren't seen at
                // once.
                ShowBowArrow(false);
                Shoot(
                    arrow,
                    arrowInitialPos,
                    beAttack,
                    shot =>
                    {
                        shot.SetActive(false);
                        shot.Destroy();
                        PlayerHitEffect(beAttack);
                    }
                );
            }
        );
    }

    private void ShowBowArrow(bool shown)
    {
        // Only the renderer is switched, not the object, and it is found even on an inactive
        // child.
        if (arrowAnimation?.GetComponentInChildren<Renderer>(includeInactive: true) is { } renderer)
            renderer.Enabled = shown;
    }
}

/// <summary>A cannonball on a flat arc, which explodes where it lands and shows no hit.</summary>
public sealed class Archer2ArtilleryAttack : ShotAttack
{
    private const float ExplosionSeconds = 3;

    public Transform? cannonballInitialPos;
    public SceneObject? cannonball;
    public SceneObject? cannonballExplodeEffect;

    protected override float Lift => 0.06f;
    protected override float Speed => 5;

    public override void Attack(Character attacker, Character beAttack) =>
        this.NewDelay(fireArrowDelay, () => Shoot(cannonball, cannonballInitialPos, beAttack, Explode));

    private void Explode(SceneObject ball)
    {
        ball.SetActive(false);
        if (cannonballExplodeEffect is not null)
        {
            // The blast takes the ball's position before the ball is destroyed, and hangs from the
            // attacker's parent so that it outlives the ball.
            var blast = cannonballExplodeEffect.Instantiate(
                ball.Transform.Position,
                Quaternion.Identity,
                Transform.Parent
            );
            blast.SetActive(true);
            blast.Delay(ExplosionSeconds, blast.Destroy, dontTriggerAfterGameOver: true);
        }
        ball.Destroy();
    }
}

/// <summary>A boss's effect that runs from the boss to the target along the longer axis between them.</summary>
public sealed class Boss1Attack : AttackBase
{
    private const float RunSeconds = 0.4f;

    public SceneObject? effect;
    public float delayShowEffect = 0.3f;

    public override void Attack(Character attacker, Character beAttack) =>
        this.NewDelay(delayShowEffect, () => Run(attacker, beAttack));

    /// <summary>Whether the effect runs up or down rather than across.</summary>
    public static bool RunsVertically(Vector3 from, Vector3 to) => MathF.Abs(to.X - from.X) <= MathF.Abs(to.Y - from.Y);

    private void Run(Character boss, Character target)
    {
        if (effect is null || boss == null || target == null)
            return;
        var made = effect.Instantiate(boss.Transform.Position, Quaternion.Identity, boss.Transform);
        // Twice the model's own scale, or the boss's where it has no model. The effect is also a
        // child of the boss, so the boss's scale applies on top.
        made.Transform.LocalScale = (boss.model ?? boss.Transform).LocalScale * 2;
        var (from, to) = (made.Transform.Position, target.Transform.Position);
        Tween run;
        if (RunsVertically(from, to))
        {
            made.Transform.Right = Vector3.UnitY;
            // Only one axis moves, so the effect ends level with the target, not on it, when the
            // two aren't lined up.
            run = made.Transform.MoveYTo(to.Y, RunSeconds);
        }
        else
            run = made.Transform.MoveXTo(to.X, RunSeconds);
        run.WithEase(Ease.Linear)
            .OnComplete(() =>
            {
                made.Destroy();
                // The hit waits for the run to finish, 0.4 s after the effect appears.
                PlayerHitEffect(target);
            });
    }
}

/// <summary>A boss's wave that runs out from the boss and shows no hit.</summary>
public sealed class Boss2Attack : AttackBase
{
    private const float WaveLength = -2;
    private const float WaveSeconds = 0.7f;

    public SceneObject? effect;
    public float delayShowEffect = 0.3f;

    public override void Attack(Character attacker, Character beAttack) =>
        this.NewDelay(
            delayShowEffect,
            () =>
            {
                if (effect is null || attacker == null)
                    return;
                var made = effect.Instantiate(attacker.Transform.Position, Quaternion.Identity, attacker.Transform);
                // Moves two units towards negative X in the boss's local space, so the wave's
                // direction and reach follow the boss's rotation and scale. The target plays no
                // part.
                made.Transform.MoveLocalXTo(made.Transform.LocalPosition.X + WaveLength, WaveSeconds)
                    .WithEase(Ease.Linear)
                    .OnComplete(() => made.Destroy());
            }
        );
}
