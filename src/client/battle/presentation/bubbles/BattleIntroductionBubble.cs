/*
 * Shows a bubble about an actor and moves it through the states tip, card and words. The manager
 * field has to be set before SetData, which fills the texts and then enters the first state. Each
 * tap goes through onClick to SwitchState, and the tap after the words asks the manager to remove
 * the bubble. Entering the card state also starts a coroutine that measures the information texts
 * and enlarges the frames around them. Those sizes are worked out from the layout recorded in
 * OnCreate, which Reset restores.
 */
using System.Collections;
using Krin.Base;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>
/// The card that a tap on an actor opens: name, stars, camp and two lines of information; a further tap turns it into
/// the hero's words, and one more closes it. The scripts may open it on a tip, which a tap turns into the card.
/// </summary>
public sealed partial class BattleIntroductionBubble : Component
{
    public enum BubbleState
    {
        /// <summary>
        /// A tap does nothing in this state. Reset returns to it, so that the next SetData counts
        /// as a change of state and sets up the visible parts.
        /// </summary>
        STATE_UNKNOWN = 0,
        STATE_INTRADUCTION = 1,
        STATE_TALKING = 2,
        STATE_TIPS_CLICK = 3,
    }

    public struct BubbleStarInfo(int langKey, Color color)
    {
        public int langKey = langKey;
        public Color color = color;
    }

    public sealed class BubbleInfo(Vector2 sizeDelta, Vector3 localPosition)
    {
        public Vector2 sizeDelta = sizeDelta;
        public Vector3 localPosition = localPosition;
    }

    [NotSaved]
    public BattleTalkingBubbleManager? manager;
    /// <summary>
    /// Decides which way the second text frame moves when the first one grows.
    /// </summary>
    public BubbleStyle style = BubbleStyle.TopRight;

    /// <summary>The height of an information text of one line.</summary>
    public float defaultHeight = 30.667f;

    [NotSaved]
    public LayoutRect? bubbleFrame,
        textFrame1,
        textFrame2;

    [NotSaved]
    public Label? info1,
        _info1,
        info2,
        _info2,
        heroName,
        words,
        tipsWord;

    [NotSaved]
    public Image? camp;

    [NotSaved]
    public SceneObject? stars,
        superStar;

    [NotSaved]
    public readonly Dictionary<int, BubbleStarInfo> starDesc = [];

    /// <summary>
    /// The template's layout before any growth. Grow and RestoreLayout work from these values, so
    /// they must not be recorded from frames that have already been enlarged.
    /// </summary>
    [NotSaved]
    public readonly Dictionary<LayoutRect, BubbleInfo> defaultBubbleInfo = [];
    public BubbleState curState;

    protected override void OnCreate()
    {
        // Must come first: InitBubbleDefaultInfo records only the frames that have been found by
        // then.
        FindParts();
        BuildStarDesc();
        InitBubbleDefaultInfo();
    }

    /// <summary>
    /// Without a manager the camp picture becomes null and the information texts take the default
    /// font size.
    /// </summary>
    public void SetData(BattleBubbleData data, BubbleState state, string tipStr)
    {
        SetName(data.heroName);
        SetStar(data.starLv);
        SetCamp(manager?.collection?.GetSpriteByCampID(data.campID));
        SetIntroduction1(data.info1);
        SetIntroduction2(data.info2);
        SetWords(data.words);
        SetTipWords(tipStr);
        // Comes last, because entering the card state starts measuring the texts set above.
        SwitchState(state);
    }

    public void SetName(string? text) => heroName?.Text = text ?? "";

    public void SetWords(string? text) => words?.Text = text ?? "";

    public void SetTipWords(string text) => tipsWord?.Text = text;

    public void SetCamp(Sprite? sprite) => camp?.Sprite = sprite;

    public void SetIntroduction1(string? text) => SetInformation(info1, _info1, text);

    public void SetIntroduction2(string? text) => SetInformation(info2, _info2, text);

    /// <summary>The star level in words, black or, for levels 2 to 5, blue; unchanged without the language texts.</summary>
    public void SetStar(int starLv)
    {
        if (UtilityTool.GetLanguage is not { } language)
            return;
        var text = stars?.GetComponentInChildren<Label>();
        if (text is null)
            return;
        // Level 3 gives blue and level 6 black. Level 0 or below changes neither colour nor text,
        // and a level missing from starDesc, such as 16, turns the label black but keeps its old
        // text.
        if (starLv >= 1)
            text.Color = starLv is >= 2 and <= 5 ? Color.Blue : Color.Black;
        if (starDesc.TryGetValue(starLv, out var star))
            text.Text = language(star.langKey) ?? "";
    }

    public void onClick() => SwitchState();

    /// <summary>The tip opens the card, the card gives way to the words, and the words close the bubble.</summary>
    public void SwitchState()
    {
        switch (curState)
        {
            case BubbleState.STATE_INTRADUCTION:
                SwitchState(BubbleState.STATE_TALKING);
                break;
            case BubbleState.STATE_TALKING:
                manager?.DestroyBattleIntroductionBubble();
                break;
            case BubbleState.STATE_TIPS_CLICK:
                SwitchState(BubbleState.STATE_INTRADUCTION);
                break;
        }
    }

