/*
 * Starts play once the opening delay is over and runs the guides that teach dragging, flipping and
 * swiping. OnFirstFrame schedules LampsOn, which opens input and picks a guide by level number.
 * The guides steer the other half of the class through two flags: isGuide holds drags back until a
 * flip finishes, and isNeedTip makes the next press call HideTips. On level 2 the two guides
 * chain, since Flipped calls DragGuide before it clears isGuide.
 */
using TinyStaticData;

namespace IxShadowTrick;

// The lamps coming on, and the guides of the first three levels.
public sealed partial class PropController
{
    /// <summary>The text under the drag guide on level 1, and on level 2 once the flip is done.</summary>
    public const int DragTextLevel1 = 30300004;

    /// <summary>
    /// Picked by ShowDragText whenever the level is not 1; DragGuide lets only levels 1 and 2 get
    /// that far.
    /// </summary>
    public const int DragTextLevel2 = 30300005;

    private const int FlipGuideLevel = 2;
    private const int DragGuideLevel = 1;
    private const int SwipeGuideLevel = 3;
    private const float PulseSeconds = 1;
    private const float TextPulse = 1.1f;
    private const float FlipHandPulse = 0.75f;
    private const float CircleStart = 0.75f;
    private const float CirclePulse = 0.5f;
    private const float SwipeRise = 300;
    private const float SwipeSeconds = 1.4f;
    private const float HandSlideX = 150;
    private const float HandSlideSeconds = 2;
    private const float HandRestSeconds = 1;
    private const float HandPopScale = 1.3f;
    private const float HandPopSeconds = 0.3f;
    private const float DragTextAfter = 5;
    private const float DragTextStays = 2;
    private const float DragTextFades = 2;

    /// <summary>
    /// Kept in a field so that the loop callback can pause the slide and PopHand can resume it.
    /// </summary>
    private Tween? handSlide;

    private void LampsOn()
    {
        // OnFrame ignores touches while this is true. It is cleared ahead of the level check, so
        // input opens even when there is no level component.
        isStart = false;
        Level?.SetLightActive(true);
        blackNode?.Owner.SetActive(true);
        Audio?.PlayFX(AudioManager.LampsOn);
        if (Level is not { } level)
            return;
        switch (LevelId)
        {
            case FlipGuideLevel:
                FlipGuide(level);
                break;
            case DragGuideLevel:
                DragGuide();
                break;
            case SwipeGuideLevel:
                SwipeGuide(level);
                break;
        }
    }

    /// <summary>Level 2 starts with the flip: drags do nothing until it is done.</summary>
    private void FlipGuide(LevelEnter level)
    {
        // OnFrame returns at once while this is set, so the angle read-out stands still as well.
        // The flip button still works, because flipImg is held back only by isFlip and isEnd.
        isGuide = true;
        Show(level.hand2, level.circle, level.tipText3?.Transform);
        Pulse(level.tipText3?.Transform, TextPulse);
        Pulse(level.hand2, FlipHandPulse);
        if (level.circle is { } circle)
        {
            // The pulse runs from the current scale, so this start makes the circle swing between
            // 0.75 and 0.5.
            circle.LocalScale = Vector3.One * CircleStart;
            Pulse(circle, CirclePulse);
        }
    }

    private void HideFlipGuide()
    {
        if (Level is { } level)
            Hide(level.hand2, level.circle, level.tipText3?.Transform);
    }

    /// <summary>A hand slides across again and again, resting between slides, until the first drag.</summary>
    private void DragGuide()
    {
        // Arms Press to call HideTips on the next touch it accepts.
        isNeedTip = true;
        if (Level is not { } level)
            return;
        Show(level.tipText?.Transform, level.hand);
        Pulse(level.tipText?.Transform, TextPulse);
        if (level.hand is { } hand)
            SlideHand(hand);
        if (LevelId <= FlipGuideLevel && level.tipText2 is { } words)
            this.NewDelay(DragTextAfter, () => ShowDragText(words), false);
    }

    private void SlideHand(LayoutRect hand)
    {
        float home = hand.LocalPosition.X;
        var picture = hand.Owner.GetComponent<Image>();
        handSlide = hand.MoveLocalXTo(HandSlideX, HandSlideSeconds)
            .WithEase(Ease.Linear)
            .WithLoops(Tween.Endless)
            .OnLoop(() =>
            {
                // Each pass ends at x 150. The hand goes back to its start, hidden and paused, for
                // 1 s; PopHand then shows it at 1.3 times its size, shrinks it to 1 in 0.3 s and
                // only then resumes the slide.
                hand.LocalPosition = hand.LocalPosition with { X = home };
                handSlide?.Pause();
                picture?.Enabled = false;
                this.NewDelay(HandRestSeconds, () => PopHand(hand, picture), false);
            });
    }

    private void PopHand(LayoutRect hand, Image? picture)
    {
        picture?.Enabled = true;
        hand.LocalScale = Vector3.One * HandPopScale;
        hand.ScaleTo(1, HandPopSeconds).OnComplete(() => handSlide?.Resume());
    }

    private void ShowDragText(Label words)
    {
        words.Owner.SetActive(true);
        // The fade below ends at alpha 0, so the words need full alpha first. Counted from
        // DragGuide, they appear at 5 s, begin to fade at 7 s and are switched off at 9 s.
        words.Color = Color.White;
        words.Text = TinyLang.Get(LevelId == DragGuideLevel ? DragTextLevel1 : DragTextLevel2);
        this.NewDelay(
            DragTextStays,
            () => words.FadeTo(0, DragTextFades).OnComplete(() => words.Owner.SetActive(false)),
            false
        );
    }

    /// <summary>Level 3 shows a hand swiping up beside a picture of the gesture.</summary>
    private void SwipeGuide(LevelEnter level)
    {
        Show(level.hand3, level.tipText4?.Transform, level.tipImage);
        Pulse(level.tipText4?.Transform, TextPulse);
        if (level.hand3 is { } hand)
            hand.MoveLocalYTo(hand.LocalPosition.Y + SwipeRise, SwipeSeconds)
                .WithEase(Ease.Linear)
                .WithLoops(Tween.Endless, LoopKind.BackAndForth);
        isNeedTip = true;
    }

    /// <summary>The first drag puts the drag and swipe guides away.</summary>
    private void HideTips()
    {
        isNeedTip = false;
        if (Level is { } level)
            Hide(level.hand, level.tipText?.Transform, level.hand3, level.tipText4?.Transform, level.tipImage);
    }

    /// <summary>
    /// Each direction takes 1 s, so a full swell and return lasts 2 s.
    /// </summary>
    private static void Pulse(Transform? target, float scale) =>
        target?.ScaleTo(scale, PulseSeconds).WithEase(Ease.Linear).WithLoops(Tween.Endless, LoopKind.BackAndForth);

    private static void Show(params Transform?[] targets) => SetShown(true, targets);

    private static void Hide(params Transform?[] targets) => SetShown(false, targets);

    /// <summary>
    /// Null targets are skipped, so a root template may leave out any of the guide's elements.
    /// </summary>
    private static void SetShown(bool shown, Transform?[] targets)
    {
        foreach (var target in targets)
            target?.Owner.SetActive(shown);
    }
}
