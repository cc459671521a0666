namespace ZoduZiDezER;

/// <summary>
/// The base of the people and animals of a level: on the layer that ignores its own kind and bullets, with the
/// animation controller of a named child, idle until released.
/// </summary>
public abstract class Npc : MapObject
{
    [NotSaved]
    public Animator? animator;

    /// <summary>The child that carries the animation controller.</summary>
    protected abstract string AnimatedChild { get; }

    protected override void OnCreate()
    {
        base.OnCreate();
        Owner.Layer = LayerUtily.NpcLayer;
        animator =
            Transform.Find(AnimatedChild)?.Owner.GetComponentInChildren<Animator>()
            ?? Owner.GetComponentInChildren<Animator>();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Idle();
    }

    protected virtual void Idle()
    {
        animator?.SetTrigger("idle");
        animator?.SetInt("dieType", -1);
    }

    /// <summary>The way toward the character along x, taken at the release.</summary>
    protected Vector3 TowardPlayer() =>
        new(Player is { } player && player.Transform.Position.X < Transform.Position.X ? -1 : 1, 0, 0);
}

/// <summary>
/// The base of the dog and the knife man: they run along x toward the character until they reach it. A runner with
/// a body runs under the physics with a bounded push, so that it keeps running against a line that blocks it rather
/// than shoving the line through the character.
/// </summary>
public abstract class Runner : Npc, IContactEnter2D
{
    /// <summary>The most a runner's own push changes its speed, in units a second each second.</summary>
    public const float MostAcceleration = 12;

    public float speed = 2;

    [NotSaved]
    public Vector3 dir;

    [NotSaved]
    public bool isRuning;

    public override void StartShow()
    {
        base.StartShow();
        animator?.SetTrigger("run");
        dir = TowardPlayer();
        isRuning = true;
        if (Transform.Find(AnimatedChild) is { } look)
            look.LocalEulerAngles = new Vector3(0, dir.X > 0 ? 90 : -90, 0);
    }

    public override void ResetGame()
    {
        base.ResetGame();
        Idle();
        isRuning = false;
    }

    public override void FailGame()
    {
        base.FailGame();
        isRuning = false;
    }

    public override void SuccessGame()
    {
        base.SuccessGame();
        isRuning = false;
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (LivePlayerIn(contact) is { } player)
            Reach(player);
    }

    /// <summary>What the runner does when it reaches the living character.</summary>
    protected abstract void Reach(Player player);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        isRuning = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!isRuning)
            return;
        if (rigidbody is not { Kind: BodyKind.Dynamic } body)
        {
            Transform.Position += dir * speed * Time.Delta;
            return;
        }
        float most = MostAcceleration * Time.Delta;
        float change = Math.Clamp(dir.X * speed - body.Velocity.X, -most, most);
        body.Velocity += new Vector2(change, 0);
    }
}
