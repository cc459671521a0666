/*
 * Prepares the building's pieces on the first frame, then decides when they break. Rope contacts
 * add up per piece and break it directly, while body contacts call Break on the pieces near the
 * point struck. Both paths work only while IsPulling holds, and both call Sink so that the frozen
 * body can drop. Pieces handed to RegisterWillBreakDebris wait in a queue that OnFrame empties
 * batch by batch.
 */
namespace RedeDudIrorevev;

/// <summary>
/// The breakable building: many pieces under one body. The rope pressing on a piece, the hook tearing around it and
/// the body striking the ground or loose pieces queue pieces to break, and the queue is broken off in timed batches.
/// </summary>
public sealed class BuilderBroken : Component, IContactStay, IDemolitionPart
{
    private const int BatchShare = 30;
    private const int SmallestBatch = 10;
    private const int LargestBatch = 1000;
    private const float FreezeAfter = 0.1f;
    private const float GroundStartFactor = 3;
    private const float NeighbourReach = 1.2f;
    private const float RopeReach = 0.8f;
    private const float RopeSumFactor = 10;
    private const float RopePushScale = 1000;
    private const float RopeStretch = 1.01f;
    private const float ImpactStretch = 1.05f;
    private const int ImpactsAfterBroken = 2;
    private const float ImpactReach = 1;
    private const float ImpactPushShare = 0.1f;

    /// <summary>The building may sink, but not slide or turn.</summary>
    private const Freeze Sinking = Freeze.All & ~Freeze.PositionY;

    public float destroyForceRope = 0.2f;
    public float destroyForceGround = 0.5f;
    public float destroyForceDebris = 0.1f;
    public float breakInterTime = 0.1f;
    public string planeName = "Plane";
    public Builder? builder;

    [NotSaved]
    public float minDestroyForceGround;

    /// <summary>
    /// Rope impulse gathered so far by each piece. FindNeighbours enters every piece at zero, so
    /// the entry count also serves as fragmentNumber, the total that Builder measures progress
    /// against; breaking a piece must not remove its entry.
    /// </summary>
    [NotSaved]
    public Dictionary<Debris, float> hadAddForce = [];

    [NotSaved]
    public List<Debris> willBreakDebris = [];

    [NotSaved]
    public int breakNumberOnce;

    [NotSaved]
    public float currentbreakTime;

    [NotSaved]
    public List<Debris> childrenDebris = [];

    [NotSaved]
    public Body? myRigidbody;

    [NotSaved]
    public Transform? currentLevel;

    [NotSaved]
    public HookController? hookController;

    [NotSaved]
    public RopeSolver? ropeColliderWorld;

    [NotSaved]
    public float time;

    /// <summary>
    /// Mirrors willBreakDebris for a quick duplicate check, while the list keeps the breaking
    /// order. Change both together, or a piece could be queued twice or refused for good.
    /// </summary>
    private readonly HashSet<Debris> queued = [];

    private Demolition? site;

    public void Join(Demolition site) => this.site = site;

    private bool hasFrozen;

    public int fragmentNumber => hadAddForce.Count;

    public void RegisterWillBreakDebris(Debris piece)
    {
        if (queued.Add(piece))
            willBreakDebris.Add(piece);
    }

    protected override void OnFirstFrame()
    {
        currentLevel = site?.Level.Transform;
        hookController = currentLevel?.Owner.GetComponentInChildren<HookController>();
        minDestroyForceGround = destroyForceGround;
        // The ground threshold starts tripled and OnFrame lowers it by 1 per second: with the
        // default 0.5 it goes from 1.5 back to 0.5 in one second, so early ground contacts break
        // less.
        destroyForceGround = GroundStartFactor * minDestroyForceGround;
        // This must come before the groups' Init and FindNeighbours, because both collect the
        // Debris components that it adds.
        ReadyPieces();
        foreach (var group in Owner.GetComponentsInChildren<BigDebris>(includeInactive: true))
            group.Init();
        FindNeighbours();
        ropeColliderWorld = currentLevel?.Owner.GetComponentInChildren<RopeSolver>();
        ropeColliderWorld?.ContactsFound += OnRopeContacts;
        myRigidbody = Owner.GetComponent<Body>();
        if (myRigidbody is not null)
            (myRigidbody.IsKinematic, myRigidbody.Freeze) = (false, Freeze.None);
    }

    /// <summary>
    /// The solver belongs to the level and may outlive the building, so the handler is taken off
    /// here.
    /// </summary>
    protected override void OnDestroy() => ropeColliderWorld?.ContactsFound -= OnRopeContacts;

    protected override void OnFrame()
    {
        // A thirtieth of all pieces per batch, within limits: 900 pieces give 30, while 120 would
        // give 4 and are raised to 10.
        breakNumberOnce = Math.Clamp(fragmentNumber / BatchShare, SmallestBatch, LargestBatch);
        currentbreakTime += Time.Delta;
        if (currentbreakTime >= breakInterTime)
        {
            currentbreakTime = 0;
            BreakBatch();
        }
        time += Time.Delta;
        // The body moves freely for the first 0.1 seconds and is then frozen whole. The flag makes
        // this happen once, so a later Sink is not undone.
        if (time > FreezeAfter && !hasFrozen)
        {
            hasFrozen = true;
            myRigidbody?.Freeze = Freeze.All;
        }
        if (destroyForceGround > minDestroyForceGround)
            destroyForceGround = MathF.Max(minDestroyForceGround, destroyForceGround - Time.Delta);
    }

