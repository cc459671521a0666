/*
 * Drives the race's screen, passing clicks on to the race and showing what it is told. OnCreate
 * wires the buttons and collects the progress markers, and Join supplies the race those buttons
 * act on. InitUI then prepares a level: it fills mChangeTypeArr from the level's row, shows only
 * the matching buttons and brings up the ready panel, which StartBattle swaps for the form
 * buttons. Progress, the selected form and the tutorial guide are each updated by separate calls.
 */
using System.Globalization;
using TinyStaticData;
using VirOzurur;

namespace TransRun;

/// <summary>The race's screen: the level title, the ready panel, a button per offered form, the progress bar and its markers.</summary>
public sealed class InGameUI : Component, IShapeRacePart
{
    /// <summary>The level title, "Level {0}", of the game's language table.</summary>
    private const int TitleText = 41040001;
    private const float GuideRaise = 80;

    public static InGameUI? Instance => TransRunEnter.Instance.CurrentOpening.Singletons.Current<InGameUI>();

    public Label? mLevelTxt;
    public Button? mResetBtn;
    public Button? mBackBtn;
    public CanvasGroup? mGuideGroup;
    public CanvasGroup? mReadyGroup;
    public CanvasGroup? mChangeGroup;

    /// <summary>The button at position i stands for form i + 1.</summary>
    public Button[] mChangeBtnArr = [];

    public Sprite? mNormalBGSprite;
    public Sprite? mSelectedBGSprite;
    public LayoutRect? mPlayerTrans;
    public LayoutRect? mAI1Trans;
    public LayoutRect? mAI2Trans;
    public LayoutRect? mAI3Trans;

    [NotSaved]
    public Camera? mUICamera;

    /// <summary>
    /// Filled once in OnCreate; a racer whose marker is unset has no entry, and
    /// UpdatePlayerProgress passes over it.
    /// </summary>
    [NotSaved]
    public Dictionary<EControlType, LayoutRect> mPlayerTransDict = [];

    /// <summary>The forms this level offers, in the table's order.</summary>
    [NotSaved]
    public List<EPlayerType> mChangeTypeArr = [];

    [NotSaved]
    private ShapeRace? race;

    /// <summary>Takes the race: the restart that the reset button asks for, and the controller the others call.</summary>
    public void Join(ShapeRace race) => this.race = race;

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        mUICamera = Owner.GetComponentInParent<Canvas>()?.WorldCamera;
        // The listeners look up race when clicked, not when added, so Join may come after
        // OnCreate; a click before it does nothing.
        mResetBtn?.Clicked.AddListener(() => race?.Context.Reset());
        mBackBtn?.Clicked.AddListener(() => race?.World.Leave());
        foreach (var (index, button) in mChangeBtnArr.Index())
        {
            // Declared inside the loop so that each listener captures its own form; the first
            // button, index 0, asks for form 1.
            var form = (EPlayerType)(index + 1);
            button.Clicked.AddListener(() => race?.World.ChangePlayerToOtherType(EControlType.Player, form));
        }
        foreach (
            var (type, marker) in new[]
            {
                (EControlType.Player, mPlayerTrans),
                (EControlType.AI_1, mAI1Trans),
                (EControlType.AI_2, mAI2Trans),
                (EControlType.AI_3, mAI3Trans),
            }
        )
            if (marker is not null)
                mPlayerTransDict[type] = marker;
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    public void InitUI(int levelID)
    {
        if (mLevelTxt is not null)
            mLevelTxt.Text = string.Format(CultureInfo.InvariantCulture, TinyLang.Get(TitleText), levelID);
        mReadyGroup?.SetGroupVisible(true);
        mChangeGroup?.SetGroupVisible(false);
        var row = StaticPool.Get<LevelStatic>()?.GetByKey(levelID);
        mChangeTypeArr = OfferedForms(row?.m_toolInfo ?? "");
        foreach (var (index, button) in mChangeBtnArr.Index())
            button.Owner.SetActive(mChangeTypeArr.Contains((EPlayerType)(index + 1)));
        // Must follow the SetActive loop, since inactive buttons are skipped. No button stands for
        // None, so every one on offer gets the normal background.
        UpdateCurSelected(EPlayerType.None);
    }

    /// <summary>The forms a row offers, each once, in its order; a number that names no form is left out.</summary>
    public static List<EPlayerType> OfferedForms(string toolInfo)
    {
        // A list rather than a set, because the order is kept for readers of mChangeTypeArr. For
        // example "3,1,3,x" gives forms 3 and 1, if IsForm accepts both: the repeat and the
        // unparsable part are dropped.
        var forms = new List<EPlayerType>();
        foreach (string part in toolInfo.Split(','))
            if (
                int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number)
                && GameDefine.IsForm(number)
                && !forms.Contains((EPlayerType)number)
            )
                forms.Add((EPlayerType)number);
        return forms;
    }

    public void UpdateCurSelected(EPlayerType form)
    {
        foreach (var (index, button) in mChangeBtnArr.Index())
            if (button.Owner.IsActive && button.Owner.GetComponent<Image>() is { } image)
                image.Sprite = (EPlayerType)(index + 1) == form ? mSelectedBGSprite : mNormalBGSprite;
    }

    public void StartBattle()
    {
        mReadyGroup?.SetGroupVisible(false);
        mChangeGroup?.SetGroupVisible(true);
    }

    public void UpdatePlayerProgress(EControlType type, float progress)
    {
        // Progress is a share of the bar's width: 0.5 on a bar 400 wide puts the marker at X 200.
        // It is not clamped, so a value above 1 goes past that width.
        if (mPlayerTransDict.TryGetValue(type, out var marker) && marker.Parent is LayoutRect bar)
            marker.AnchoredPosition = new Vector2(bar.SizeDelta.X * progress, 0);
    }

    public void StartTutorial(Vector3 screenPos)
    {
        if (mGuideGroup is null)
            return;
        // Converts the screen point into the guide's parent's space and raises the guide by 80
        // there. If any part of the test fails, the guide keeps its old position but is still
        // shown.
        if (
            mGuideGroup.Owner.Transform is LayoutRect guide
            && guide.Parent is LayoutRect screen
            && screen.TryScreenToLocal(new Vector2(screenPos.X, screenPos.Y), mUICamera, out var local)
        )
            guide.LocalPosition = new Vector3(local.X, local.Y + GuideRaise, 0);
        mGuideGroup.SetGroupVisible(true);
    }

    public void OverTutorial() => mGuideGroup?.SetGroupVisible(false);
}
