using System.Globalization;
using TinyStaticData;
using VirOzurur;

namespace IslandWar;

/// <summary>
/// The in-game screen: the level, the energy, the hand of soldier cards, the buttons of each phase, the guide of the
/// first levels and the toasts. It also keeps the formation that the battle sails with.
/// </summary>
public sealed partial class GameScreen : Component, IIslandPart
{
    public Label? mLevelTxt;
    public Label? mEnergyTxt;

    /// <summary>The energy bar's fill, as wide as the share of energy left.</summary>
    public LayoutRect? mEnergyMaskTrans;

    /// <summary>The popups that show what a card cost, each with a label among its children.</summary>
    public List<CanvasGroup> mEnergySubList = [];
    public Button? mEmbattleBtn;
    public Button? mSureForEmbattleBtn;
    public Button? mBattleBtn;
    public Button? mInfoBtn;
    public SoliderCardUI? mCardTemplate;
    public SceneObject? mEmbattleGroup;

    /// <summary>Reads the drags of cards and soldiers; on only while the boats are being loaded.</summary>
    public EmbattleInput? mEmbattleInput;
    public CanvasGroup? mBattleGroup;
    public SoliderInfoUI? mSoliderInfoUI;

    /// <summary>The soldiers' portraits, found by the name that the soldier table gives.</summary>
    public List<Sprite> mSoliderSpriteArr = [];

    private readonly List<int> mSoliderIDList = [];
    private readonly List<SoliderCardUI> mSoliderCardArr = [];
    private readonly Dictionary<int, int[]> mRecordSoliderIDDict = [];
    private readonly List<ESoliderType> mSoliderTypeList = [];
    private const float EnergyTweenSeconds = 0.5f;

    private Vector2 mEnergySubInitPos;
    private Vector2 mEnergyMaskSize;
    private int mCurEnergyVal;
    private int mShipNum;
    private int mMaxEnergyVal;
    private int[] mLevelHand = [];
    private IslandGame? game;

    public static GameScreen? Instance => IslandWarEnter.Instance.CurrentOpening.Singletons.Current<GameScreen>();

    public IReadOnlyList<int> Hand => mSoliderIDList;

    /// <summary>The kinds among the level's soldiers, in their order.</summary>
    public IReadOnlyList<ESoliderType> SoliderTypes => mSoliderTypeList;

    /// <summary>The card places of the hand, in their order.</summary>
    public IReadOnlyList<SoliderCardUI> Cards => mSoliderCardArr;

    public int Energy => mCurEnergyVal;

    /// <summary>The last formation that went into battle, from which a reset puts the soldiers back on their places.</summary>
    public IReadOnlyDictionary<int, int[]> GetRecordSoliderDict() => mRecordSoliderIDDict;

    public void Join(IslandGame game) => this.game = game;

    public void InitUI(int levelId)
    {
        var row = StaticPool.Level(levelId)!;
        mLevelTxt?.Text = string.Format(CultureInfo.InvariantCulture, TinyLang.Get(Texts.Level), levelId);
        mLevelHand = row.Hand;
        mMaxEnergyVal = row.Energy;
        mShipNum = row.ShipNum;
        mRecordSoliderIDDict.Clear();
        ResetAndInit();
        mSoliderTypeList.Clear();
        mSoliderTypeList.AddRange(
            mLevelHand.Select(id => (ESoliderType)(StaticPool.Solider(id)?.Type ?? 0)).Distinct().Order()
        );
        if (levelId == 1)
            UpdateGuideStep(EGuideStep.EmbattleBtn);
        mEmbattleBtn?.Clicked.AddListener(OnEmbattleEvent);
        mSureForEmbattleBtn?.Clicked.AddListener(OnSureForEmbattleEvent);
        mBattleBtn?.Clicked.AddListener(OnBattleEvent);
        mInfoBtn?.Clicked.AddListener(OnSoliderInfoEvent);
        BindBoatCards();
    }

    /// <summary>The portrait of that name, if there is one.</summary>
    public Sprite? GetSoliderSprite(string name) => mSoliderSpriteArr.FirstOrDefault(sprite => sprite.Name == name);

    /// <summary>Opens the panel that describes the level's kinds of soldier.</summary>
    public void OnSoliderInfoEvent()
    {
        game?.Sounds?.PlayClickButton();
        mSoliderInfoUI?.ShowUI(mSoliderTypeList);
    }

    public void ResetAndInit()
    {
        ResetGuide();
        ResetSoliderCard();
        ResetBoatCard(mShipNum);
    }

    /// <summary>Every card back in the hand and the energy full, less the formation that is recorded.</summary>
    private void ResetSoliderCard()
    {
        mSoliderIDList.Clear();
        mSoliderIDList.AddRange(mLevelHand);
        mCurEnergyVal = mMaxEnergyVal;
        foreach (var id in mRecordSoliderIDDict.Values.SelectMany(soldiers => soldiers).Where(id => id >= 0))
        {
            if (mSoliderIDList.Remove(id))
                mCurEnergyVal -= Cost(id);
        }
        UpdateSoliderList(isSort: true);
        UpdateEnergyPro();
    }

