namespace VazuzezeDedeza;

/// <summary>The bear: once started it walks right at a constant speed until it feasts or dies.</summary>
public sealed class BearController : Component, IBearPart
{
    public const string BearTag = "tag1";
    private const float SoulRise = 1;

    public float _moveSpeed = 0.8f;
    public bool canMove;
    public Body2D? _rb;
    public Animator? _animator;
    public SceneObject? normalBear;
    public SceneObject? deathBear;
    public SceneObject? fatBear;
    public Template? soul;
    public Collider2D? hand;

    private BearLevel? bear;

    private BearLevel Bear => bear ?? throw new InvalidOperationException("The level has not been handed over.");

    public void Join(BearLevel level) => bear = level;

    protected override void OnFirstFrame()
    {
        _animator = normalBear?.GetComponentInChildren<Animator>();
        var manager = Bear.Manager;
        manager.startCallBack += Move;
        manager.loseCallBack += Die;
        manager.winCallBack += Feast;
    }

    public void Move()
    {
        canMove = true;
        _animator?.SetBool("walk", true);
        bear?.Audio.PlayLoopMusic(Sound.Walk);
    }

    protected override void OnPhysicsStep()
    {
        if (bear?.IsGameOver == true || !canMove)
            return;
        // The walk alone sets the bear's pace: a block that grazes it as it falls would otherwise leave it sliding
        // backwards on its slippery feet, slower than its walk, until the time ran out.
        if (_rb is { } body)
            body.Velocity = body.Velocity with { X = 0 };
        Transform.Position += Transform.Right * _moveSpeed * Time.Delta;
    }

    private void Die()
    {
        canMove = false;
        if (GetComponent<CapsuleCollider2D>() is { } capsule)
            capsule.IsTrigger = true;
        hand?.IsTrigger = true;
        if (soul is not null && bear?.Manager.levelEnter is { } root)
        {
            var made = soul.Instantiate(Transform.Position + Vector3.UnitY * SoulRise, Quaternion.Identity);
            made.Transform.SetParent(root.Transform, keepWorldPose: false);
        }
        Show(deathBear);
    }

    private void Feast()
    {
        canMove = false;
        Show(fatBear);
    }

    private void Show(SceneObject? look)
    {
        look?.SetActive(true);
        normalBear?.SetActive(false);
    }
}
