/*
 * Extends the slot with what a battle needs: a HUD that follows the model, a render order and a
 * layout position. The manager sets Position, and its events reach NotifyDead and NotifyRevive,
 * which hide and show the model. A death also leaves a mark, by which the inherited Reset brings
 * the model back for a replay.
 */
namespace Krin.Battle;

/// <summary>A battle slot: the model, the actor's HUD, the anchors that effects and moves aim at, and its position.</summary>
public sealed class BattleActorNode : ActorNodeBase
{
    public BattleActorManager? manager;
    public BattleHud? Hud;
    public SceneObject? Frame;
    public Vector3 torward = Vector3.UnitZ;
    public BubbleStyle bubbleStyle = BubbleStyle.TopRight;
    public float scaleAttenuation = 1;
    /// <summary>
    /// Stays -1 until the manager maps the node; the friend and enemy lookups give null for it.
    /// </summary>
    public int Position = -1;
    public Transform? row;
    public Transform? area;

    public override void AttachActor(SceneObject actor, bool needLoadEffect = true, bool useMeshSimplify = false)
    {
        card = actor.GetComponent<Card>() ?? actor.AddComponent<Card>();
        // Replaces the inherited steps without calling them. The shorter length is copied, so
        // arrays of different size do not throw, and it happens before SetupTransform, which can
        // then use the scales.
        if (manager?.hub is { } hub)
            Array.Copy(hub.layerScale, card.layerScale, Math.Min(hub.layerScale.Length, card.layerScale.Length));
        card.SetupTransform(aligmentBounds, Transform, order);
        if (isSimpleShadow)
            card.EnableSimpleShadow(true);
        card.SetupShadow(-1, -1, 0);
        card.EnableShadow(true);
        card.EnableRealTimeShadow(false);
        if (needLoadEffect)
            card.LoadStandEffect();
        if (Hud is not null)
        {
            Hud.actorNode = this;
            Hud.UpdateHudPosition();
        }
        card.SetSimplifyMesh(useMeshSimplify);
    }

    public void AutoAssignRenderOrder()
    {
        if (manager is not null && Card is { } attached)
            attached.SetupSortingOrderOffset(order * 1000);
    }

    public void SetScale(float scale)
    {
        // Only the distance from 1 is damped: a scale of 1.5 with an attenuation of 0.5 gives
        // 1.25, and 1 stays 1 for any attenuation.
        float s = (scale - 1) * scaleAttenuation + 1;
        Transform.LocalScale = new Vector3(s);
        Hud?.SetScale(new Vector3(s));
    }

    public void NotifyDead()
    {
        if (Card is { } attached)
            attached.Owner.SetActive(false);
        // Marked even when the slot has no live model.
        MarkResetting(ActorNodeResetting.HideBg);
    }

    public void NotifyRevive()
    {
        if (Card is { } attached)
            attached.Owner.SetActive(true);
    }

    /// <summary>Taps go to the nodes' outlines nowhere: no node takes a tap.</summary>
    public bool Intersect(Vector2 point) => false;

    /// <summary>
    /// Twice the signed area of the triangle: its sign tells on which side of the line through p2
    /// and p3 the point p1 lies, and 0 means on the line.
    /// </summary>
    public static float sign(Vector2 p1, Vector2 p2, Vector2 p3) =>
        (p1.X - p3.X) * (p2.Y - p3.Y) - (p2.X - p3.X) * (p1.Y - p3.Y);

    public static bool PointInTriangle(Vector2 pt, Vector2 v1, Vector2 v2, Vector2 v3)
    {
        float d1 = sign(pt, v1, v2),
            d2 = sign(pt, v2, v3),
            d3 = sign(pt, v3, v1);
        bool hasNegative = d1 < 0 || d2 < 0 || d3 < 0,
            hasPositive = d1 > 0 || d2 > 0 || d3 > 0;
        // Inside means that no two signs oppose, whichever way the corners run, and a point on an
        // edge counts. For corners (0,0), (4,0) and (0,4), the point (1,1) gives 4, 8 and 4 and is
        // inside, while (5,5) gives 20 and -24 and is outside.
        return !(hasNegative && hasPositive);
    }
}
