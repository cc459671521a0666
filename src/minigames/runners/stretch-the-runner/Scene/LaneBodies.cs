namespace ScaleMan;

/// <summary>
/// The lane's solid bodies as boxes on the ground layer, one for each of its solids and in the same order: floor,
/// walls, lintels, crates, cars and planks. They follow what the rules make of their solids.
/// </summary>
public static class LaneBodies
{
    public const string Name = "Bodies";

    /// <summary>The layer of everything that a runner stands on or runs into.</summary>
    public const int GroundLayer = 8;
    public const int GroundMask = 1 << GroundLayer;

    public static Template Build(Lane lane)
    {
        var root = new Template(Name);
        foreach (var (index, solid) in lane.solids.Index())
            root.WithChildren(
                new Template($"Body {index}").OnLayer(GroundLayer).Tagged(TagOf(solid)).With(new BoxCollider())
            );
        return root;
    }

    /// <summary>The tag by which the runner tells a body that it reacts to from plain floor and walls.</summary>
    private static string TagOf(Solid solid) =>
        solid.owner?.kind switch
        {
            ObstacleKind.Seesaw => ConfigMgr.Tag1,
            ObstacleKind.MotorSeesaw => ConfigMgr.Tag13,
            ObstacleKind.Crate => ConfigMgr.Tag7,
            ObstacleKind.Car or ObstacleKind.RollingCar => ConfigMgr.Tag12,
            _ => SceneObject.NoTag,
        };

    /// <summary>Puts each box where its solid now is; a solid gone (a wall broken, a bridge fallen) takes its box away.</summary>
    public static void Fit(Lane lane, Transform bodies)
    {
        for (var i = 0; i < lane.solids.Count && i < bodies.ChildCount; i++)
        {
            var (solid, box) = (lane.solids[i], bodies.GetChild(i));
            if (box.Owner.IsActive != solid.active)
                box.Owner.SetActive(solid.active);
            if (!solid.active)
                continue;
            var collider = box.Owner.GetComponent<BoxCollider>()!;
            var size = new Vector3(LaneVolumes.Width, solid.top - solid.bottom, solid.z1 - solid.z0);
            if (collider.Size != size)
                collider.Size = size;
            // A tilted plank turns about its hinge, on the line of its top.
            var tilt = MathF.Atan(solid.slope);
            var hinge = new Vector3(0, solid.top, solid.slope == 0 ? (solid.z0 + solid.z1) / 2 : solid.pivot);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -tilt);
            var middle = new Vector3(0, (solid.top + solid.bottom) / 2, (solid.z0 + solid.z1) / 2);
            var at = hinge + Vector3.Transform(middle - hinge, turn);
            if (box.LocalPosition != at)
                box.LocalPosition = at;
            if (box.LocalRotation != turn)
                box.LocalRotation = turn;
        }
    }

    /// <summary>The solid of <paramref name="lane"/> that a box under <paramref name="bodies"/> stands for.</summary>
    public static Solid? SolidOf(Lane lane, Transform bodies, Collider box) =>
        box.Transform.Parent == bodies && box.Transform.SiblingIndex < lane.solids.Count
            ? lane.solids[box.Transform.SiblingIndex]
            : null;
}
