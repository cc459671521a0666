using System.Globalization;
using TinyStaticData;

namespace IslandWar;

/// <summary>
/// The in-game screen: the level, the energy, the hand of soldier cards, the buttons of each phase, the guide of the
/// first levels and the toasts. It also keeps the formation that the battle sails with.
/// </summary>
public sealed partial class GameScreen : Component
{
    private const float ToastSeconds = 2;

    public Label? mLevelTxt;
    public Label? mEnergyTxt;
    public Label? mBoatTxt;
    public Button? mEmbattleBtn;
    public Button? mSureBtn;
    public Button? mBattleBtn;
    public Button? mInfoBtn;
    public Button? mCardTemplate;
    public SceneObject? mCardZone;
    public CanvasGroup? mBattleGroup;
    public SoliderInfoUI? mSoliderInfoUI;

    /// <summary>The soldiers' portraits, found by the name that the soldier table gives.</summary>
    public List<Sprite> mSoliderSpriteArr = [];
    public SceneObject? mGuideGo;
    public Label? mGuideTxt;
    public SceneObject? mToastGo;
    public Label? mToastTxt;

    /// <summary>A card that moves further than this under the finger is dragged, not tapped.</summary>
    private const float TapSlop = 10;

    private readonly List<int> mHand = [];
    private bool mIsDragging;
    private readonly List<Button> mCards = [];
    private readonly Dictionary<int, int[]> mRecordSoliderDict = [];
    private readonly List<ESoliderType> mSoliderTypeList = [];
    private int mEnergy;
    private int mShipNum;
    private int mMaxEnergy;
    private int[] mLevelHand = [];
    private float mToastUntil;

    public static GameScreen? Instance { get; private set; }

    public IReadOnlyList<int> Hand => mHand;

    /// <summary>The kinds among the level's soldiers, in their order.</summary>
    public IReadOnlyList<ESoliderType> SoliderTypes => mSoliderTypeList;

    public IReadOnlyList<Button> Cards => mCards;

    public int Energy => mEnergy;

    public IReadOnlyDictionary<int, int[]> RecordSoliderDict => mRecordSoliderDict;

    public void InitUI(int levelId)
    {
        var row = StaticPool.Level(levelId)!;
        mLevelTxt?.Text = string.Format(CultureInfo.InvariantCulture, TinyLang.Get(Texts.Level), levelId);
        mLevelHand =
        [
            .. row
                .Hand.OrderByDescending(id => StaticPool.Solider(id)?.Level ?? 0)
                .ThenByDescending(id => StaticPool.Solider(id)?.Quality ?? 0)
                .ThenBy(id => StaticPool.Solider(id)?.Type ?? 0),
        ];
        mMaxEnergy = row.Energy;
        mShipNum = row.ShipNum;
        mRecordSoliderDict.Clear();
        ResetAndInit();
        mSoliderTypeList.Clear();
        mSoliderTypeList.AddRange(
            mLevelHand.Select(id => (ESoliderType)(StaticPool.Solider(id)?.Type ?? 0)).Distinct().Order()
        );
        BeginGuide(levelId);
        mEmbattleBtn?.Clicked.AddListener(() => Press(EGameState.Embattle, EGuideStep.EmbattleBtn));
        mSureBtn?.Clicked.AddListener(() => Press(EGameState.Ready, EGuideStep.SureBtn));
        mBattleBtn?.Clicked.AddListener(PressBattle);
        mInfoBtn?.Clicked.AddListener(OnSoliderInfoEvent);
        BindBoatCards();
    }

    /// <summary>The portrait of that name, if there is one.</summary>
    public Sprite? GetSoliderSprite(string name) => mSoliderSpriteArr.FirstOrDefault(sprite => sprite.Name == name);

    /// <summary>Opens the panel that describes the level's kinds of soldier.</summary>
    public void OnSoliderInfoEvent()
    {
        IslandSounds.Play(IslandSounds.Click);
        mSoliderInfoUI?.ShowUI(mSoliderTypeList);
    }

