namespace ZovoDeruzir;

/// <summary>
/// One card of the row: a kind drawn by weight from those the level allows, with its price. Tapping it picks the kind
/// for the next drop; its refresh button draws again for a fee and then cools down for two seconds. It greys out
/// while the energy does not cover its price.
/// </summary>
public sealed class BuyUnit : Component
{
    public const float RefreshCooldownSeconds = 2;

    public int BtnIndex;
    public Button? cardButton;
    public Button? refreshButton;
    public Label? nameLabel;
    public Label? priceLabel;
    public Image? face;
    public Image? selectedFrame;

    [NotSaved]
    public CardKind kind = CardKind.Of(UnitSkillType.None);

    [NotSaved]
    public bool coolingDown;

    [NotSaved]
    private Random random = new(1);

    public int Price => kind.Price(RuvGame.GetMgr<ConfigMgr>()!);

    public void Init(int seed)
    {
        random = new Random(seed);
        coolingDown = false;
        Draw();
        Select(false);
        Follow(RuvGame.GetMgr<DataMgr>()?.Energy ?? 0);
    }

    public void OnEnergyChange(Message message)
    {
        if (message.Body is int energy)
            Follow(energy);
    }

    public void Click()
    {
        var energy = RuvGame.GetMgr<DataMgr>()!;
        bool affordable = kind.IsBlock ? energy.CheckEnergyEnough(kind.Block) : energy.CheckEnergyEnough(kind.Unit);
        if (!affordable)
        {
            Sfx.Play(Sfx.Wrong);
            return;
        }
        RuvGame.GetMgr<UnitMgr>()!.Select(kind.Unit, kind.Block);
        RuvGame.GetMgr<UIMgr>()?.ShowSelected(this);
        Sfx.Play(Sfx.Click);
        MessageCenter.Current?.SendMessage(MessageType.TutFinish, TutType.ClickCard);
    }

    public void Refresh()
    {
        int fee = RuvGame.GetMgr<ZovoDeruzirLevelMgr>()!.GetCardRefreshEnergy();
        var energy = RuvGame.GetMgr<DataMgr>()!;
        if (coolingDown || !energy.CompareCanBuy(fee))
        {
            Sfx.Play(Sfx.Wrong);
            return;
        }
        energy.SettlementEnergy(false, fee);
        Draw();
        Sfx.Play(Sfx.Coin);
        MessageCenter.Current?.SendMessage(MessageType.TutFinish, TutType.ClickRefresh);
        StartRoutine(CoolDown());
    }

    public void Select(bool on) => selectedFrame?.Owner.SetActive(on);

    /// <summary>Draws a kind by its weight; kinds without a weight weigh 1.</summary>
    public void Draw()
    {
        var allowed = Allowed();
        if (allowed.Count == 0)
            return;
        var weights = RuvGame.GetMgr<ConfigMgr>()!.GameSetting.TypeWeight;
        double total = allowed.Sum(choice => weights.GetValueOrDefault(choice.Key, 1));
        double roll = random.NextDouble() * total;
        kind = allowed[^1];
        foreach (var choice in allowed)
        {
            roll -= weights.GetValueOrDefault(choice.Key, 1);
            if (roll < 0)
            {
                kind = choice;
                break;
            }
        }
        Show();
    }

    private static List<CardKind> Allowed()
    {
        var start = RuvGame.GetMgr<ZovoDeruzirLevelMgr>()?.currentInitData;
        if (start is null)
            return [];
        return [.. start.unitTypes.Select(CardKind.Of), .. start.blockTypes.Select(CardKind.Of)];
    }

    private void Show()
    {
        nameLabel?.Text = CardNames.Of(kind);
        priceLabel?.Text = Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        face?.Color = CardNames.ColourOf(kind);
        Follow(RuvGame.GetMgr<DataMgr>()?.Energy ?? 0);
    }

    private void Follow(int energy)
    {
        bool affordable = energy >= Price;
        cardButton?.Interactable = affordable;
        face?.Tint = affordable ? Color.White : new Color(0.45f, 0.45f, 0.45f, 1);
    }

    private IEnumerator CoolDown()
    {
        coolingDown = true;
        refreshButton?.Interactable = false;
        yield return Wait.Seconds(RefreshCooldownSeconds);
        coolingDown = false;
        refreshButton?.Interactable = true;
    }
}