    public void SwitchState(BubbleState state)
    {
        // Asking for the current state again changes no visibility and starts no new measurement.
        if (state == curState)
            return;
        curState = state;
        switch (state)
        {
            case BubbleState.STATE_INTRADUCTION:
                ShowCard(true);
                Show(words, false);
                Show(tipsWord, false);
                // Started after the texts are made visible, so that they can be laid out during
                // the frame the coroutine waits.
                StartRoutine(DetermineFrameSize(0));
                break;
            case BubbleState.STATE_TALKING:
                ShowCard(false);
                Show(words, true);
                superStar?.SetActive(false);
                Show(tipsWord, false);
                break;
            case BubbleState.STATE_TIPS_CLICK:
                ShowCard(false);
                Show(words, false);
                superStar?.SetActive(false);
                Show(tipsWord, true);
                break;
        }
    }

    /// <summary>After a frame, when the texts are laid out, grows the frames by the lines beyond the first.</summary>
    public IEnumerator DetermineFrameSize(float wait)
    {
        yield return null;
        // A text of two lines, 61.334 high, gives an offset of 30.667. A text of one line or less
        // gives 0, not a negative value that would shrink the frame.
        float off1 = Math.Max(0, Height(info1) - defaultHeight);
        float off2 = Math.Max(0, Height(info2) - defaultHeight);
        if (off1 <= 0 && off2 <= 0)
            yield break;
        // Puts the second frame back in its place, since the shift below adds to its current
        // position and would pile up when the card is shown again. The text frames' sizes need no
        // restoring here, as Grow sets them from the recorded ones.
        RestoreLayout(textFramesToo: false);
        Grow(bubbleFrame, off1 + off2);
        Grow(textFrame1, off1);
        Grow(textFrame2, off2);
        // With a bottom style the second frame moves up by the growth of the first, otherwise
        // down: an offset of 30.667 under TopRight changes its Y by -30.667.
        float sign = (style & (BubbleStyle.BottomLeft | BubbleStyle.BottomRight)) != 0 ? 1 : -1;
        if (textFrame2 is not null)
            textFrame2.LocalPosition += new Vector3(0, off1 * sign, 0);
    }

    /// <summary>
    /// Prepares the bubble for another use: the layout returns to the recorded one and the manager
    /// has to be set again before the next SetData. Texts and pictures stay until SetData replaces
    /// them.
    /// </summary>
    public void Reset()
    {
        RestoreLayout(textFramesToo: true);
        manager = null;
        curState = BubbleState.STATE_UNKNOWN;
    }

    public void InitBubbleDefaultInfo()
    {
        // The first recording stands, so a later call cannot take enlarged frames for the
        // defaults.
        if (defaultBubbleInfo.Count > 0)
            return;
        foreach (var frame in (LayoutRect?[])[bubbleFrame, textFrame1, textFrame2])
            if (frame is not null)
                defaultBubbleInfo[frame] = new BubbleInfo(frame.SizeDelta, frame.LocalPosition);
    }

    /// <summary>Divides, and does not clamp: colours given on a scale of 255 come out from 0 to 1.</summary>
    public static float Clamp1(float value, float max) => value / max;

    /// <summary>
    /// Both labels of a pair must carry the same text and size, as they show one line of
    /// information together. A null text becomes an empty one.
    /// </summary>
    private void SetInformation(Label? outer, Label? inner, string? text)
    {
        int size = manager?.player?.fontSize ?? BattlePlayer.DefaultBubbleFontSize;
        foreach (var label in (Label?[])[inner, outer])
            if (label is not null)
                (label.Text, label.FontSize) = (text ?? "", size);
    }

    /// <summary>
    /// Switches the parts that belong only to the card; the words and the tip are switched by
    /// SwitchState.
    /// </summary>
    private void ShowCard(bool shown)
    {
        foreach (var frame in (LayoutRect?[])[textFrame1, textFrame2])
            frame?.Owner.SetActive(shown);
        foreach (var label in (Label?[])[info1, _info1, info2, _info2, heroName])
            Show(label, shown);
        camp?.Owner.SetActive(shown);
        stars?.SetActive(shown);
    }

    private static void Show(Component? part, bool shown) => part?.Owner.SetActive(shown);

    /// <summary>
    /// A label that is missing, or whose transform is not a LayoutRect, counts as height 0 and so
    /// adds no growth.
    /// </summary>
    private static float Height(Label? label) => (label?.Transform as LayoutRect)?.SizeDelta.Y ?? 0;

    private void Grow(LayoutRect? frame, float by)
    {
        // Adds to the recorded height, not the current one, so repeated calls do not add up. The
        // width returns to the recorded one.
        if (frame is not null && defaultBubbleInfo.TryGetValue(frame, out var original))
            frame.SizeDelta = new Vector2(original.sizeDelta.X, original.sizeDelta.Y + by);
    }

    /// <summary>
    /// The bubble frame's size is restored in either case, the text frames' sizes only on request.
    /// Only the second text frame has its position restored, because it is the only one
    /// DetermineFrameSize moves.
    /// </summary>
    private void RestoreLayout(bool textFramesToo)
    {
        foreach (var (frame, original) in defaultBubbleInfo)
        {
            if (frame == bubbleFrame || textFramesToo)
                frame.SizeDelta = original.sizeDelta;
            if (frame == textFrame2)
                frame.LocalPosition = original.localPosition;
        }
    }
}
