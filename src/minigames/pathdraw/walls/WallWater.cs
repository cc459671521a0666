namespace Krin.MiniGames.PathDraw.Walls;

/// <summary>
/// A water spawner: once the threats have started before the end, it lets a drop go every so many physics steps,
/// for the rest of the level. Its drops carry no threat component, so they halt nothing. It runs on after the
/// countdown for as long as the level stays open, so it keeps only its latest drops and removes the oldest.
/// </summary>
public class WallWater<TGame> : Component
    where TGame : IWallGame
{
    private WallPlay? play;

    /// <summary>The flags of the level this part stands in.</summary>
    private WallPlay Play => this.PlayOf(ref play);

    public SceneObject? faucet;
    public SceneObject? Wall;
    public float Ftimes = 3;

    /// <summary>More drops than a countdown lets go at the slowest spawner's pace; only later ones push out the oldest.</summary>
    public int MostDrops = 20;

    private readonly Queue<SceneObject> drops = new();

    [NotSaved]
    public float ftime;

    [NotSaved]
    public bool btemp;

    protected override void OnPhysicsStep()
    {
        if (Play.canMove && !Play.CountOver && !btemp)
            btemp = true;
        if (!btemp)
            return;
        ftime++;
        if (Ftimes < ftime)
        {
            WaterGo();
            ftime = 0;
        }
    }

    public void WaterGo()
    {
        Wall?.SetActive(false);
        if (faucet is null)
            return;
        var drop = faucet.Instantiate(Transform);
        drop.Transform.LocalPosition = Vector3.Zero;
        drop.SetActive(true);
        drops.Enqueue(drop);
        while (drops.Count > MostDrops)
            drops.Dequeue().Destroy();
    }
}

/// <summary>Splashes where a wall rests in water: every 101 frames, and once more when it leaves.</summary>
public sealed class Watereffect : Component, ITriggerEnter, ITriggerExit, IContactEnter, IContactExit
{
    public const string StrokeTag = "tag20";
    private const int SplashEvery = 100;

    [NotSaved]
    public bool onshow;

    [NotSaved]
    public float ftime;

    protected override void OnFirstFrame() => (onshow, ftime) = (false, 0);

    protected override void OnFrame()
    {
        if (!onshow && ftime <= SplashEvery)
            return;
        if (onshow)
            ftime++;
        if (ftime <= SplashEvery)
            return;
        ftime = 0;
        Splash()?.Play();
    }

    public void OnTriggerEnter(Collider other) => Enter(other.Body?.Owner ?? other.Owner);

    public void OnTriggerExit(Collider other) => Exit(other.Body?.Owner ?? other.Owner);

    public void OnContactEnter(Contact contact) => Enter(contact.OtherObject);

    public void OnContactExit(Contact contact) => Exit(contact.OtherObject);

    private void Enter(SceneObject other)
    {
        if (other.Tag != StrokeTag || Transform.ChildCount < 2)
            return;
        Transform.GetChild(1).Owner.SetActive(true);
        onshow = true;
    }

    private void Exit(SceneObject other)
    {
        if (other.Tag != StrokeTag)
            return;
        (onshow, ftime) = (false, SplashEvery + 1);
    }

    private ParticleEmitter? Splash() =>
        Transform.ChildCount > 1 ? Transform.GetChild(1).Owner.GetComponentInChildren<ParticleEmitter>() : null;
}
