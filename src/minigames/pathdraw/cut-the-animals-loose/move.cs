#pragma warning disable CS8981 // Level templates know the follower by its lower-case name.

namespace ZevaVirizAdIvevuv;

/// <summary>One of the follower's two movement steps.</summary>
public delegate void FindPath();

/// <summary>
/// The follower: it runs along the finished stroke, from its second point to its last, and then takes itself and the
/// stroke's line away. It carries the cutter's tag; ropes and animals decide what its touch does.
/// </summary>
[Requires(typeof(CapsuleCollider2D))]
public sealed class move
    : Component,
        IContactEnter2D,
        IContactStay2D,
        ITriggerEnter2D,
        ITriggerStay2D,
        ITriggerExit2D,
        IRopePart
{
    /// <summary>World units a second of each of the two steps.</summary>
    private const float StepSpeed = 4;

    /// <summary>Nearer than this, a point of the path counts as reached.</summary>
    private const float Reached = 0.1f;

    public SoundClip? audioClip;

    /// <summary>The running sound's own level, under the opening's effects group.</summary>
    public float soundVol = 1;
    public Vector3[] Path = [];
    public int index = 1;
    public PathBrush? pathBrush;

    private CapsuleCollider2D? capsule;
    private bool isDone;
    private RopeLevel? level;

    public void Join(RopeLevel handed) => level = handed;

    protected override void OnCreate() => capsule = GetComponent<CapsuleCollider2D>();

    protected override void OnFirstFrame()
    {
        pathBrush = Scenes.Find<PathBrush>();
        Path = pathBrush?.v3 ?? [];
        if (Path.Length < 2)
        {
            End(stopped: false);
            return;
        }
        Transform.Position = Path[1];
        level?.Sounds?.LoopPlay(audioClip, soundVol, loop: true);
    }

    protected override void OnPhysicsStep()
    {
        if (isDone || Path.Length < 2)
            return;
        MoveTest(MoveTowardsTest);
        MoveTest(TranslateTest);
    }

    protected override void OnDestroy() => level?.Sounds?.Stop();

    /// <summary>Aims at the next point once this one is reached, or ends the run at the last; then takes the step.</summary>
    public void MoveTest(FindPath step)
    {
        if (!isDone && Vector3.Distance(Transform.Position, Path[index]) < Reached)
        {
            if (index < Path.Length - 1)
                index++;
            else
                End(stopped: false);
        }
        step();
    }

    public void MoveTowardsTest() =>
        Transform.Position = Towards(Transform.Position, Path[index], StepSpeed * Time.FixedStep);

    public void TranslateTest()
    {
        var towards = Path[index] - Transform.Position;
        if (towards != Vector3.Zero)
            Transform.Position += Vector3.Normalize(towards) * StepSpeed * Time.FixedStep;
    }

    private static Vector3 Towards(Vector3 from, Vector3 to, float most)
    {
        var way = to - from;
        float length = way.Length();
        return length <= most ? to : from + way / length * most;
    }

    /// <summary>Removes every child of the object; nothing in the game calls it.</summary>
    public static void clear(Transform parent)
    {
        for (int i = parent.ChildCount - 1; i >= 0; i--)
            parent.GetChild(i).Owner.Destroy();
    }

    public void OnContactEnter(Contact2D contact)
    {
        if (Tags.Of(contact.Other) == Tags.FollowerStop)
            End(stopped: true);
        else
            capsule?.IsTrigger = true;
    }

    public void OnContactStay(Contact2D contact) => capsule?.IsTrigger = true;

    public void OnTriggerEnter(Collider2D other) => capsule?.IsTrigger = true;

    public void OnTriggerStay(Collider2D other) => capsule?.IsTrigger = true;

    public void OnTriggerExit(Collider2D other) => capsule?.IsTrigger = false;

    /// <summary>
    /// The run is over: the brush hears that it is complete, and the line and the follower go. A follower stopped on
    /// the way leaves the brush's count of followers as it is.
    /// </summary>
    private void End(bool stopped)
    {
        if (isDone)
            return;
        isDone = true;
        if (pathBrush is { } brush)
        {
            brush.complete = true;
            brush.currentLR?.Owner.Destroy();
            if (!stopped)
                brush.starNum = 0;
        }
        Owner.Destroy();
    }
}
