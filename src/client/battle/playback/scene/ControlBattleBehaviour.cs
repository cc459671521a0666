/*
 * Moves the acting model between its start and a point short of its target while an animator state
 * plays. The card's acting record must be filled before the state is entered: OnStateEnter works
 * out orgPos, targetPos and the turn from it, OnStateUpdate places the model between the two
 * points, and OnStateExit puts it exactly on the end. The forward and back states use the same two
 * points in opposite directions, and the back state uses up the record.
 */
using Krin.Engine.Motion;

namespace Krin.Battle;

/// <summary>
/// An animator state that slides the acting model out toward its target along a curve, or back home again; who acts
/// and where it aims come from the acting record that the skill's trigger clip fills.
/// </summary>
public sealed class ControlBattleBehaviour : StateBehaviour
{
    public enum m_state
    {
        forward = 0,
        back = 1,
    }

    public m_state moveState;
    public Curve moveCurve = Curve.EaseInOut(0, 0, 1, 1);
    public e_MoveTo targetType;
    public bool moveFromCurPos;
    public bool needBack = true;
    /// <summary>
    /// A fallback for a card without a config; otherwise the card's own AttackRange counts.
    /// </summary>
    public float range = CardConfig.DefaultAttackRange;

    [NotSaved]
    public BattleActorNode? source;

    [NotSaved]
    public BattleActorNode? dest;
    public Vector3 orgPos;
    public Vector3 targetPos;
    public Quaternion targetRote = Quaternion.Identity;

    public override void OnStateEnter(Animator animator, StateInfo state)
    {
        var card = animator.GetComponent<Card>();
        if (card?.actConfig is not { } config)
            return;
        moveFromCurPos = config.moveFromOrigin;
        if (config.AttachBool is { } attach)
            animator.SetBool(attach.animStr, attach.animBool);
        targetType = config.moveTo;
        if (config.ActingNode is not { } acting)
        {
            Log.Error("找不到Card组件，无法移动");
            return;
        }
        if (config.TargetNodes is not [var first, ..])
        {
            Log.Error("Card组件中TargetCard未初始化，无法移动");
            return;
        }
        (source, dest) = (acting, first);
        // Only a forward move may start from where the model stands now; a back move always ends
        // at the acting node.
        orgPos =
            moveState == m_state.forward && moveFromCurPos && acting.Card is { } model
                ? model.Transform.Position
                : acting.Transform.Position;
        var aim = AimOf(first);
        targetPos = orgPos + GetAttackRangeVect(orgPos, aim, card.config?.AttackRange ?? range);
        targetRote = ParticleUtility.GetRotation(acting.Transform.Position, aim);
        // The aim is a world rotation; multiplying by the inverse of the node's rotation makes it
        // relative to the node.
        acting.Card?.SetDrityRotation(Quaternion.Inverse(acting.Transform.Rotation) * targetRote);
        // Cleared once its values are taken, so that a later state finds no record and leaves
        // early until a new one is filled.
        if (moveState == m_state.back)
            card.actConfig = null;
    }

    public override void OnStateUpdate(Animator animator, StateInfo state)
    {
        float t = Math.Clamp(state.NormalizedTime, 0, 1);
        // Going back reads the curve from its end: at a quarter of the state it is evaluated at
        // 0.75.
        SetTargetPosition(moveCurve.Evaluate(moveState == m_state.back ? 1 - t : t));
    }

    public override void OnStateExit(Animator animator, StateInfo state)
    {
        if (moveState == m_state.forward)
        {
            // The last update may come before the state's full time, so the model is put on the
            // target point here.
            SetTargetPosition(1);
            return;
        }
        if (!moveFromCurPos)
        {
            targetRote = Quaternion.Identity;
            source?.Card?.Transform.LocalRotation = Quaternion.Identity;
        }
        source?.Card?.SetDrityRotation(targetRote);
        SetTargetPosition(0);
    }

    /// <summary>
    /// Zero gives orgPos and one gives targetPos; the value is not clamped, so a curve that leaves
    /// this range overshoots.
    /// </summary>
    public void SetTargetPosition(float posPercent) =>
        source?.Card?.SetDrityPosition(orgPos + (targetPos - orgPos) * posPercent);

    /// <summary>The way from A to B, less so much at its end.</summary>
    public static Vector3 GetAttackRangeVect(Vector3 A, Vector3 B, float Range)
    {
        var way = B - A;
        // Normalizing a zero way would divide by zero, so equal points give no movement. From 0 to
        // 10 with a range of 2 the result is 8; a way of 1 gives -1, a step back that keeps the
        // distance.
        var unit = way.LengthSquared() > 0 ? Vector3.Normalize(way) : Vector3.Zero;
        return way - unit * Range;
    }

    /// <summary>
    /// A missing centre, area or row falls through to the target's own position.
    /// </summary>
    private Vector3 AimOf(BattleActorNode target) =>
        targetType switch
        {
            e_MoveTo.Center when target.manager?.center is { } centre => centre.Position,
            e_MoveTo.Team when target.area is { } area => area.Position,
            e_MoveTo.Row when target.row is { } row => row.Position,
            _ => target.Transform.Position,
        };
}
