/*
 * Keeps a list of nearby characters for a tower's archers and turns it into timed volleys. The
 * trigger callbacks add and remove characters in order of arrival; the frame step drops a target
 * that has lost its collider, picks the next and starts one delayed volley at a time, with
 * isAttacking as the lock. The arrows fly in the arena's ArrowsManager, so Join has to come before
 * a volley can launch or sound. SetCurrentRadius changes the trigger sphere and the drawn ring
 * together.
 */
using System.Collections.Immutable;

namespace ZodizIrira;

/// <summary>
/// The archers of a tower: a trigger sphere, whose radius grows with the tower's level, lists the characters that
/// come near; the archers turn to the first of them and every two seconds each visible archer shoots an arrow.
/// </summary>
public sealed class ArchersManager : Component, ITriggerEnter, ITriggerExit, IArenaPart
{
    /// <summary>
    /// The ring has 121 points 3 degrees apart: the last lies at 120 * 3 = 360 degrees, on the
    /// first, which closes the line.
    /// </summary>
    private const int RingPoints = 121;
    private const float RingStep = 3;
    private const float RingWidth = 0.1f;
    private const int AimingPart = 1;
    private const int TopLevelWithReach = 8;
    /// <summary>
    /// Highest index first: moving a child out shifts those after it, so the lower indices still to
    /// come stay right.
    /// </summary>
    private static readonly ImmutableArray<int> MovedParts = [4, 3, 2];

    /// <summary>
    /// Indexed by tower level; level 0 has no reach, and SetCurrentRadius stops at index 8, so it
    /// does not read the last entry.
    /// </summary>
    [NotSaved]
    public float[] checkRadiusAll = [0, 3.9f, 4.85f, 6.5f, 8.0f, 9.7f, 11.5f, 13.1f, 16.0f, 0];

    [NotSaved]
    public float[] checkDrawCircleScale = [0, 1.2f, 1.5f, 2.0f, 2.5f, 3.0f, 3.5f, 4.0f, 5.0f, 0];

    [NotSaved]
    public float checkRadius = 3.9f;

    [NotSaved]
    public float interval = 2;

    [NotSaved]
    public string towerTag = "";

    [NotSaved]
    public bool isAttacking;

    [NotSaved]
    public Vector3 fixedPoint;

    /// <summary>
    /// In order of arrival; the arrows are sent to the first entry.
    /// </summary>
    [NotSaved]
    public List<Transform> targetsList = [];

    [NotSaved]
    public Transform? currAttackTarget;

    private readonly List<Transform> archersParents = [];
    private readonly List<Transform> allArchers = [];
    private readonly List<Transform> activeArchers = [];
    private readonly Vector3[] ring = new Vector3[RingPoints];
    private SphereCollider? radiusCollider;
    private Transform? circle;
    private SoundSource? shoot;

    private BrickArena? arena;

    public float CheckRadius
    {
        get => checkRadius;
        set => checkRadius = value;
    }

    public float Interval
    {
        get => interval;
        set => interval = value;
    }

    public IReadOnlyList<Transform> AllArchers => allArchers;

    /// <summary>
    /// The reach of a tower level, with the ring drawn in the colour. Levels past the last with a reach of their
    /// own keep that reach, rather than falling to none.
    /// </summary>
    public void SetCurrentRadius(int lv, Color color)
    {
        // Level -1 gives index 0, level 5 gives 5 with a reach of 9.7, and level 12 gives 8 with a
        // reach of 16.
        int index = lv <= 0 ? 0 : Math.Min(lv, TopLevelWithReach);
        checkRadius = checkRadiusAll[index];
        float s = checkDrawCircleScale[index];
        circle?.LocalScale = new Vector3(s, s, s);
        radiusCollider?.Radius = checkRadius;
        // Comes after the collider's radius is set, since the ring is drawn from that radius.
        DrawCircleEdge(color);
    }

    public void SetTag(string tag) => towerTag = tag;

    public void Join(BrickArena handed) => arena = handed;

    public void SetAllArchersColor(Mesh? bodyMesh, Mesh? gongMesh, Mesh? xianMesh)
    {
        foreach (var archer in allArchers)
        {
            SetMesh(archer, DATA_NAME.BODYNAME_Body, bodyMesh);
            SetMesh(archer, DATA_NAME.BODYNAME_Gong, gongMesh);
            SetMesh(archer, DATA_NAME.BODYNAME_GongXian, xianMesh);
        }
        Log.Info("Archers body and weapon change successfully");
    }

    public void OnTriggerEnter(Collider other)
    {
        var target = other.Transform;
        // The check against the list keeps one entry for a character, so one removal on exit is
        // enough.
        if (
            other.Owner.Layer != Data_LAYER.LAYER_Character
            || targetsList.Contains(target)
            || other.Tag == towerTag
            || other.Tag == DATA_TAG.TAG_BrickTrigger
        )
            return;
        targetsList.Add(target);
        // A later arrival does not draw the aim away from the current target.
        if (targetsList.Count == 1)
            currAttackTarget = target;
    }