    /// <summary>Every card back in the hand and the energy full, less the formation that is recorded.</summary>
    public void ResetAndInit()
    {
        mHand.Clear();
        mHand.AddRange(mLevelHand);
        mEnergy = mMaxEnergy;
        foreach (var id in mRecordSoliderDict.Values.SelectMany(soldiers => soldiers).Where(id => id >= 0))
        {
            if (mHand.Remove(id))
                mEnergy -= Cost(id);
        }
        ResetBoatCard(mShipNum);
        RefreshHand();
    }

    public void ClearRecordSoliderDict() => mRecordSoliderDict.Clear();

    public void UpdateByState(EGameState state)
    {
        mEmbattleBtn?.Owner.SetActive(state == EGameState.Ready);
        mBattleBtn?.Owner.SetActive(state == EGameState.Ready);
        mInfoBtn?.Owner.SetActive(state == EGameState.Ready);
        mSureBtn?.Owner.SetActive(state == EGameState.Embattle);
        foreach (var card in mCards)
            card.Owner.SetActive(state == EGameState.Embattle);
        mCardZone?.SetActive(state == EGameState.Embattle);
        mBoatTxt?.Owner.SetActive(state == EGameState.Battle);
        mBattleGroup.SetVisible(state == EGameState.Battle);
        if (state != EGameState.Ready)
            mSoliderInfoUI?.CloseUI();
        RefreshBoats();
    }

    public bool CheckEnergyEnough(int soliderID) => Cost(soliderID) <= mEnergy;

    /// <summary>The hand card under a screen point, if any.</summary>
    public int? RaycastCardInfo(Vector2 screenPos)
    {
        for (var i = 0; i < mCards.Count && i < mHand.Count; i++)
        {
            if (
                mCards[i].Owner.IsActiveInTree && ((LayoutRect)mCards[i].Transform).ContainsScreenPoint(screenPos, null)
            )
                return i;
        }
        return null;
    }

    /// <summary>Takes a card out of the hand as its soldier goes onto a boat, with its energy.</summary>
    public void RemoveSoliderIDByIndex(int index)
    {
        if (index < 0 || index >= mHand.Count)
            return;
        mEnergy -= Cost(mHand[index]);
        mHand.RemoveAt(index);
        RefreshHand();
    }

    /// <summary>Gives a soldier back to the hand, with its energy.</summary>
    public void AddSoliderID(int soliderID)
    {
        mHand.Add(soliderID);
        mEnergy += Cost(soliderID);
        RefreshHand();
    }

    /// <summary>Moves the dragged card with the finger, or puts every card back in its place.</summary>
    public void FollowDrag(int cardIndex, Vector2 moved)
    {
        mIsDragging = cardIndex >= 0 && moved.Length() > TapSlop;
        for (var i = 0; i < mCards.Count && i < mHand.Count; i++)
        {
            PlaceCard((LayoutRect)mCards[i].Transform, i);
            if (i == cardIndex)
                ((LayoutRect)mCards[i].Transform).AnchoredPosition += moved;
        }
    }

    /// <summary>Whether a screen point lies over any of the screen's controls rather than the scene.</summary>
    public bool IsOverUI(Vector2 screenPos) => EventSystem.IsOverObject(screenPos);

    /// <summary>Whether a screen point lies over the card zone, where a dragged soldier is back in the hand.</summary>
    public bool IsOverCardUIZone(Vector2 screenPos) =>
        EventSystem.RaycastAll(screenPos).Any(hit => hit.Target?.GetComponent<CardBGUI>() is not null);

    public void Toast(int textId)
    {
        mToastTxt?.Text = TinyLang.Get(textId);
        mToastGo?.SetActive(true);
        mToastUntil = Time.Elapsed + ToastSeconds;
    }

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFrame()
    {
        if (mToastGo is { IsActive: true } toast && Time.Elapsed >= mToastUntil)
            toast.SetActive(false);
    }

