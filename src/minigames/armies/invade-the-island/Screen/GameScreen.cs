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

    /// <summary>Screen pixels, from the bottom, that the hand and the buttons take.</summary>
    public const float CardZoneHeight = 460;

    /// <summary>Screen pixels, from the bottom, that the buttons alone take.</summary>
    public const float ButtonZoneHeight = 170;

    /// <summary>Screen pixels, from the top, that the level and the energy take.</summary>
    public const float TopZoneHeight = 190;

    public Label? mLevelTxt;
    public Label? mEnergyTxt;
    public Label? mBoatTxt;
    public Button? mEmbattleBtn;
    public Button? mSureBtn;
    public Button? mBattleBtn;
    public Button? mCardTemplate;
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
    private readonly Queue<int> mBoatsToPut = [];
    private int mEnergy;
    private int mMaxEnergy;
    private int[] mLevelHand = [];
    private float mToastUntil;

    public IReadOnlyList<int> Hand => mHand;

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
        mRecordSoliderDict.Clear();
        ResetAndInit();
        BeginGuide(levelId);
        mEmbattleBtn?.Clicked.AddListener(() => Press(EGameState.Embattle, EGuideStep.EmbattleBtn));
        mSureBtn?.Clicked.AddListener(() => Press(EGameState.Ready, EGuideStep.SureBtn));
        mBattleBtn?.Clicked.AddListener(PressBattle);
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
        mBoatsToPut.Clear();
        RefreshHand();
    }

    public void ClearRecordSoliderDict() => mRecordSoliderDict.Clear();

    public void UpdateByState(EGameState state)
    {
        mEmbattleBtn?.Owner.SetActive(state == EGameState.Ready);
        mBattleBtn?.Owner.SetActive(state == EGameState.Ready);
        mSureBtn?.Owner.SetActive(state == EGameState.Embattle);
        foreach (var card in mCards)
            card.Owner.SetActive(state == EGameState.Embattle);
        mBoatTxt?.Owner.SetActive(state == EGameState.Battle);
        RefreshBoats();
    }

    /// <summary>How many loaded boats are still to be launched.</summary>
    public int GetBattleSoliderGroupNum() => mBoatsToPut.Count;

    /// <summary>The soldiers of the next loaded boat, which is launched with them; none when none is left.</summary>
    public int[]? ToPutBattleBoat()
    {
        if (!mBoatsToPut.TryDequeue(out var boat))
            return null;
        RefreshBoats();
        return mRecordSoliderDict[boat];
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

    /// <summary>Whether a screen point lies over the screen's controls rather than the scene.</summary>
    public bool IsOverUI(Vector2 screenPos) =>
        screenPos.Y < BottomZone || screenPos.Y > Krin.Engine.Screen.Height - TopZoneHeight;

    private static float BottomZone =>
        WorldManager.Instance?.CurGameState switch
        {
            EGameState.Embattle => CardZoneHeight,
            EGameState.Battle => 0,
            _ => ButtonZoneHeight,
        };

    public void Toast(int textId)
    {
        mToastTxt?.Text = TinyLang.Get(textId);
        mToastGo?.SetActive(true);
        mToastUntil = Time.Elapsed + ToastSeconds;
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
        IslandSounds.Play(IslandSounds.Drag);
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
        {
            mRecordSoliderDict[boat] = soldiers;
            mBoatsToPut.Enqueue(boat);
        }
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
            card.Owner.Transform.Find("Picture")?.Owner.GetComponent<Image>()?.Color = CardColour(row);
            card.Interactable = CheckEnergyEnough(row.Id);
        }
        mEnergyTxt?.Text = $"{mEnergy}/{mMaxEnergy}";
    }

    private void RefreshBoats() =>
        mBoatTxt?.Text = string.Format(CultureInfo.InvariantCulture, TinyLang.Get(Texts.Boats), mBoatsToPut.Count);

    private static Color CardColour(SoldiresStaticItem row) =>
        KindColours[Math.Clamp(row.Type - 1, 0, KindColours.Length - 1)];

    private static void PlaceCard(LayoutRect card, int index)
    {
        const int Columns = 5;
        var size = card.SizeDelta;
        var column = index % Columns;
        var row = index / Columns;
        card.AnchoredPosition = new Vector2((column - (Columns - 1) / 2f) * (size.X + 10), -row * (size.Y + 10));
    }
}
