using System.Collections.Immutable;

namespace ZovoDeruzir;

/// <summary>
/// One card of the row. It offers one kind of its button type, drawn by weight from those the level allows, with its
/// price. Tapping it while idle selects it, and its kind becomes the next drop; its refresh button draws again for a
/// fee and then cools down for two seconds. It greys out while the energy does not cover its price.
/// </summary>
public sealed partial class BuyUnit : Component
{
    public const float RefreshCooldownSeconds = 2;
    private const float PopSeconds = 0.3f;
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    /// <summary>Every unit kind a card may offer, and every block kind, in the order in which a card swaps them.</summary>
    private static readonly ImmutableArray<UnitSkillType> AllUnits =
    [
        UnitSkillType.Baton,
        UnitSkillType.ThrowingPoison,
        UnitSkillType.DoubleGun,
        UnitSkillType.AdvancedBaton,
        UnitSkillType.Shield,
        UnitSkillType.FireTrooper,
        UnitSkillType.Sniper,
    ];

    private static readonly ImmutableArray<RoadBlockType> AllBlocks =
    [
        RoadBlockType.ElectricityBlock,
        RoadBlockType.IronBlock,
        RoadBlockType.NormalBlock,
        RoadBlockType.IronDoorBlock,
        RoadBlockType.IronTrapBlock,
    ];

    private static readonly ImmutableArray<UnitSkillType> MeleeUnits =
    [
        UnitSkillType.Baton,
        UnitSkillType.AdvancedBaton,
        UnitSkillType.Shield,
    ];

    public ButtonType ButtonType;
    public int BtnIndex;
    public Button? btn;
    public Button? refreshBtn;
    public CoolDownBtn? coolDown;
    public Label? nameLabel;
    public Label? price;
    public Image? face;
    public Image? select_Img;

    /// <summary>The colour of the card's face by the rarity of what it offers.</summary>
    public UDictionary<RareType, Color> colorDic = [];

    /// <summary>The card's face in each state; one that can be paid then wears the colour of its rarity.</summary>
    public UDictionary<ButtonState, Color> buttonStateSprite = [];

    public UnitSkillType currentType = UnitSkillType.None;
    public RoadBlockType currentBlockType = RoadBlockType.None;

    /// <summary>Idle until it is picked or cannot be paid.</summary>
    public ButtonState currentState => card.CurrentKey;

    /// <summary>The card's states, moved on by what the player and the energy do.</summary>
    private readonly StateSwitch<ButtonState, string> card = CardStates();

    /// <summary>What moves a card on.</summary>
    private static class CardTrigger
    {
        /// <summary>The energy covers the price again.</summary>
        public const string Afford = nameof(Afford);

        /// <summary>The energy no longer covers the price.</summary>
        public const string Short = nameof(Short);

        /// <summary>A new draw costs more than there is, which greys a picked card only.</summary>
        public const string ShortOnDraw = nameof(ShortOnDraw);

        /// <summary>The player taps the card.</summary>
        public const string Tap = nameof(Tap);

        /// <summary>The card is let go: a start, or another card picked.</summary>
        public const string Release = nameof(Release);
    }

    private static StateSwitch<ButtonState, string> CardStates()
    {
        return NamedStates
            .Of(ButtonState.Idle)
            .AddTrigger(CardTrigger.Afford, ButtonState.CantAfford, ButtonState.Idle)
            .AddTrigger(CardTrigger.Afford, ButtonState.SelectAndCantAfford, ButtonState.Selected)
            .AddTrigger(CardTrigger.Short, ButtonState.Idle, ButtonState.CantAfford)
            .AddTrigger(CardTrigger.Short, ButtonState.Selected, ButtonState.SelectAndCantAfford)
            .AddTrigger(CardTrigger.ShortOnDraw, ButtonState.Selected, ButtonState.SelectAndCantAfford)
            .AddTrigger(CardTrigger.Tap, ButtonState.Idle, ButtonState.Selected)
            .AddTriggerFromAny(CardTrigger.Release, ButtonState.Idle);
    }

    [NotSaved]
    public int currentPrice;

    [NotSaved]
    public List<UnitSkillType> canBuyUnitList = [];

    [NotSaved]
    public List<RoadBlockType> canBuyBlockList = [];

    [NotSaved]
    private Tween? t;

    public string UIUIName => "Buy" + BtnIndex;

    public int Price => currentPrice;

    private DataMgr Energy => this.Mgr<DataMgr>()!;

    private bool InTutorial => this.Mgr<ZovoDeruzirGameMgr>() is { isTutProgress: true };

    /// <summary>Sets the card up for the level: its candidates, its first kind, and its listeners.</summary>
    public void Init(int seed)
    {
        rand = new Random(seed);
        select_Img?.Owner.SetActive(false);
        refreshBtn?.Owner.SetActive(true);
        var centre = MessageCenter.Of(this)!;
        centre.RegisterListener(MessageType.EnergyChange, CheckCanBuy);
        centre.RegisterListener(MessageType.EnergyChange, CheckRefreshBtn);
        centre.RegisterListener(MessageType.BuyUnit, BackToIdle);
        (canBuyUnitList, canBuyBlockList) = ([.. AllUnits], [.. AllBlocks]);
        ParseFlags(Energy.currentTypeFlags);
        card.Fire(CardTrigger.Release);
        if (ButtonType != ButtonType.Block)
            SelectType();
        coolDown?.BackToIdle();
        if ((ButtonType == ButtonType.Block ? canBuyBlockList.Count : canBuyUnitList.Count) <= 1)
            refreshBtn?.Owner.SetActive(false);
        if (ButtonType == ButtonType.Block)
            InitRandomRoadBlock();
        else
            RandomUnit();
        SwitchBtn(currentState);
        RefreshPrice();
        CheckRefreshBtn();
        LogCard();
    }