    public void ClearRecordSoliderDict() => mRecordSoliderIDDict.Clear();

    public void UpdateByState(EGameState state)
    {
        mEmbattleBtn?.Owner.SetActive(state == EGameState.Ready);
        mBattleBtn?.Owner.SetActive(state == EGameState.Ready);
        mInfoBtn?.Owner.SetActive(state == EGameState.Ready);
        mSureForEmbattleBtn?.Owner.SetActive(state == EGameState.Embattle);
        UpdateSoliderList(isSort: false);
        mEmbattleGroup?.SetActive(state == EGameState.Embattle);
        mEmbattleInput?.Enabled = state == EGameState.Embattle;
        mBattleGroup?.SetGroupVisible(state == EGameState.Battle);
        if (state != EGameState.Ready)
            mSoliderInfoUI?.CloseUI();
    }

    public bool CheckEnergyEnough(int soliderID) => Cost(soliderID) <= mCurEnergyVal;

    /// <summary>
    /// The card under a screen point: its place in the hand (-1 for another card) and its soldier. While the guide
    /// shows the drag, only the first card of the hand may be picked.
    /// </summary>
    public bool RaycastCardInfo(Vector2 screenPos, out int cardIndex, out int soliderID)
    {
        (cardIndex, soliderID) = (-1, -1);
        foreach (var hit in EventSystem.RaycastAll(screenPos))
        {
            if (hit.Target?.GetComponent<SoliderCardUI>() is not { } card)
                continue;
            var index = mSoliderCardArr.IndexOf(card);
            var allowed =
                mGuideStep == EGuideStep.None || (mGuideStep is EGuideStep.Drag1 or EGuideStep.Drag2 && index == 0);
            if (allowed)
                (cardIndex, soliderID) = (index, card.SoliderID);
            return allowed;
        }
        return false;
    }

    /// <summary>Redraws the hand, greying the card being dragged.</summary>
    public void OnTouchCardUIIndex(int soliderID) => UpdateSoliderList(isSort: false);

    /// <summary>Takes a card out of the hand as its soldier goes onto a boat, with its energy.</summary>
    public void RemoveSoliderIDByIndex(int index)
    {
        if (index < 0 || index >= mSoliderIDList.Count)
            return;
        var cost = Cost(mSoliderIDList[index]);
        mCurEnergyVal -= cost;
        UpdateEnergyPro();
        PlayEnergySubEffect(-cost);
        mSoliderIDList.RemoveAt(index);
        UpdateSoliderList(isSort: false);
    }

    /// <summary>Gives a soldier back to the hand, with its energy.</summary>
    public void AddSoliderID(int soliderID)
    {
        mSoliderIDList.Add(soliderID);
        mCurEnergyVal += Cost(soliderID);
        UpdateEnergyPro();
        UpdateSoliderList(isSort: true);
    }

    /// <summary>Whether a screen point lies over any of the screen's controls rather than the scene.</summary>
    public bool IsOverUI(Vector2 screenPos) => EventSystem.IsOverObject(screenPos);

    /// <summary>Whether a screen point lies over the card zone, where a dragged soldier is back in the hand.</summary>
    public bool IsOverCardUIZone(Vector2 screenPos) =>
        EventSystem.RaycastAll(screenPos).Any(hit => hit.Target?.GetComponent<CardBGUI>() is not null);

    /// <summary>Shows a line of the language table as a toast.</summary>
    public void Toast(int textId) => game?.Toasts?.Toast(TinyLang.Get(textId));

    protected override void OnCreate()
    {
        this.ClaimPlace(SingletonOptions.Latest);
        mEnergyMaskSize = mEnergyMaskTrans?.SizeDelta ?? Vector2.Zero;
        mEmbattleInput?.Enabled = false;
        foreach (var popup in mEnergySubList)
        {
            popup.Alpha = 0;
            mEnergySubInitPos = ((LayoutRect)popup.Transform).AnchoredPosition;
        }
    }

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    private static int Cost(int soliderID) => StaticPool.Solider(soliderID)?.EnergyCost ?? 0;

    /// <summary>The Embattle button: to the boats, unless the guide points elsewhere.</summary>
    public void OnEmbattleEvent() => Press(EGameState.Embattle, EGuideStep.EmbattleBtn);

    /// <summary>The Sure button: back from the boats, unless the guide points elsewhere.</summary>
    public void OnSureForEmbattleEvent() => Press(EGameState.Ready, EGuideStep.SureBtn);

