/*
 * Runs a balloon from its appearance to its burst. Enabling it resets its place and size and
 * starts a wait, after which two tweens grow it and lift it. A bullet can reach Pop by physical
 * contact or through OnBullet; Pop stores a random factor in the level, which the weapon's Damage
 * reads, and switches the balloon off.
 */
using System.Globalization;

namespace KobJuJiJuRen;

/// <summary>A floating balloon: shot, it sets the damage factor of every later shot; left alone, it floats away.</summary>
public sealed class HarmAddQiQiu : Component, IContactEnter, IBulletStop, ISnipePart
{
    public const float BurstLife = 2;
    public const float FloatHeight = 100;
    public const float FloatSpeed = 2;

    public SceneObject? texiao;

    [NotSaved]
    private RandomStream? dice;

    private RandomStream Luck => dice ??= Dice.Own();

    [NotSaved]
    public Tween? w1;

    [NotSaved]
    public Tween? w2;

    private LevelEnter? level;

    public void Join(LevelEnter level) => this.level = level;

    protected override void OnEnable()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.One;
        Owner.Layer = Layers.Number("L12");
        StartRoutine(FloatAway());
    }

    protected override void OnDisable()
    {
        // Stops both tweens, so they cannot go on moving a balloon that OnEnable has put back at
        // its start.
        w1?.Kill();
        w2?.Kill();
    }

    public void OnContactEnter(Contact contact)
    {
        if (contact.OtherObject.Tag == Tags.Bullet)
            Pop();
    }

    public void OnBullet(SceneObject bullet, Vector3 point) => Pop();

    private IEnumerator FloatAway()
    {
        // The upper bound of a whole-number range is left out, so the wait is 10 to 19 seconds.
        yield return Wait.Seconds(Luck.Range(10, 20));
        w1 = Transform.ScaleTo(new Vector3(88), 3);
        float climb = FloatHeight - Transform.LocalPosition.Y;
        // The duration comes from the distance, which keeps the speed constant: from height 0 the
        // climb is 100 / 2 = 50 seconds.
        w2 = Transform.MoveLocalYTo(FloatHeight, MathF.Abs(climb) / FloatSpeed);
    }

    private void Pop()
    {
        // Pop ends by deactivating the balloon, so a second report of a hit stops here and draws
        // no new factor.
        if (!Owner.IsActive || this.level is not { } level)
            return;
        float factor = Luck.Range(1.1f, 3f);
        if (texiao?.Instantiate(level.ObjectRoot?.Transform) is { } burst)
        {
            burst.Transform.Position = Transform.Position;
            burst.Destroy(BurstLife);
        }
        // Replaces the earlier factor instead of multiplying it: 1.5 followed by 2 gives 2.
        level.HarmAddNumber = factor;
        if (level.UIManage?.HarmAdd is { } text)
        {
            text.Transform.Parent?.Owner.SetActive(true);
            text.Text = "x" + factor.ToString("0.0", CultureInfo.InvariantCulture);
        }
        // The power shown beside the bolt is the shot's, so it grows with the factor.
        level.gun?.ShowDamage();
        Owner.SetActive(false);
    }
}