    void IContactStay.OnContactStay(Contact contact)
    {
        // Impacts count only after two pieces have broken off and while the rope is stretched
        // beyond 1.05, a stricter limit than the rope's own 1.01. A missing builder also ends
        // here.
        if (builder is not { completeNumber: >= ImpactsAfterBroken } || !IsPulling(ImpactStretch))
            return;
        var onGround = contact.Other.Owner.Name == planeName;
        var threshold = onGround ? destroyForceGround : destroyForceDebris;
        if (contact.Impulse.Length() <= threshold)
            return;
        foreach (var piece in childrenDebris)
        {
            var distance = Vector3.Distance(piece.Transform.Position, contact.Point);
            if (piece.Owner == Owner || distance >= ImpactReach)
                continue;
            // The push fades linearly with distance: a piece 0.4 away gets 0.6 × 0.1, or 6 percent
            // of the impulse.
            piece.Break(
                contact.Impulse * (1 - distance) * ImpactPushShare,
                onGround ? Debris.ByGround : Debris.ByDebris
            );
            Sink();
        }
    }

    /// <summary>
    /// Components already on a piece are kept. Only pieces given their Debris here enter
    /// childrenDebris, the list that impacts search.
    /// </summary>
    private void ReadyPieces()
    {
        foreach (var mesh in Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (mesh.Mesh is null)
                continue;
            var piece = mesh.Owner;
            piece.Layer = LevelBehaviour.PieceLayer;
            if (piece.GetComponent<Collider>() is null)
                piece.AddComponent(new MeshCollider { Mesh = mesh.Mesh, IsConvex = true });
            if (piece.GetComponent<RopeCollider>() is null)
                piece.AddComponent<RopeCollider>();
            if (piece.GetComponent<Debris>() is null)
                childrenDebris.Add(piece.AddComponent(new Debris { builder = builder }));
        }
    }

    /// <summary>
    /// Compares every pair of pieces, so the cost grows with the square of their number. The links
    /// may be one-way: a piece with calculateNearList off is added to no list here but still
    /// receives neighbours of its own.
    /// </summary>
    private void FindNeighbours()
    {
        var pieces = Owner.GetComponentsInChildren<Debris>(includeInactive: true);
        foreach (var piece in pieces)
        {
            hadAddForce[piece] = 0;
            foreach (var other in pieces)
            {
                if (other == piece || other.hadBreak || !other.calculateNearList || piece.nearList.Contains(other))
                    continue;
                if (Vector3.Distance(other.Transform.Position, piece.Transform.Position) < NeighbourReach)
                    piece.nearList.Add(other);
            }
        }
    }

    private void BreakBatch()
    {
        // Each entry leaves the list and the set before it breaks, so the two still agree if
        // breaking registers more pieces. A null entry uses up a place in the batch.
        for (var i = 0; i < breakNumberOnce && willBreakDebris.Count > 0; i++)
        {
            var piece = willBreakDebris[0];
            willBreakDebris.RemoveAt(0);
            queued.Remove(piece);
            if (piece != null)
                piece.CompleteBreak();
        }
    }

    private void OnRopeContacts(RopeSolver solver, IReadOnlyList<RopeContact> contacts)
    {
        if (Transform.ChildCount == 0)
            return;
        foreach (var contact in contacts)
        {
            if (contact.Distance >= RopeReach || site?.Manager?.currentGameState != GameState.MoveCar)
                continue;
            // The pull is the same for all contacts, so one failure ends the whole pass, unlike
            // the per-contact tests around it.
            if (!IsPulling(RopeStretch))
                return;
            if (contact.NormalImpulse < destroyForceRope)
                continue;
            if (contact.Collider.Owner.GetComponent<Debris>() is not { } piece || piece.Owner == Owner)
                continue;
            // Contacts below destroyForceRope were skipped above and add nothing. With the default
            // 0.2 the sum must exceed 2: at 0.5 per contact, the fourth only equals it and the
            // fifth breaks the piece.
            var sum = hadAddForce[piece] = hadAddForce.GetValueOrDefault(piece) + contact.NormalImpulse;
            if (sum <= RopeSumFactor * destroyForceRope)
                continue;
            // Set before CompleteBreak so that the force is in place when the piece breaks. At
            // distance 0.2 and impulse 0.5 its size is 0.8 × 0.5 × 1000 = 400 for a unit normal.
            piece.force = -contact.Normal * (1 - contact.Distance) * contact.NormalImpulse * RopePushScale;
            piece.CompleteBreak();
            Sink();
        }
    }

    /// <summary>Whether the truck has pulled long enough, on a rope stretched beyond the given share.</summary>
    private bool IsPulling(float stretch) =>
        site?.Manager is { currentGameState: GameState.MoveCar } manager
        && manager.dragTime >= manager.startBreakTime
        && (hookController?.GetTheStretchOfTheRope() ?? 1) > stretch;

    /// <summary>
    /// Frees only vertical movement, and writes the freeze only when it differs, as contacts may
    /// call this many times in a frame.
    /// </summary>
    private void Sink()
    {
        if (myRigidbody is { } body && body.Freeze != Sinking)
            body.Freeze = Sinking;
    }
}
