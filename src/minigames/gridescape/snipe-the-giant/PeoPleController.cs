/*
 * Moves a civilian by chained tweens: Wander picks a goal near the start point and runs again when
 * the move completes. The first frame starts that chain, then a draw either stops it for cowering
 * or raises the speed for running. Contacts and bullets lead to Die, which ends the chain and
 * takes the civilian out of the group that the level counts.
 */
namespace KobJuJiJuRen;

/// <summary>A civilian: he wanders, runs or cowers, and dies when a giant reaches him or something hits him.</summary>
public sealed class PeoPleController : Component, IContactEnter, IBulletStop, ISnipePart
{
    public const string WalkClip = "People_Walk";
    public const string RunClip = "People_Run";
    public const string CowerClip = "People_Jinxia";
    public const string DieClip = "People_Die";
    public const int Roam = 15;
    public const float RunSpeed = 3;
    public const float BodyLife = 3;

    public float speed = 1;

    [NotSaved]
    public Transform? help;

    [NotSaved]
    public ClipPlayer? animation;

    [NotSaved]
    public Vector3 pos;

    [NotSaved]
    public bool isDie;

    [NotSaved]
    public Tween? moveAnim;

    [NotSaved]
    private bool isWandering;

    [NotSaved]
    private RandomStream? dice;

    private RandomStream Luck => dice ??= Dice.Own();

    private LevelEnter? level;

    public void Join(LevelEnter level) => this.level = level;

    protected override void OnFirstFrame()
    {
        pos = Transform.Position;
        help = Transform.ChildCount > 2 ? Transform.GetChild(2) : null;
        animation = Owner.GetComponentInChildren<ClipPlayer>(includeInactive: true);
        animation?.Play(WalkClip);
        isWandering = true;
        Wander();
        help?.Owner.SetActive(true);
        // Draws 0 or 1: 0 cancels the move just begun, while 1 lets it finish at the old speed,
        // RunSpeed counting from the next goal.
        if (Luck.Range(0, 2) == 0)
        {
            StopWandering();
            speed = 0;
            animation?.Play(CowerClip);
        }
        else
        {
            animation?.Play(RunClip);
            speed = RunSpeed;
        }
    }

    /// <summary>
    /// Undoes the turn that LookAt gives the body, so the sign keeps one world orientation.
    /// </summary>
    protected override void OnFrame() => help?.Rotation = Quaternion.Identity;

    /// <param name="shot">Whether the player's own bullet did it, which the loss then names.</param>
    public void Die(bool shot = false)
    {
        // The first death decides lastDeathWasShot; later hits on the body change nothing.
        if (isDie)
            return;
        level?.lastDeathWasShot = shot;
        StopWandering();
        animation?.Play(DieClip);
        help?.Owner.SetActive(false);
        Owner.Destroy(BodyLife);
        // The level counts the group's children, so leaving it now registers the death without
        // waiting the 3 seconds of BodyLife.
        Transform.SetParent(Transform.Parent?.Parent, keepWorldPose: true);
        isDie = true;
    }

    /// <summary>A giant's body, a bullet or anything left untagged kills; whatever else he bumps into turns him.</summary>
    public void OnContactEnter(Contact contact)
    {
        string tag = contact.OtherObject.Tag;
        if (tag is Tags.Giant or Tags.Bullet or Tags.Untagged)
            Die(shot: tag == Tags.Bullet);
        else if (isWandering && !isDie)
        {
            moveAnim?.Kill();
            Wander();
        }
    }

    public void OnBullet(SceneObject bullet, Vector3 point) => Die(shot: true);

    private void Wander()
    {
        if (!isWandering || speed <= 0 && moveAnim is not null)
            return;
        // Measured from the start point, not the present one, so he cannot drift away: a start X
        // of 10 keeps goals between -5 and 25.
        var goal = new Vector3(pos.X + Luck.Range(-Roam, Roam), pos.Y, pos.Z + Luck.Range(-Roam, Roam));
        Transform.LookAt(goal);
        // Six units at speed 3 take 2 seconds; the 0.01 floor prevents division by zero.
        float seconds = Vector3.Distance(Transform.Position, goal) / MathF.Max(speed, 0.01f);
        moveAnim = Transform.MoveTo(goal, seconds).WithEase(Ease.Linear).OnComplete(Wander);
    }

    private void StopWandering()
    {
        isWandering = false;
        moveAnim?.Kill();
    }
}
