/*
 * Keeps flags for what traps or threatens a hostage and derives its win state, pose and face from
 * them. Trigger events and calls such as SetSpy, SetAir and Die change the flags, and the physics
 * step refreshes isGound. Poses go through PlayAnim, which refuses them for the dead and puts a
 * win pose in their place while isWin holds, so the order of setting a flag and calling PlayAnim
 * matters. OnLateFrame watches for the first win and starts Celebrate, while onCageChange tells
 * listeners such as a spy that a trap has closed or opened.
 */
using System.Collections.Immutable;

namespace DuZuziraDoveviz;

/// <summary>
/// The character to rescue. It counts towards the win while it stands on the ground, alive, free of cages, stones,
/// spies, fire and its hat; it dies from spies, stones on its head, explosives, fire and spikes, and a cage that
/// comes down on it after the start loses the level.
/// </summary>
public sealed class Ele_Hostage : Character, IWin, ITriggerEnter, ITriggerExit
{
    /// <summary>
    /// Positions in clips, so they must keep the order of that list.
    /// </summary>
    public const int Stand = 0,
        StoneRight = 1,
        StoneLeft = 2,
        Dying = 3,
        InAir = 4,
        Guarded = 5,
        Caged = 6;
    public const int WinA = 7,
        WinB = 8,
        CaughtLate = 9;
    /// <summary>
    /// The sphere's centre travels from 0.5 above the position to 0.05 below it; with a radius of
    /// 0.4, flat ground down to 0.45 under the position is found.
    /// </summary>
    private const float GroundLift = 0.5f;
    private const float GroundRadius = 0.4f;
    private const float GroundReach = 0.55f;
    private const float CageReach = 0.5f;
    /// <summary>
    /// A stone traps the hostage only if it touches within this many seconds of OnCreate.
    /// </summary>
    private const float StoneWindow = 0.2f;
    private const float FlatFire = 0.2f;
    private const float ScareDelay = 0.25f;

    /// <summary>Words in the names of what counts as ground.</summary>
    public static readonly ImmutableArray<string> GroundNames =
    [
        "Cube",
        "石头",
        "笼子",
        "火焰",
        "间谍",
        "人质",
        "水雾",
    ];

    public float winWait = 0.5f;
    public List<SceneObject> mouths = [];
    public List<SceneObject> eyes = [];
    public Collider? colHead;
    /// <summary>
    /// Seconds left of the start, counted down in OnFrame. A cage that closes meanwhile only traps
    /// the hostage; once this is below 0, it loses the run.
    /// </summary>
    public float ignoreTimer = 0.5f;
    public bool autoFire = true;
    public List<Ele_Fire> fires = [];

    [NotSaved]
    public bool isGound,
        isStone,
        isCage,
        isSpy,
        isDie,
        isAir,
        isFirstWin;

    /// <summary>
    /// Raised for stones and lifting as well as cages. The argument tells of the one condition that
    /// changed, so false does not mean that the others are clear.
    /// </summary>
    [NotSaved]
    public Action<bool>? onCageChange;

    [NotSaved]
    public float stoneTimer;

    [NotSaved]
    public ClipState? curState;

    [NotSaved]
    public int lastAnim;

    [NotSaved]
    private readonly HashSet<Collider> cageColliders = [];

    [NotSaved]
    private bool grunted;

    /// <summary>
    /// With autoFire the list holds the fires found under the level root, so one burning anywhere
    /// there blocks the win.
    /// </summary>
    public bool isFire => fires.Any(fire => fire != null && fire.isBurning);

    public bool isWin => isGound && !isStone && !isCage && !isSpy && !isFire && !isAir && !isDie;

