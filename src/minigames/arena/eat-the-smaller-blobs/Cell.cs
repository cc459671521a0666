/*
 * Sorts what touches a cell: a free drop is drawn in, and a living rival's cell or head is passed
 * to the world, which settles the bite. The blob that owns the cell sets its speed, size, colour
 * and score through the other methods. A cell needs both the arena, from Join, and a living owner,
 * from SetOwner, before its contacts count.
 */
using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>One cell of a blob: it keeps a unit behind its leader and bites or is bitten where it touches others.</summary>
[Requires(typeof(Body2D))]
public sealed class Cell : Component, ITriggerEnter2D, IBlobArenaPart
{
    [NotSaved]
    private BlobArena? arena;

    public void Join(BlobArena arena) => this.arena = arena;

    public SpriteRenderer? mHeightSprite;
    public SpriteRenderer? mColorSprite;
    public CircleCollider2D? mCircleCollider;
    public CircleCollider2D? mCircleTrigger;

    [NotSaved]
    private RoleBehaviour? mRole;

    [NotSaved]
    private int mScore;

    /// <summary>
    /// Hides the component's own Owner: here it is the blob, and Object gives the scene object.
    /// </summary>
    public new RoleBehaviour? Owner => mRole;

    public SceneObject Object => base.Owner;

    public int Score
    {
        get => mScore;
        set => mScore = value;
    }

    /// <summary>
    /// Tells whether the blob lives, not the component; a cell without an owner counts as dead.
    /// </summary>
    public new bool IsAlive => mRole is { IsAlive: true };

    public float BodySize => mCircleCollider?.Radius ?? 0;

    public void SetOwner(RoleBehaviour? role) => mRole = role;

    /// <summary>Heads for the point a distance short of the leader, at the owner's speed: too close, it backs away.</summary>
    public void FollowTarget(Transform targetTrans, float distance, float speed)
    {
        var target = targetTrans.Position.AsVector2();
        var here = Transform.Position.AsVector2();
        // With the leader at x 10 and distance 1 the goal is x 9: a cell at 7 moves forward, one
        // at 9.5 moves back.
        var goal = target - Vector2.Normalize(target - here) * distance;
        var way = goal - here;
        // On the goal the way has no length and the cell stops. Standing exactly on the leader
        // gives NaN, which also fails this test and stops it.
        GetComponent<Body2D>()!.Velocity = way.LengthSquared() > 0 ? Vector2.Normalize(way) * speed : Vector2.Zero;
    }

    public void UpdateHeight(float height)
    {
        // The height travels in the red channel, held to 0 to 1; the other channels stay.
        if (mHeightSprite is { } sprite)
            sprite.Color = sprite.Color with { R = Math.Clamp(height, 0, 1) };
    }

    public void UpdateSize(float scale) => Transform.LocalScale = Vector3.One * scale;

    public void UpdateColor(Color color) => mColorSprite?.Color = color;

    public void UpdateEatRange(float radius) => mCircleTrigger?.Radius = radius;

    public void OnTriggerEnter(Collider2D other)
    {
        if (mRole is not { IsAlive: true } role || arena?.World is not { } world)
            return;
        if (other.GetComponent<Drop>() is { } drop)
        {
            // The first to touch a drop keeps it; later touches find it already attracted.
            if (!drop.IsAttracting && drop.Owner.IsActiveInTree)
                drop.StartAttract(role, Transform);
            return;
        }
        // Only the other side's solid collider counts, not its eating range. Drops are handled
        // above, so this test does not apply to them.
        if (other.IsTrigger)
            return;
        if (other.GetComponent<Cell>() is { IsAlive: true } cell && cell.Owner != role)
            world.TriggerCellAndCell(this, cell);
        else if (other.GetComponent<RoleBehaviour>() is { IsAlive: true } head && head != role)
            world.TriggerRoleAndCell(head, this);
    }
}