    private static int Cost(int soliderID) => StaticPool.Solider(soliderID)?.EnergyCost ?? 0;

    private void Press(EGameState state, EGuideStep step)
    {
        if (WorldManager.Instance is not { } world || world.CurGameState is EGameState.Battle or EGameState.Over)
            return;
        IslandSounds.Play(IslandSounds.Click);
        ToNextGuideEvent(step);
        world.UpdateByState(state);
    }

    private void PressBattle()
    {
        if (WorldManager.Instance is not { CurGameState: EGameState.Ready } world)
            return;
        if (world.ReadyMgr.GetBattleSoliderDict() is not { } formation)
        {
            Toast(Texts.LoadABoat);
            return;
        }
        mRecordSoliderDict.Clear();
        foreach (var (boat, soldiers) in formation)
            mRecordSoliderDict[boat] = [.. soldiers];
        LoadBattleBoats(formation);
        IslandSounds.Play(IslandSounds.EnterBattle);
        ToNextGuideEvent(EGuideStep.BattleBtn);
        world.UpdateByState(EGameState.Battle);
    }

    /// <summary>A tap on a card puts its soldier on the first free place, and takes its energy.</summary>
    private void TapCard(Button card)
    {
        if (WorldManager.Instance is not { CurGameState: EGameState.Embattle } world || mIsDragging)
            return;
        var index = mCards.IndexOf(card);
        if (index < 0 || index >= mHand.Count)
            return;
        var soliderID = mHand[index];
        if (!CheckEnergyEnough(soliderID))
        {
            Toast(GameDefine.TextNoEnergy);
            return;
        }
        if (!world.ReadyMgr.AddSoliderByOrder(soliderID))
            return;
        mHand.RemoveAt(index);
        mEnergy -= Cost(soliderID);
        IslandSounds.Play(IslandSounds.Drag);
        ToNextGuideEvent(mGuideStep == EGuideStep.Drag1 ? EGuideStep.Drag1 : EGuideStep.Drag2);
        RefreshHand();
    }

    private void RefreshHand()
    {
        if (mCardTemplate is null)
            return;
        while (mCards.Count < mHand.Count)
        {
            var card = mCardTemplate.Instantiate(mCardTemplate.Transform.Parent);
            card.Clicked.AddListener(() => TapCard(card));
            mCards.Add(card);
        }
        var shown = WorldManager.Instance?.CurGameState == EGameState.Embattle;
        for (var i = 0; i < mCards.Count; i++)
        {
            var card = mCards[i];
            card.Owner.SetActive(shown && i < mHand.Count);
            if (i >= mHand.Count || StaticPool.Solider(mHand[i]) is not { } row)
                continue;
            PlaceCard((LayoutRect)card.Transform, i);
            card.Owner.Transform.Find("Name")?.Owner.GetComponent<Label>()?.Text = TinyLang.Get(row.NameId);
            card.Owner.Transform.Find("Cost/Text")?.Owner.GetComponent<Label>()?.Text = $"{row.EnergyCost}";
            card.Owner.Transform.Find("Level")?.Owner.GetComponent<Label>()?.Text = $"{row.Level}";
            card.Owner.GetComponent<SoliderCardUI>()?.InitByID(row.Id);
            card.Interactable = CheckEnergyEnough(row.Id);
        }
        mEnergyTxt?.Text = $"{mEnergy}/{mMaxEnergy}";
    }

    private void RefreshBoats() =>
        mBoatTxt?.Text = string.Format(
            CultureInfo.InvariantCulture,
            TinyLang.Get(Texts.Boats),
            GetBattleSoliderGroupNum()
        );

    private static void PlaceCard(LayoutRect card, int index)
    {
        const int Columns = 5;
        var size = card.SizeDelta;
        var column = index % Columns;
        var row = index / Columns;
        card.AnchoredPosition = new Vector2((column - (Columns - 1) / 2f) * (size.X + 10), -row * (size.Y + 10));
    }
}
