/*
 * Sorts what touches a weapon: the warrior's first touch hands it to him through OnTriggerItems,
 * and an enemy touched by an axe is felled whatever its level. An axe is stood up and set bobbing
 * on its first frame, and Attack later ends the bob and starts the flight, at whose end the object
 * destroys itself. isTriggerPlayer keeps the handover to one time, and isAttck turns on the spin.
 */
namespace VazUza;

/// <summary>
/// A weapon lying on the road. The big sword is taken and gone; the axe bobs, is carried in the warrior's hand, and
/// when thrown flies 30 units ahead, spinning, and fells every enemy in its way.
/// </summary>
public sealed class Item : Component, ITriggerEnter
{
    public const float BobHeight = 0.5f;
    public const float BobSeconds = 1;
    public const float FlightLength = 30;
    public const float FlightSeconds = 1;
    public const float SpinSpeed = 3000;
    public const float HitEffectHeight = 1.5f;
    private static readonly Vector3 Standing = new(-90, 0, 0);

    public Items item;
    public SceneObject? trail;
    public Template? fx_FeiFuAttack;

    [NotSaved]
    public PlayerMove? player;

    [NotSaved]
    public bool isTriggerPlayer;

    [NotSaved]
    public bool isAttck;

    private float bobBase;

    public void OnTriggerEnter(Collider other)
    {
        if (
            other.Owner.Tag == AllTarget.player
            && !isTriggerPlayer
            && other.Owner.GetComponent<PlayerMove>() is { } warrior
        )
            TakenBy(warrior);
        else if (
            item == Items.feiFu
            && other.Owner.Tag == AllTarget.enemy
            && other.Owner.GetComponentInParent<Enemy>() is { Enabled: true } enemy
        )
            Fell(enemy);
    }

    /// <summary>The throw: the axe leaves the hand and flies ahead.</summary>
    public void Attack()
    {
        if (item != Items.feiFu)
            return;
        trail?.SetActive(true);
        // Taken out of the hand first, so that the flight is not carried along by the warrior's
        // own movement.
        Transform.SetParent(this.InScope<GameManagerVazUza>()?.instanteParent);
        isAttck = true;
        // The bob restarts itself at the end of each leg, so it is killed before the flight begins
        // on the same transform.
        Tweens.Kill(Transform);
        // Thrown from Z 12, the axe reaches Z 42 after one second and is then destroyed.
        Transform
            .MoveZTo(Transform.Position.Z + FlightLength, FlightSeconds)
            .WithEase(Ease.Linear)
            .OnComplete(() => Owner.Destroy());
    }

    protected override void OnFirstFrame()
    {
        if (item != Items.feiFu)
            return;
        Transform.LocalEulerAngles = Standing;
        Transform.LocalPosition = Transform.LocalPosition with { Y = 1 };
        // Read after the height is set, so the base is 1 and the axe moves between 0.5 and 1.5.
        bobBase = Transform.LocalPosition.Y;
        Bob(up: true);
    }

    protected override void OnFrame()
    {
        // About 50 degrees a frame at 60 frames a second.
        if (isAttck)
            Transform.Rotate(Vector3.Up * (SpinSpeed * Time.Delta));
    }

    private void TakenBy(PlayerMove warrior)
    {
        isTriggerPlayer = true;
        player = warrior;
        warrior.OnTriggerItems(item, Transform);
        // Destroyed only after the handover, which is given this object's transform.
        if (item == Items.daJian)
            Owner.Destroy();
    }

    private void Fell(Enemy enemy)
    {
        // With all three flags false an enemy1 scatters at most 2 units sideways and gets no
        // forward throw; Enemy.Death itself gives the warrior the level.
        enemy.Death(false, false, false);
        if (fx_FeiFuAttack is { } effect && this.InScope<GameManagerVazUza>()?.instanteParent is { } parent)
            effect.Instantiate(parent).Transform.Position = enemy.Transform.Position + Vector3.Up * HitEffectHeight;
    }

    /// <summary>
    /// Each leg starts the opposite one when it completes, so the motion lasts until the tween is
    /// killed. The first leg covers half a unit, the later ones a whole unit in the same second.
    /// </summary>
    private void Bob(bool up) =>
        Transform
            .MoveLocalYTo(bobBase + (up ? BobHeight : -BobHeight), BobSeconds)
            .WithEase(Ease.Linear)
            .OnComplete(() => Bob(!up));
}