    public void PlayAnim(int index, bool fromWin)
    {
        if (index != Dying && isDie)
        {
            Log.Info($"play anim : {isDie} : {index}");
            return;
        }
        // A hostage that meets the win conditions gets a win pose whatever was asked for:
        // SetStone(false) with nothing else wrong asks for Stand and ends in a win clip. Passing
        // true for fromWin stops the second call from coming back here.
        if (index != Dying && isWin && !fromWin)
        {
            Log.Info($"play anim : {isWin} : {fromWin} : {index}");
            PlayAnim(RandomWin(), true);
            return;
        }
        Log.Info($"play anim : {index}");
        lastAnim = index;
        bool lying = index is StoneRight or StoneLeft or Dying;
        Switch(col1, !lying);
        Switch(colHead, !lying);
        Switch(col2, lying);
        if (hat != null && index is Dying or WinA or WinB)
            hat.OnDie();
        curState = PlayClip(index);
        if (index >= clips.Count)
            return;
        var entry = clips[index];
        // A null curState turns AnimateFace off, so these clips keep the fixed eyes and mouth
        // shown below.
        if (entry.eyes != 1)
            curState = null;
        Show(eyes, entry.eyes);
        Show(mouths, entry.mouth);
    }

    public void PlayAnim(string name)
    {
        if (IndexOf(name) is >= 0 and var index)
            PlayAnim(index, false);
    }

    /// <summary>The hostage dies; during the run that loses the level, for the reason given.</summary>
    public void Die(string reason)
    {
        PlayAnim(Dying, false);
        GruntOnce(ref grunted);
        isDie = true;
        // A death outside a run in progress plays the pose and sets the flag but reports no loss.
        if (Game?.Mgr<ProgressMgr>() is { state: RuvProgressMgr<ProgressMgr>.Running } progress)
        {
            Game?.NoteLoss(reason);
            progress.KillEndCo();
            progress.FireFailRun();
        }
    }

    public void SetStone(bool stone, Transform? by)
    {
        // Set before PlayAnim, which reads it through isWin, so a freed hostage can go straight to
        // a win pose.
        isStone = stone;
        PlayAnim(
            !stone ? Stand
                : by != null && by.Position.X > Transform.Position.X ? StoneRight
                : StoneLeft,
            false
        );
        onCageChange?.Invoke(stone);
    }

    public void SetAir(bool air)
    {
        isAir = air;
        PlayAnim(air ? InAir : Stand, false);
        onCageChange?.Invoke(air);
    }