    /// <summary>Leaves only the kinds that the level allows.</summary>
    public void ParseFlags(RandomUnitTypeFlags flags)
    {
        canBuyUnitList.RemoveAll(unit => !flags.HasFlag(CardTypes.Flag(unit)));
        canBuyBlockList.RemoveAll(block => !flags.HasFlag(CardTypes.Flag(block)));
    }

    /// <summary>A melee card keeps the close fighters, a ranged card the others.</summary>
    public void SelectType() =>
        canBuyUnitList.RemoveAll(unit => MeleeUnits.Contains(unit) != (ButtonType == ButtonType.Melee));

    public void BuyClick()
    {
        card.Fire(CardTrigger.Tap);
        CheckCanBuy();
        SwitchBtn(currentState);
        Pick();
        this.Mgr<VibrationMgr>()?.PlayPreset(HapticType.LightImpact);
        Sfx.Play(this, Sfx.Click);
        MessageCenter.Of(this)?.SendMessage(MessageType.BuyUnit, BtnIndex);
        if (InTutorial)
            MessageCenter.Of(this)?.SendMessage(MessageType.TutFinish, TutType.ClickCard);
    }

    /// <summary>Draws the card again for the level's fee; a selected card's drop follows its new kind at once.</summary>
    public void RefreshBtn()
    {
        int fee = this.Mgr<ZovoDeruzirLevelMgr>()!.GetCardRefreshEnergy();
        if (Energy.energy >= fee)
            Energy.SettlementEnergy(false, fee);
        if (ButtonType == ButtonType.Block)
            RandomRoadBlock();
        else
            RandomUnit();
        bool canBuy = Energy.CompareCanBuy(currentPrice);
        card.Fire(canBuy ? CardTrigger.Afford : CardTrigger.ShortOnDraw);
        if (currentState is ButtonState.Selected or ButtonState.SelectAndCantAfford)
            Pick();
        SwitchBtn(currentState);
        RefreshPrice();
        ScaleMotion();
        coolDown?.EnterCoolDown(RefreshCooldownSeconds);
        CheckRefreshBtn();
        if (InTutorial)
            MessageCenter.Of(this)?.SendMessage(MessageType.TutFinish, TutType.ClickRefresh);
        LogCard();
    }

    public void CheckCanBuy(Message message) => CheckCanBuy();

    /// <summary>Greys the card out when the energy no longer covers its price, and brings it back when it does.</summary>
    public void CheckCanBuy()
    {
        bool canBuy = Energy.CompareCanBuy(currentPrice);
        card.Fire(canBuy ? CardTrigger.Afford : CardTrigger.Short);
        SwitchBtn(currentState);
    }

    public void CheckRefreshBtn(Message message) => CheckRefreshBtn();

    /// <summary>A refresh needs more energy than its fee.</summary>
    public void CheckRefreshBtn() =>
        refreshBtn?.Interactable = this.Mgr<ZovoDeruzirLevelMgr>()!.GetCardRefreshEnergy() < Energy.energy;

    /// <summary>Another card was picked: this one is no longer.</summary>
    public void BackToIdle(Message message)
    {
        if (message.Body is int index && index == BtnIndex)
            return;
        card.Fire(CardTrigger.Release);
        CheckCanBuy();
    }

    /// <summary>
    /// Only an idle card can be tapped; a card that cannot be paid wears its state's face in grey, any other the colour
    /// of its rarity. The look goes into the face's own colour, since the button tints the face by its hover, press
    /// and disabled looks whenever those change or the card is shown again.
    /// </summary>
    public void SwitchBtn(ButtonState state)
    {
        btn?.Interactable = state == ButtonState.Idle;
        var look = buttonStateSprite.TryGetValue(state, out var stateFace) ? stateFace : Color.White;
        if (state is ButtonState.CantAfford or ButtonState.SelectAndCantAfford)
        {
            select_Img?.Owner.SetActive(false);
            face?.Color = look * Grey;
            return;
        }
        var rarities = this.Mgr<ConfigMgr>()?.GameSetting.rareTypeDic;
        if (
            rarities?.TryGetValue(CardTypes.Key(currentType, currentBlockType), out var rarity) == true
            && colorDic.TryGetValue(rarity, out var colour)
        )
            look = colour;
        select_Img?.Owner.SetActive(state == ButtonState.Selected);
        face?.Color = look;
    }

    /// <summary>The card pops in from nothing.</summary>
    public void ScaleMotion()
    {
        if (t is { IsPlaying: true } running)
            running.Kill();
        Transform.LocalScale = Vector3.Zero;
        t = Transform.ScaleTo(Vector3.One, PopSeconds);
    }

    private void RefreshPrice() =>
        price?.Text = currentPrice.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void Pick()
    {
        var units = this.Mgr<UnitMgr>()!;
        if (ButtonType == ButtonType.Block)
            units.SetCurrentDropType(currentBlockType);
        else
            units.SetCurrentDropType(currentType);
    }

    private void LogCard() =>
        Log.Info(string.Format("Card {0} {1} {2} {3}", ButtonType, currentState, currentType, currentBlockType));
}
