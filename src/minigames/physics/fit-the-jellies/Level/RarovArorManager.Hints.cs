/*
 * Runs looping tweens that move a hand over the first piece found, and picks them by the level's
 * number. BeginHints must come after the pieces have been counted, as the update callbacks hide
 * the hand at a count of zero. On the second level two sequences share one hand: each checks the
 * piece's angle and the button on its updates, then pauses itself and resumes the other. HideHints
 * clears the screen after the last drop, while StopHints kills the sequences.
 */
namespace RarovAror;

// The animated hints of the first two levels: drag a piece up on level 1, turn it and then drag it on level 2.
public sealed partial class RarovArorManager
{
    private const int DragHintLevel = 1;
    private const int TurnHintLevel = 2;

    private const float HandPressedScale = 0.8f;
    private const float HandPressSeconds = 0.5f;
    private const float HandSlideSeconds = 1.5f;
    /// <summary>
    /// A world height, whereas Level2HandEndY is local to the turn button.
    /// </summary>
    private const float Level1HandEndY = -1f;

    private const float CirclePressedScale = 0.7f;
    private const float CircleRestScale = 0.5f;
    private const float TurnPulseSeconds = 0.4f;
    private const float Level2HandEndY = 4.5f;
    private const float TurnedAngle = 180f;
    /// <summary>
    /// In degrees either side, so 179.6 still counts as 180.
    /// </summary>
    private const float AngleTolerance = 0.5f;

    /// <summary>
    /// Both places are local to the turn button, the hand's parent.
    /// </summary>
    private static readonly Vector3 TurnHandPlace = new(0.78f, -0.88f, 0);
    private static readonly Vector3 DragHandPlace = new(0.94f, 0.54f, 0);

    /// <summary>
    /// Stays null unless the first level's hint began, so it is killed through a null check.
    /// </summary>
    [NotSaved]
    public Tween? guideHandSequeueLevel1;

    [NotSaved]
    public Tween? guideRotateSequeueLevel2;

    [NotSaved]
    public Tween? guidehandSequeueLevel2;

    // Hides the second level's hand and circle; kept so that the last drop can hide them without their sequences.
    private Action? hideTurnHints;

    private bool IsPlaying => Level.IsPlaying;

    private void BeginHints()
    {
        var piece = Owner.GetComponentsInChildren<JellyDrag>().FirstOrDefault();
        if (piece is null)
            return;
        // The turn hint needs two children under the first button found, as BeginTurnHints takes
        // child 0 as the hand and child 1 as the circle; with fewer, no hint starts.
        if (Level.Number == DragHintLevel && guideHand is not null)
            guideHandSequeueLevel1 = DragHint(piece, guideHand);
        else if (
            Level.Number == TurnHintLevel
            && Owner.GetComponentsInChildren<JellyRotate>().FirstOrDefault() is { Transform.ChildCount: >= 2 } button
        )
            BeginTurnHints(piece, button);
    }

    /// <summary>
    /// Hides every hint once the last piece has gone. The sequences hide them too, but a sequence that a pause has
    /// stopped never runs again, and its hand would stay over the empty tray.
    /// </summary>
    private void HideHints()
    {
        guideHand?.SetActive(false);
        hideTurnHints?.Invoke();
    }

    private void StopHints()
    {
        guideHandSequeueLevel1?.Kill();
        guideRotateSequeueLevel2?.Kill();
        guidehandSequeueLevel2?.Kill();
    }

    private Tween DragHint(JellyDrag piece, SceneObject hand)
    {
        // One loop lasts 2 seconds: 0.5 to press and 1.5 to slide. The sequence is stored before
        // OnUpdate is added because that callback pauses it by name.
        var sequence = Tweens
            .Sequence()
            .AppendCallback(() => hand.SetActive(true))
            .Append(hand.Transform.ScaleTo(HandPressedScale, HandPressSeconds))
            .Append(hand.Transform.MoveYTo(Level1HandEndY, HandSlideSeconds))
            .AppendCallback(() => hand.SetActive(false))
            .WithLoops(Tween.Endless);
        return sequence.OnUpdate(() =>
        {
            if (!IsPlaying)
                sequence.Pause();
            // Visibility is set anew on each update, so the hand goes as soon as the piece is
            // dragged and returns if it is let go undropped.
            hand.SetActive(!piece.isDrag && interactionObjCount > 0);
        });
    }