    /// <summary>The Battle button: the loaded boats sail, or a toast asks for one when none is loaded.</summary>
    public void OnBattleEvent()
    {
        if (!IsGuideAt(EGuideStep.BattleBtn) || game is not { World.CurGameState: EGameState.Ready } island)
            return;
        var world = island.World;
        island.Sounds?.PlayClickButton();
        if (world.ReadyMgr.GetBattleSoliderDict() is not { Count: > 0 } formation)
        {
            Toast(GameDefine.TextNoBoat);
            return;
        }
        ClearRecordSoliderDict();
        foreach (var (boat, soldiers) in formation)
            mRecordSoliderIDDict[boat] = [.. soldiers];
        LoadBattleBoats(formation);
        world.UpdateByState(EGameState.Battle);
        island.Sounds?.PlayEnterBattle();
        ToNextGuideEvent(EGuideStep.BattleBtn);
    }

    private bool IsGuideAt(EGuideStep step) => mGuideStep == EGuideStep.None || mGuideStep == step;

    private void Press(EGameState state, EGuideStep step)
    {
        if (!IsGuideAt(step) || game is not { } island)
            return;
        if (island.World.CurGameState is EGameState.Battle or EGameState.Over)
            return;
        island.Sounds?.PlayClickButton();
        island.World.UpdateByState(state);
        ToNextGuideEvent(step);
    }

    /// <summary>
    /// Shows the hand on its card places, sorted first when asked: higher levels first, then higher grades, then the
    /// lower kinds.
    /// </summary>
    private void UpdateSoliderList(bool isSort)
    {
        if (isSort)
        {
            var sorted = mSoliderIDList
                .OrderByDescending(id => StaticPool.Solider(id)?.Level ?? 0)
                .ThenByDescending(id => StaticPool.Solider(id)?.Quality ?? 0)
                .ThenBy(id => StaticPool.Solider(id)?.Type ?? 0)
                .ToList();
            mSoliderIDList.Clear();
            mSoliderIDList.AddRange(sorted);
        }
        if (mCardTemplate is null)
            return;
        while (mSoliderCardArr.Count < mSoliderIDList.Count)
            mSoliderCardArr.Add(NewCard(mCardTemplate));
        var shown = game?.World.CurGameState == EGameState.Embattle;
        var touched = mEmbattleInput?.TouchCardUIIndex ?? -1;
        for (var i = 0; i < mSoliderCardArr.Count; i++)
        {
            var card = mSoliderCardArr[i];
            card.Owner.SetActive(shown && i < mSoliderIDList.Count);
            if (i >= mSoliderIDList.Count)
                continue;
            PlaceCard((LayoutRect)card.Transform, i);
            card.InitByID(mSoliderIDList[i]);
            card.IsTouching = i == touched;
            // A card that the energy left cannot pay for looks spent.
            card.Owner.GetComponent<Button>()?.Interactable = CheckEnergyEnough(mSoliderIDList[i]);
        }
    }

    private SoliderCardUI NewCard(SoliderCardUI template)
    {
        var card = template.Instantiate(template.Transform.Parent);
        game?.Join(card.Owner);
        return card;
    }

    /// <summary>The energy's figures, and its bar easing to the share left.</summary>
    private void UpdateEnergyPro()
    {
        mEnergyTxt?.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", mCurEnergyVal, mMaxEnergyVal);
        if (mEnergyMaskTrans is not { } mask)
            return;
        Tweens.Kill(mask);
        var share = mMaxEnergyVal > 0 ? (float)mCurEnergyVal / mMaxEnergyVal : 0;
        mask.SizeTo(new Vector2(mEnergyMaskSize.X * share, mEnergyMaskSize.Y), EnergyTweenSeconds);
    }

    /// <summary>A popup of what a card cost rises from the energy and fades; a new one is made when all are showing.</summary>
    private void PlayEnergySubEffect(int val)
    {
        var popup = mEnergySubList.FirstOrDefault(group => group.Alpha < 0.1f);
        if (popup is null && mEnergySubList.Count > 0)
        {
            popup = mEnergySubList[0].Instantiate(mEnergySubList[0].Transform.Parent);
            mEnergySubList.Add(popup);
        }
        if (popup is null)
            return;
        var rect = (LayoutRect)popup.Transform;
        popup.Alpha = 1;
        Tweens.Kill(popup);
        Tweens.Kill(rect);
        rect.AnchoredPosition = mEnergySubInitPos;
        popup.Owner.GetComponentInChildren<Label>()?.Text = val.ToString(CultureInfo.InvariantCulture);
        rect.AnchoredYTo(mEnergySubInitPos.Y + 20, EnergyTweenSeconds);
        popup.FadeTo(0, 0.3f).WithDelay(0.2f);
    }

    private static void PlaceCard(LayoutRect card, int index)
    {
        const int Columns = 5;
        var size = card.SizeDelta;
        var column = index % Columns;
        var row = index / Columns;
        card.AnchoredPosition = new Vector2((column - (Columns - 1) / 2f) * (size.X + 10), -row * (size.Y + 10));
    }
}
