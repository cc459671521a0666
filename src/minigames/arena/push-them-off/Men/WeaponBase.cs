namespace DeriRovoz;

/// <summary>
/// A weapon of the man: it hurts only while a push runs, and fills with energy by kills until its next push is a
/// fever push. The push stick is the one kind.
/// </summary>
public abstract class WeaponBase : Component
{
    public float HitForce = 2;
    public float MaxEnergy = 10;
    public Animator? mAni;
    public Collider? mCol;

    [NotSaved]
    public float curEnergy;

    /// <summary>The next or current push is a fever push.</summary>
    [NotSaved]
    public bool isFever;

    [NotSaved]
    public float curScale = 1;

    [NotSaved]
    public bool isFeverAttacking;

    /// <summary>A push runs; the stick hurts only then.</summary>
    [NotSaved]
    public bool isAttacking;

    public virtual void FixedUpdateEvent() { }

    public virtual float GetHitForce() => isAttacking ? HitForce : 0;

    public virtual void Push() { }

    public virtual void AttackDone() { }

    public virtual void AttackReady()
    {
        isAttacking = false;
        isFever = curEnergy >= MaxEnergy;
    }

    public virtual void addEnergy(float n) => curEnergy = MathF.Min(curEnergy + n, MaxEnergy);

    public virtual void setScale(float s) => Transform.LocalScale = Vector3.One * s;

    public virtual void onReSet()
    {
        isFeverAttacking = false;
        mCol?.Enabled = true;
    }

    public virtual void WeaponToLong() { }

    public virtual void WeaponToCraze() { }

    public virtual void WeaponToWide() { }

    public void setWeaponDied() => mCol?.Enabled = false;

    protected override void OnPhysicsStep() => FixedUpdateEvent();
}