    public void OnTriggerExit(Collider other)
    {
        if (!targetsList.Remove(other.Transform))
            return;
        // When the last one leaves, the aim stays until DetectAttack clears it, after any pending
        // volley.
        if (targetsList.Count > 0)
            currAttackTarget = targetsList[0];
    }

    protected override void OnCreate()
    {
        radiusCollider = GetComponent<SphereCollider>();
        if (Transform.Parent is { } parent)
            circle = FindGameObject.FindChild(parent, DATA_NAME.NAME_Circle);
        shoot = FindGameObject.FindTarget(Transform, DATA_NAME.AudioNAME_ArcherShoot)?.GetComponent<SoundSource>();
        // Under a child that has children, the first grandchild is a group whose children are the
        // archers. They are gathered before Regroup changes what hangs under them.
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).ChildCount > 0)
                archersParents.Add(Transform.GetChild(i).GetChild(0));
        foreach (var group in archersParents)
            for (int i = 0; i < group.ChildCount; i++)
                allArchers.Add(group.GetChild(i));
        foreach (var archer in allArchers)
            Regroup(archer);
    }

    protected override void OnFirstFrame()
    {
        radiusCollider?.Radius = checkRadius;
        // Replaces a tag given through SetTag before the first frame.
        towerTag = Tag;
        fixedPoint = Transform.Position;
    }

    protected override void OnFrame()
    {
        DetectAttack();
        AimeArcher();
    }

    private void DetectAttack()
    {
        if (targetsList.Count > 0)
        {
            // A target without a collider component no longer counts, and leaves the list here
            // without an exit event.
            if (currAttackTarget != null && targetsList.Contains(currAttackTarget) && !HasCollider(currAttackTarget))
                targetsList.Remove(currAttackTarget);
            if (currAttackTarget == null || !targetsList.Contains(currAttackTarget) || !HasCollider(currAttackTarget))
            {
                // The new target is taken in this frame; its volley can start in a later one, once
                // the check above passes.
                if (targetsList.Count > 0)
                    currAttackTarget = targetsList[0];
            }
            else if (!isAttacking)
                StartRoutine(DelayAttackAction());
        }
        else if (!isAttacking)
            currAttackTarget = null;
    }

    private void AimeArcher()
    {
        if (currAttackTarget == null)
            return;
        var target = currAttackTarget.Position;
        foreach (var archer in allArchers)
            if (archer.Owner.IsActiveInTree && archer.ChildCount > AimingPart)
            {
                var upper = archer.GetChild(AimingPart);
                // Aiming at the part's own height turns it about the vertical axis without tilting
                // it.
                upper.LookAt(new Vector3(target.X, upper.Position.Y, target.Z));
            }
    }

    private IEnumerator DelayAttackAction()
    {
        isAttacking = true;
        // The wait comes first, so a volley follows the sighting by the interval. The list is read
        // again afterwards, because characters may have come or gone meanwhile.
        yield return Wait.Seconds(interval);
        // One list serves all volleys, because isAttacking holds off the next until this one is
        // done.
        activeArchers.Clear();
        foreach (var archer in allArchers)
            if (archer.Owner.IsActiveInTree)
                activeArchers.Add(archer);
        PlayAudio_Shoot();
        if (targetsList.Count > 0 && targetsList[0] != null)
            arena?.Arrows.LaunchArrows(activeArchers, targetsList[0].Position, towerTag);
        isAttacking = false;
    }

    private void PlayAudio_Shoot() => arena?.Play(shoot);

    private void DrawCircleEdge(Color color)
    {
        if (circle is null)
            return;
        var line = circle.GetComponent<LineRenderer>() ?? circle.Owner.AddComponent<LineRenderer>();
        line.SetColor(color);
        line.Material.Color = color;
        line.SetWidth(RingWidth);
        float radius = radiusCollider?.Radius ?? checkRadius;
        var forward = circle.Forward;
        // Point 30 lies 90 degrees from the circle's forward direction.
        for (int k = 0; k < RingPoints; k++)
            ring[k] = circle.Position + Quaternion.AngleAxis(RingStep * k, Vector3.Up) * forward * radius;
        line.SetPositions(ring);
    }

    private static bool HasCollider(Transform target) => target.GetComponent<Collider>() is not null;

    private static void Regroup(Transform archer)
    {
        if (archer.ChildCount <= AimingPart)
            return;
        var upper = archer.GetChild(AimingPart);
        // The moved parts then turn with the aimed one. With four children, index 4 is skipped
        // while 3 and 2 move.
        foreach (int part in MovedParts)
            if (part < archer.ChildCount)
                archer.GetChild(part).SetParent(upper, keepWorldPose: true);
    }

    private static void SetMesh(Transform archer, string part, Mesh? mesh)
    {
        // An archer without the named part is left as it is; a null mesh is still assigned.
        if (FindGameObject.FindChild(archer, part) is not { } node)
            return;
        if (node.GetComponent<SkinnedMeshRenderer>() is { } skinned)
            skinned.Mesh = mesh;
        else if (node.GetComponent<MeshRenderer>() is { } plain)
            plain.Mesh = mesh;
    }
}
