namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>
/// Fireworks once the countdown is over with no verdict written or taken yet; after 120 physics steps they stop looping.
/// They run before the verdict in a frame, so the frame in which time runs out shows them.
/// </summary>
[ExecutionOrder(WallOrder.Fireworks)]
public class WallFirework<TGame> : Component
    where TGame : IWallGame
{
    private WallPlay? play;

    /// <summary>The flags of the level this part stands in.</summary>
    private WallPlay Play => this.PlayOf(ref play);

    private const int ShowingSteps = 120;

    [NotSaved]
    public SceneObject? left;

    [NotSaved]
    public SceneObject? right;

    [NotSaved]
    public float Time;

    protected override void OnFirstFrame()
    {
        left = Transform.ChildCount > 0 ? Transform.GetChild(0).Owner : null;
        right = Transform.ChildCount > 1 ? Transform.GetChild(1).Owner : null;
        Time = 0;
    }

    protected override void OnPhysicsStep()
    {
        if (Play.CountOver && Time <= ShowingSteps)
            Time++;
    }

    protected override void OnFrame()
    {
        if (!Play.CountOver)
            return;
        var anim = Play.playerAnim;
        // A loss through a figure other than the one that carries the verdict leaves that one blank until time runs
        // out behind the loss panel; the level's own taken verdict keeps the confetti down then.
        bool undecided = anim is not null && !anim.GetBool("Lose") && !anim.GetBool("Win") && !Play.LevelBack;
        if (undecided && Time < ShowingSteps + 1)
        {
            left?.SetActive(true);
            right?.SetActive(true);
        }
        if (Time <= ShowingSteps)
            return;
        foreach (var side in new[] { left, right })
        foreach (var emitter in side?.GetComponentsInChildren<ParticleEmitter>() ?? [])
            emitter.Loops = false;
    }
}

/// <summary>Widens the camera's view on screens narrower than 750 by 1334.</summary>
public sealed class Adaptive : Component
{
    private const float TallWidth = 750;
    private const float TallHeight = 1334;

    protected override void OnFirstFrame()
    {
        if (Owner.GetComponent<Camera>() is not { } camera)
            return;
        float width = Screen.Width,
            height = Screen.Height;
        float x = height * TallWidth > width * TallHeight ? height * TallWidth / width : TallHeight;
        camera.FieldOfView *= x / TallHeight;
    }
}
