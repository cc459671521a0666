namespace ScaleMan;

/// <summary>
/// On a lane's runner, with its character controller: carries the runner through the lane's bodies at its size, tests
/// the ground under its feet, and tells the rules what it bumps into and which volumes it enters, stays in and leaves.
/// It looks at the volumes itself after each stretch that the runner walks rather than at the world's physics steps,
/// which come at their own pace and may fall before and after a long frame's walk, over a volume between.
/// </summary>
public sealed class RunnerBody : Component, ICharacterHit
{
    /// <summary>The sphere under the feet that finds the ground.</summary>
    public const float GroundCheckRadius = 0.05f;

    [NotSaved]
    public PlayerController? Player;

    /// <summary>The lane's volumes and bodies; those of any other lane are not the runner's business.</summary>
    [NotSaved]
    public Transform? Volumes;

    [NotSaved]
    public Transform? Bodies;

    [NotSaved]
    private CharacterMover? controller;

    /// <summary>The runner's character controller for a size of one: an upright capsule from its feet.</summary>
    public static CharacterMover Controller() =>
        new()
        {
            Radius = PlayerController.HalfDepth,
            Height = PlayerController.Height,
            Center = new Vector3(0, PlayerController.Height / 2, 0),
        };

    public void Bind(PlayerController player, Transform? volumes, Transform? bodies)
    {
        (Player, Volumes, Bodies) = (player, volumes, bodies);
        player.body = this;
        IgnoreDebris();
        Place();
    }

    /// <summary>What flies about the level, such as a broken wall's bricks, does not hold a runner up or back.</summary>
    private void IgnoreDebris()
    {
        if (controller is null)
            return;
        foreach (var other in Transform.Root.GetComponentsInChildren<Collider>(includeInactive: true))
            if (other != controller && !other.IsTrigger && other.Owner.Layer != LaneBodies.GroundLayer)
                controller.Ignore(other);
    }

    protected override void OnCreate() => controller = Owner.GetComponent<CharacterMover>();

    /// <summary>Puts the body where the rules have the runner, at its size, and the lane's bodies where theirs are.</summary>
    public void Place()
    {
        if (Player is null)
            return;
        if (Bodies is not null)
            LaneBodies.Fit(Player.lane, Bodies);
        Transform.LocalPosition = new Vector3(0, Player.y, Player.z);
        Transform.LocalScale = Vector3.One * Player.Size;
        if (controller is null)
            return;
        controller.StepOffset = Player.StepOffset;
        // The capsule keeps its skin's width from the floor; lifted by as much, the feet stand on it.
        var center = new Vector3(0, PlayerController.Height / 2 + controller.SkinWidth / Player.Size, 0);
        if (controller.Center != center)
            controller.Center = center;
    }

    /// <summary>The ground test of the rules: a small sphere at the feet against the ground layer.</summary>
    public bool OnGround()
    {
        Ground = null;
        var found = World3D.OverlapSphere(
            Transform.Position,
            GroundCheckRadius,
            LaneBodies.GroundMask,
            triggers: false
        );
        var standing = false;
        foreach (var collider in found)
            if (
                Player is not null
                && Bodies is not null
                && LaneBodies.SolidOf(Player.lane, Bodies, collider) is { } solid
            )
            {
                if (IsBeside(solid))
                    continue;
                (Ground, standing) = ((solid, collider.Tag), true);
            }
            else
                standing = true;
        return standing;
    }

    /// <summary>How far below a slab's top the feet may dip and still stand on it.</summary>
    public const float SideTolerance = 0.05f;

    /// <summary>
    /// Whether the feet touch a flat slab of floor from the side, below its top: a tiny runner wedged against the far
    /// edge of a drop is not held up by it, and falls.
    /// </summary>
    private bool IsBeside(Solid solid) =>
        solid.owner is null && solid.slope == 0 && Transform.LocalPosition.Y < solid.top - SideTolerance;

    /// <summary>The lane's body that the last ground test found under the feet, with its tag; of several, the one the world lists last.</summary>
    [NotSaved]
    public (Solid Solid, string Tag)? Ground { get; private set; }

    /// <summary>Moves the runner as far as the lane lets it, and keeps it on its lane.</summary>
    public void Move(float up, float forward)
    {
        if (Player is null)
            return;
        controller?.Move(new Vector3(0, up, forward));
        var at = Transform.LocalPosition;
        Transform.LocalPosition = at with { X = 0 };
        (Player.y, Player.z) = (at.Y, at.Z);
    }

    public void OnCharacterHit(CharacterHit hit)
    {
        if (
            Player is not null
            && Bodies is not null
            && LaneBodies.SolidOf(Player.lane, Bodies, hit.Collider) is { } solid
        )
            Player.Hit(solid, hit.Normal, hit.Collider.Tag);
    }

    /// <summary>The lane's volumes that the body was in at the last look.</summary>
    [NotSaved]
    private List<Collider> inside = [];

    /// <summary>Tells the rules of each volume that the body has left, stays in and has entered since the last look.</summary>
    public void Notice()
    {
        if (Player is null || controller is null)
            return;
        var now = VolumesAround();
        foreach (var left in inside.Where(volume => !now.Contains(volume)))
            if (Zone(left) is { } zone)
                Player.Exit(zone);
        foreach (var volume in now)
            if (Zone(volume) is { } zone)
            {
                if (inside.Contains(volume))
                    Player.Stay(zone);
                else
                    Player.Enter(zone);
            }
        inside = now;
    }

    /// <summary>The lane's volumes that the controller's capsule overlaps where it stands, at its size.</summary>
    private List<Collider> VolumesAround()
    {
        var centre = Transform.TransformPoint(controller!.Center);
        var size = Transform.TransformVector(Vector3.UnitX).Length();
        var radius = controller.Radius * size;
        var reach = Vector3.Up * MathF.Max(controller.Height * size / 2 - radius, MinimumReach);
        return
        [
            .. World3D
                .OverlapCapsule(centre - reach, centre + reach, radius, AllLayers, triggers: true)
                .Where(collider => collider.IsTrigger && Zone(collider) is not null)
                .OrderBy(collider => collider.Transform.SiblingIndex),
        ];
    }

    private const int AllLayers = ~0;
    private const float MinimumReach = 1e-3f;

    private Zone? Zone(Collider other) =>
        Player is null || Volumes is null ? null : LaneVolumes.ZoneOf(Player.lane, Volumes, other);
}
