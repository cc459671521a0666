using System.Collections;
using System.Numerics;

namespace ThiefPuzzleEnter;

/// <summary>
/// The hand goes toward the finger's target each physics step, at its speed at most, and the arm follows it; a long
/// step is a reach, which the hand's cue shows. When a level is won the hand runs back along the arm.
/// </summary>
internal sealed class HandMotion(
    HandState hand,
    HandView view,
    ReachCue cue,
    ArmPieces pieces,
    ArmWrap wrap,
    float speed
)
{
    private const float RetractSpeedShare = 1.5f;

    /// <summary>A step of the hand longer than this is a reach: the slide sounds and the hand opens.</summary>
    private const float ReachingStep = 1;

    /// <summary>A step shorter than this leaves the turning direction as it was.</summary>
    private const float TurningStep = 0.001f;

    public void Step(float delta)
    {
        Vector2 from = hand._curHandPos;
        Vector2 next = ArmMotion.Toward(from, hand._targetPos, speed * delta);
        float step = Vector2.Distance(next, from);
        if (step > ReachingStep)
            cue.Reached();
        hand._curHandPos = next;
        view.Place(next);
        wrap.Follow(from, next, turns: step > TurningStep);
    }

    /// <summary>The hand runs back along the arm to the shoulder, the piece nearest to it shrinking in turn.</summary>
    public IEnumerator Retract()
    {
        while (pieces._armCell is { } nearest)
        {
            nearest.SetTargetPos(
                ArmMotion.Toward(nearest.targetPos, nearest.startPos, RetractSpeedShare * speed * Time.Delta)
            );
            hand._curHandPos = nearest.targetPos;
            view.Place(hand._curHandPos);
            if (nearest.targetPos == nearest.startPos)
                pieces.DropNearest();
            yield return null;
        }
    }
}