    public void SetSpy(bool spy)
    {
        Log.Info($"set spy : {spy}");
        isSpy = spy;
        if (spy)
            StartRoutine(Scare());
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Body is not { } body)
            return;
        if (body.Tag == "Obstacle" && body.GetComponent<Ele_Cage>() is { } cage)
            EnterCage(other, cage);
        else if (
            body.Tag == "Obstacle2"
            && Time.Elapsed - stoneTimer <= StoneWindow
            && body.GetComponent<Ele_Stone>() is { } stone
        )
        {
            Feel.Haptic(this, HapticType.Warning);
            SetStone(true, stone.Transform);
            stone.hostage = this;
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Body is not { } body)
            return;
        if (body.Tag == "Obstacle2" && body.GetComponent<Ele_Stone>() is { } stone && stone.hostage == this)
        {
            Feel.Haptic(this, HapticType.SoftImpact);
            SetStone(false, null);
            stone.hostage = null;
        }
        else if (body.Tag == "Obstacle" && body.GetComponent<Ele_Cage>() != null && cageColliders.Remove(other))
        {
            // A cage is built of several colliders; it has let the hostage go once the last of them has left.
            if (cageColliders.Count > 0)
                return;
            Feel.Haptic(this, HapticType.SoftImpact);
            // isCage is still true here, so isWin is false and Stand plays as asked; a first win
            // is then picked up by OnLateFrame.
            PlayAnim(Stand, false);
            isCage = false;
            onCageChange?.Invoke(false);
        }
    }

    protected override void OnCreate()
    {
        PlayAnim(defaultAnimIndex, false);
        if (autoFire && Level is { } level)
            fires = [.. level.Owner.GetComponentsInChildren<Ele_Fire>()];
        // Fire boxes less than 0.2 high ignore the hostage's own colliders, so the two do not
        // collide.
        foreach (var fire in fires)
        foreach (var box in fire.Owner.GetComponents<BoxCollider>())
            if (box.Size.Y < FlatFire)
                foreach (var own in new[] { col1, col2, colHead })
                    if (own != null)
                        box.Ignore(own);
        stoneTimer = Time.Elapsed;
    }

    protected override void OnFrame()
    {
        if (ignoreTimer > 0)
            ignoreTimer -= Time.Delta;
    }

    protected override void OnPhysicsStep() => isGound = StandsOnGround();

    protected override void OnLateFrame()
    {
        AnimateFace();
        if (!isWin || isFirstWin)
            return;
        // Keeps a second Celebrate from starting; Celebrate clears it if the win does not last
        // through winWait.
        isFirstWin = true;
        StartRoutine(Celebrate());
    }

    private void EnterCage(Collider other, Ele_Cage cage)
    {
        // A cage whose origin is 0.5 or more above the hostage does not count, and its collider is
        // not recorded.
        if (cage.Transform.Position.Y - Transform.Position.Y >= CageReach)
            return;
        // The colliders of a cage enter one by one. Each is recorded for the exit, but only the
        // first runs the steps below.
        bool first = cageColliders.Count == 0;
        cageColliders.Add(other);
        if (!first)
            return;
        Feel.Haptic(this, HapticType.Warning);
        PlayAnim(Caged, false);
        isCage = true;
        if (ignoreTimer < 0)
        {
            PlayAnim(CaughtLate, false);
            Log.Info($"{Owner.Name} cage by {cage.Owner.Name}");
            if (Game?.Mgr<ProgressMgr>() is { state: RuvProgressMgr<ProgressMgr>.Running })
                Game?.NoteLoss(LossReasons.Caged);
            Game?.Mgr<ProgressMgr>()?.FireFailRun();
        }
        else
            Log.Info($"{Owner.Name} {ignoreTimer}");
        onCageChange?.Invoke(isCage);
    }

    private bool StandsOnGround()
    {
        var ray = new Ray(Transform.Position + Vector3.UnitY * GroundLift, -Vector3.UnitY);
        if (!World3D.SphereCast(ray, GroundRadius, out var hit, GroundReach))
            return false;
        // The word may stand in the name of the collider's object or of its body's, and part of a
        // name is enough: "Cube (3)" counts.
        return Named(hit.Collider.Owner.Name) || (hit.Body is { } body && Named(body.Owner.Name));
    }

    private static bool Named(string name) => GroundNames.Any(word => name.Contains(word, StringComparison.Ordinal));

    private IEnumerator Celebrate()
    {
        yield return Wait.Seconds(winWait);
        if (isWin)
            PlayAnim(RandomWin(), true);
        else
            isFirstWin = false;
    }

    private IEnumerator Scare()
    {
        yield return Wait.Seconds(ScareDelay);
        // A hostage that was trapped, lifted or killed during the delay keeps that pose.
        if (lastAnim == Stand)
            PlayAnim(Guarded, false);
    }

    private void AnimateFace()
    {
        if (curState is null || mouths.Count < 4 || eyes.Count < 2)
            return;
        // The remainder is the share of the current loop: 2.8 gives 0.8, hence mouth 3 and eyes 1,
        // while 2.2 gives mouth 1 and eyes 0.
        float f = curState.NormalizedTime % 1;
        Show(
            mouths,
            f > 0.7f ? 3
                : f > 0.3f ? 2
                : 1
        );
        Show(eyes, f > 0.5f ? 1 : 0);
    }

    private static int RandomWin() => Rng.Range(WinA, WinB + 1);

    /// <summary>
    /// An index outside the list, such as -1, hides all the parts.
    /// </summary>
    private static void Show(List<SceneObject> parts, int index)
    {
        for (int i = 0; i < parts.Count; i++)
            parts[i]?.SetActive(i == index);
    }
}
