/*
 * Turns a building already placed in the scene into a playable level. The entry calls Init once
 * the truck, hook and rope templates have loaded and Join has handed over the demolition. Init
 * readies the building first, then places the truck, the hook and the rope in that order, because
 * the rope's targets are hung on transforms of the other two. The controllers found on the placed
 * parts are kept here and the transform properties read through them. Later GameManager swaps
 * Build_Full for Build_Debris and reaches the hook through _hookController.
 */
namespace RedeDudIrorevev;

/// <summary>A building level: where truck, hook and rope go, the building whole and in pieces, and the pointer.</summary>
public sealed class LevelBehaviour : Component, IDemolitionPart
{
    /// <summary>The layer of the building's pieces, which the hook holds and the rope breaks.</summary>
    public const int PieceLayer = 13;

    private const float IdleShake = 0.052f;
    private const float HookTurnSeconds = 4;
    private const float SlideInSeconds = 0.5f;
    private static readonly Vector3 PlayerStart = new(0, 0, -4);

    public Transform? carParent;
    public Transform? hookParent;
    public Transform? ropeSolverParent;
    public SceneObject? Build_Full;
    public SceneObject? Build_Debris;
    public Transform? player;
    public SceneObject? arrow;

    [NotSaved]
    public float ropeLength = 10;

    [NotSaved]
    public CarController? _carController;

    [NotSaved]
    public HookController? _hookController;

    [NotSaved]
    public RopeSolverController? _ropeSolverController;

    /// <summary>
    /// Handed over by Join before Init runs; while it is null, Placed gets no template and makes
    /// nothing.
    /// </summary>
    private Demolition? site;

    public void Join(Demolition site) => this.site = site;

    /// <summary>
    /// These look through the controllers on each access, so they are null until the matching part
    /// has been placed.
    /// </summary>
    public Transform? car => _carController?.car;
    public Transform? carReel => _carController?.carReel;
    public Transform? hook => _hookController?.hook;
    public Transform? hook2 => _hookController?.hook2;
    public Transform? ropeFollowCarTargetTran => _ropeSolverController?.ropeFollowCarTargetTran;
    public Transform? ropeFollowHookTargetTran => _ropeSolverController?.ropeFollowHookTargetTran;
    public Transform? ropeFollowHookTargetTran2 => _ropeSolverController?.ropeFollowHookTargetTran2;

    /// <summary>Builds the play pieces of the level: the building's colliders, the truck, the hook and the rope.</summary>
    public void Init(
        float ropeLength,
        float builderDestroyForceRope,
        float builderDestroyForceGround,
        float builderDestroyForceDebris
    )
    {
        // Set before the parts are placed, since PlaceHook copies it into the hook's overLength
        // and ropeLength.
        this.ropeLength = ropeLength;
        LayRopeOnWholeBuilding();
        ReadyPieces(builderDestroyForceRope, builderDestroyForceGround, builderDestroyForceDebris);
        player?.Position = PlayerStart;
        PlaceTruck();
        PlaceHook();
        PlaceRope();
        player?.MoveLocalZTo(0, SlideInSeconds);
        Build_Full?.SetActive(true);
        Build_Debris?.SetActive(false);
    }

    /// <summary>The rope rests on every mesh of the whole building.</summary>
    private void LayRopeOnWholeBuilding()
    {
        foreach (var mesh in Build_Full?.GetComponentsInChildren<MeshRenderer>(includeInactive: true) ?? [])
        {
            // A mesh that already has a RopeCollider is left alone, so a second pass would add
            // nothing twice.
            if (mesh.Mesh is null || mesh.Owner.GetComponent<RopeCollider>() is not null)
                continue;
            // A collider of another shape is kept; a mesh collider is made only where there is
            // none.
            if (mesh.Owner.GetComponent<Collider>() is null)
                mesh.Owner.AddComponent(new MeshCollider { Mesh = mesh.Mesh });
            mesh.Owner.AddComponent<RopeCollider>();
        }
    }

    private void ReadyPieces(float rope, float ground, float debris)
    {
        if (Build_Debris is null)
            return;
        // The search takes in Build_Debris itself and hidden pieces, so the layer is right before
        // the pieces are first shown.
        foreach (var each in Build_Debris.Transform.GetComponentsInChildren<Transform>(includeInactive: true))
            each.Owner.Layer = PieceLayer;
        if (Build_Debris.GetComponent<BuilderBroken>() is { } broken)
            (broken.destroyForceRope, broken.destroyForceGround, broken.destroyForceDebris) = (rope, ground, debris);
    }

    private void PlaceTruck()
    {
        if (Placed(site?.Entry.carPrefabs, carParent) is not { } truck)
            return;
        _carController = truck.GetComponent<CarController>();
        // Each leg lasts one second and then reverses: from a local X of 0 the truck goes to 0.052
        // and is back at 0 after two seconds.
        if (car is { } body)
            body.MoveLocalXTo(body.LocalPosition.X + IdleShake, 1)
                .WithEase(Ease.Linear)
                .WithLoops(-1, LoopKind.BackAndForth);
    }

    private void PlaceHook()
    {
        if (Placed(site?.Entry.hookPrefabs, hookParent) is not { } made)
            return;
        _hookController = made.GetComponent<HookController>();
        if (_hookController is null)
            return;
        // Each loop goes on from where the last one ended, so at 180 degrees in 4 seconds a full
        // turn takes 8.
        hook?.RotateLocalTo(new Vector3(0, 0, 180), HookTurnSeconds, TurnKind.Full)
            .WithEase(Ease.Linear)
            .WithLoops(-1, LoopKind.Incremental);
        (_hookController.overLength, _hookController.ropeLength) = (ropeLength, ropeLength);
    }

    private void PlaceRope()
    {
        if (Placed(site?.Entry.ropePrefabs, ropeSolverParent) is not { } made)
            return;
        _ropeSolverController = made.GetComponent<RopeSolverController>();
        if (_ropeSolverController is null)
            return;
        // The targets must sit on the truck and the hook before Lay, which builds the rope between
        // their current positions.
        Hang(ropeFollowCarTargetTran, car);
        Hang(ropeFollowHookTargetTran, hook);
        Hang(ropeFollowHookTargetTran2, hook2);
        _ropeSolverController.Lay();
        _hookController?.hookRope = _ropeSolverController.rope;
    }

    /// <summary>A part made from its template under the parent, handed the demolition.</summary>
    private SceneObject? Placed(Template? template, Transform? parent)
    {
        if (template?.Instantiate(parent) is not { } made)
            return null;
        site?.Join(made);
        return made;
    }

    private static void Hang(Transform? target, Transform? on)
    {
        if (target is null || on is null)
            return;
        // The world pose is dropped and the local position zeroed, so the target lies exactly at
        // its new parent's origin and moves with it.
        target.SetParent(on, keepWorldPose: false);
        target.LocalPosition = Vector3.Zero;
    }
}
