/*
 * Steers an object along a closed round of waypoints, one small move per physics step, heading
 * straight for the current point and turning to the next once it is near.
 */
namespace Chores;

/// <summary>Moves an object round its waypoints at half a unit a second, for as long as it is active.</summary>
public sealed class GuideComponent : Component
{
    public const float Speed = 0.5f;
    public const float Reached = 0.2f;

    public SceneObject? moveTarget;
    public List<SceneObject> wayPoints = [];

    [NotSaved]
    public int index;

    protected override void OnCreate()
    {
        // An empty list is filled with this object's children, in their order.
        if (wayPoints.Count == 0)
            wayPoints = [.. Enumerable.Range(0, Transform.ChildCount).Select(child => Transform.GetChild(child).Owner)];
        index = 0;
    }

    protected override void OnPhysicsStep()
    {
        if (moveTarget is null || index >= wayPoints.Count)
            return;
        var target = moveTarget.Transform;
        var point = wayPoints[index].Transform.Position;
        var way = point - target.Position;
        // Normalizing a zero vector would give an invalid position, so no move is made when the
        // target is exactly on the point.
        if (way.LengthSquared() > 0)
            target.Position += Vector3.Normalize(way) * Time.FixedStep * Speed;
        // Moves have a fixed length and could step over the exact point, hence the margin; with
        // three points, index 2 is followed by 0.
        if (Vector3.Distance(target.Position, point) < Reached)
            index = (index + 1) % wayPoints.Count;
    }
}