    private void BeginTurnHints(JellyDrag piece, JellyRotate button)
    {
        var hand = button.Transform.GetChild(0).Owner;
        var circle = button.Transform.GetChild(1).Owner;
        void HideBoth()
        {
            hand.SetActive(false);
            circle.SetActive(false);
        }
        bool IsTurned() => AngleReads(piece.Transform, TurnedAngle);
        hideTurnHints = HideBoth;

        var turn = Tweens
            .Sequence()
            .AppendCallback(() =>
            {
                // The drag sequence shrinks and moves this same hand, so its place and full size
                // are set again here.
                hand.SetActive(true);
                circle.SetActive(true);
                (hand.Transform.LocalPosition, hand.Transform.LocalScale) = (TurnHandPlace, Vector3.One);
                circle.Transform.LocalScale = new Vector3(CircleRestScale);
            })
            .Append(hand.Transform.ScaleTo(HandPressedScale, TurnPulseSeconds))
            .Join(circle.Transform.ScaleTo(CirclePressedScale, TurnPulseSeconds))
            .WithLoops(Tween.Endless, LoopKind.BackAndForth);
        // The hand slides from local y 0.54 to 4.5 in 1.5 seconds.
        var drag = Tweens
            .Sequence()
            .AppendCallback(() =>
            {
                hand.SetActive(true);
                hand.Transform.LocalPosition = DragHandPlace;
            })
            .Append(hand.Transform.ScaleTo(HandPressedScale, HandPressSeconds))
            .Append(hand.Transform.MoveLocalYTo(Level2HandEndY, HandSlideSeconds))
            .AppendCallback(() => hand.SetActive(false))
            .WithLoops(Tween.Endless);
        // Held back until the piece is turned, since both sequences would otherwise move the one
        // hand.
        drag.Pause();
        turn.OnUpdate(() =>
        {
            if (!IsPlaying)
                turn.Pause();
            // Half a turn hands over to the drag hint; HideBoth also clears the circle, which that
            // hint does not use.
            if (button.isClick && AngleReads(piece.Transform, -TurnedAngle) || IsTurned())
            {
                turn.Pause();
                HideBoth();
                drag.Resume();
            }
            if (interactionObjCount == 0)
                HideBoth();
        });
        drag.OnUpdate(() =>
        {
            if (!IsPlaying)
                drag.Pause();
            hand.SetActive(!piece.isDrag);
            if (interactionObjCount == 0)
                hand.SetActive(false);
            // The drag hint goes on only while the piece reads half a turn and the button is not
            // clicked; otherwise the turn hint resumes.
            if (IsTurned() && !button.isClick)
                return;
            drag.Pause();
            HideBoth();
            turn.Resume();
        });
        (guideRotateSequeueLevel2, guidehandSequeueLevel2) = (turn, drag);
    }

    /// <summary>Whether a transform's own z angle reads this many degrees, as an angle from 0 up to 360 is read.</summary>
    private static bool AngleReads(Transform transform, float degrees)
    {
        // The remainder keeps its sign in C#, so 360 is added before the second one: -180 gives
        // 180.
        float reads = ((transform.LocalEulerAngles.Z % 360) + 360) % 360;
        float wanted = ((degrees % 360) + 360) % 360;
        float gap = MathF.Abs(reads - wanted);
        // Takes the shorter way round the circle: 359.8 against 0 is a gap of 359.8, but only 0.2
        // degrees apart, so it matches.
        return MathF.Min(gap, 360 - gap) < AngleTolerance;
    }
}
