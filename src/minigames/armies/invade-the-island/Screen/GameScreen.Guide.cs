using TinyStaticData;
using VirOzurur;

namespace IslandWar;

// The guide of the first three levels: a finger and a line for one step at a time, each done by doing what it shows.
public sealed partial class GameScreen
{
    public const string ANI_TRIGGER_GUIDE_CLICK = "Click";
    public const string ANI_TRIGGER_GUIDE_DRAG = "Drag";
    public const string ANI_BOOL_GUIDE_DRAG_STATE = "DragState";

    private const float FingerPause = 0.66f;
    private const float FingerDragSeconds = 1;

    public Animator? mFingerAni;
    public CanvasGroup? mGuideGroup;
    public CanvasGroup? mGuideRotateGroup;
    public LayoutRect? mGuideTrans;
    public CanvasGroup? mGuideDesGroup;
    public Label? mGuideDesTxt;

    private EGuideStep mGuideStep;
    private Routine? mFingerDragCor;
    private readonly Wait mGuideWait = Wait.Seconds(FingerPause);

    public EGuideStep GuideStep => mGuideStep;

    /// <summary>Shows a step: its line, and the finger where the step is done.</summary>
    public void UpdateGuideStep(EGuideStep step)
    {
        mGuideStep = step;
        if (step == EGuideStep.WaitEmbattleView)
            return;
        var hasText = GameDefine.GuideDesDict.TryGetValue(step, out var textId);
        mGuideDesGroup?.SetGroupVisible(hasText);
        if (hasText)
            mGuideDesTxt?.Text = TinyLang.Get(textId);
        if (step == EGuideStep.GuideRotate)
        {
            mGuideRotateGroup?.SetGroupVisible(true);
            if (mGuideRotateGroup?.Transform is LayoutRect hint)
                PlaceDescription(hint.AnchoredPosition + new Vector2(0, 120));
            return;
        }
        mGuideGroup?.SetGroupVisible(true);
        if (mGuideTrans is { } finger)
            Tweens.Kill(finger);
        switch (step)
        {
            case EGuideStep.EmbattleBtn:
                PlaceDescription(Click(AtButton(mEmbattleBtn)) + new Vector2(246, 202));
                break;
            case EGuideStep.Drag1:
            case EGuideStep.Drag2:
                DragFromFirstCard();
                break;
            case EGuideStep.SureBtn:
                Click(AtButton(mSureForEmbattleBtn));
                break;
            case EGuideStep.BattleBtn:
                PlaceDescription(Click(AtButton(mBattleBtn)) + new Vector2(-80, 221.7f));
                break;
            case EGuideStep.PutBoat:
                PlaceDescription(Click(new Vector2(113, -242)) + new Vector2(64, -126));
                break;
            case EGuideStep.GuideLevel2:
                var point = ToFingerSpace(new Vector2(100, Krin.Engine.Screen.Height - 200));
                PlaceDescription(Click(point) + new Vector2(450, -70));
                break;
        }
    }

    /// <summary>Completes the step shown, when it is this one, and shows the next or ends the guide.</summary>
    public void ToNextGuideEvent(EGuideStep step)
    {
        if (mGuideStep != step)
            return;
        HideGuide();
        if (step is EGuideStep.BattleBtn or EGuideStep.PutBoat or EGuideStep.GuideLevel2 or EGuideStep.GuideRotate)
            mGuideStep = EGuideStep.None;
        else
            UpdateGuideStep(step + 1);
    }

    /// <summary>The step that the battle shows a moment after it begins, on the first three levels.</summary>
    public static EGuideStep BattleGuideOf(int levelId) =>
        levelId switch
        {
            1 => EGuideStep.PutBoat,
            2 => EGuideStep.GuideLevel2,
            3 => EGuideStep.GuideRotate,
            _ => EGuideStep.None,
        };

    private void ResetGuide()
    {
        mGuideStep = EGuideStep.None;
        HideGuide();
    }

    private void HideGuide()
    {
        mGuideGroup?.SetGroupVisible(false);
        mGuideRotateGroup?.SetGroupVisible(false);
        mGuideDesGroup?.SetGroupVisible(false);
        mFingerDragCor?.Stop();
        mFingerDragCor = null;
    }

    /// <summary>The finger taps at a place of its parent; that place comes back.</summary>
    private Vector2 Click(Vector2 place)
    {
        mFingerAni?.SetTrigger(ANI_TRIGGER_GUIDE_CLICK);
        mGuideTrans?.AnchoredPosition = place;
        return place;
    }

    /// <summary>The finger drags the first card of the hand to the middle of the first boat, again and again.</summary>
    private void DragFromFirstCard()
    {
        if (mSoliderCardArr.Count == 0 || game?.Ready is not { } ready)
            return;
        var start = ToFingerSpace(((LayoutRect)mSoliderCardArr[0].Transform).ToScreen());
        var end = ToFingerSpace((ready.GetSlotPos(0, 0) + ready.GetSlotPos(0, 3)) / 2);
        PlaceDescription(start + new Vector2(121.4f, -164.3f));
        mFingerDragCor?.Stop();
        mFingerDragCor = StartRoutine(PlayFingerDrag(start, end));
    }

    private IEnumerator PlayFingerDrag(Vector2 start, Vector2 end)
    {
        while (mGuideTrans is { } finger)
        {
            mFingerAni?.SetTrigger(ANI_TRIGGER_GUIDE_DRAG);
            finger.AnchoredPosition = start;
            yield return mGuideWait;
            mFingerAni?.SetInt(ANI_BOOL_GUIDE_DRAG_STATE, 1);
            finger.AnchoredPositionTo(end, FingerDragSeconds);
            yield return Wait.Seconds(FingerDragSeconds);
            mFingerAni?.SetInt(ANI_BOOL_GUIDE_DRAG_STATE, 2);
            yield return mGuideWait;
        }
    }

    /// <summary>The finger's place over a button's middle.</summary>
    private Vector2 AtButton(Button? button) =>
        button?.Transform is LayoutRect rect ? ToFingerSpace(rect.ToScreen()) : Vector2.Zero;

    private Vector2 ToFingerSpace(Vector2 screenPoint) =>
        mGuideTrans?.Parent is LayoutRect parent && parent.TryScreenToLocal(screenPoint, null, out var local)
            ? local
            : screenPoint;

    /// <summary>Puts the line's box at a place, kept whole on the screen.</summary>
    private void PlaceDescription(Vector2 place)
    {
        if (mGuideDesGroup?.Transform is not LayoutRect box)
            return;
        if (box.Parent is LayoutRect parent)
        {
            var room = (parent.Rect.Size - box.Rect.Size) / 2;
            place = Vector2.Clamp(place, -room, room);
        }
        box.AnchoredPosition = place;
    }
}
