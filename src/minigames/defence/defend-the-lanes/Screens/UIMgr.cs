namespace ZovoDeruzir;

/// <summary>The battle screen: the card row, the energy bar, the tips, and the tutorial's start.</summary>
public sealed class UIMgr : RuvMonoSingleton<UIMgr>
{
    private const float TipSeconds = 2;
    private const float SpawnTipSeconds = 3;
    public const string PlaceTip = "Tap a card, then tap the field: one tap, one fighter";
    public const string DraggedCardTip = "Tap the card first, then tap the field";

    public List<BuyUnit> cards = [];
    public SceneObject? cardRow;
    public SceneObject? energyPanel;
    public EnergyBar? energyBar;
    public SceneObject? energyTip;
    public Label? spawnTip;
    public Label? levelLabel;
    public SimpleTut? tutorial;
    public InputMgr? inputMgr;

    /// <summary>Where the energy tokens show.</summary>
    public Transform? dropParent;

    [NotSaved]
    private bool energyTipShown;

    /// <summary>Whether this level's wave tip has told how a card is placed.</summary>
    [NotSaved]
    private bool placingTold;

    [NotSaved]
    private Routine? waveTipHiding;

    public void Init()
    {
        var centre = MessageCenter.Of(this)!;
        centre.RegisterListener(MessageType.StartBattle, StartBattle);
        energyBar?.Init();
        int level = Game?.levelIndex ?? 1;
        foreach (var (index, card) in cards.Index())
        {
            card.BtnIndex = index;
            card.Owner.SetActive(true);
            card.Init(level * 31 + index);
        }
        levelLabel?.Text = $"LEVEL {level}";
        energyPanel?.SetActive(true);
        energyTip?.SetActive(false);
        energyTipShown = false;
        placingTold = false;
        energyBar?.SetLimit(Game?.Mgr<DataMgr>()?.energyLimit ?? 0);
        energyBar?.UpdateBar(Game?.Mgr<DataMgr>()?.Energy ?? 0);
        HideSpawnTip();
        if (inputMgr is { } input)
        {
            input.Enabled = true;
            input.Init();
            input.OpenDrag = true;
        }
        tutorial?.Init();
    }

    /// <summary>The battle begins: the camera's follower starts.</summary>
    public void StartBattle(Message message) => Game?.Mgr<CameraMgr>()?.cameraFollower?.isRunning = true;

    /// <summary>Shows a token for energy won where a unit fell, flying into the energy bar.</summary>
    public void ShowDrop(int num, Vector3 position)
    {
        var camera = Game?.Mgr<CameraMgr>()?.camMain;
        if (camera is null || energyBar?.icon is not { } energyIcon)
            return;
        var token = Game
            ?.Mgr<RuvPoolMgr>()
            ?.spawnObject(DropEnergy.PoolName, Vector3.Zero, Quaternion.Identity, dropParent);
        token?.GetComponent<DropEnergy>()?.ShowEnergy(num, position, camera, energyIcon);
    }

    public void ShowUIs() => cardRow?.SetActive(true);

    public void HideUIs()
    {
        StopAllRoutines();
        HideEnergyTip();
        HideSpawnTip();
        foreach (var card in cards)
            card.StopAllRoutines();
        inputMgr?.Enabled = false;
        cardRow?.SetActive(false);
        // The result panel is shorter than the field: a bar left standing would show half-covered under its edge.
        energyPanel?.SetActive(false);
    }

    public void ResetUI() => HideUIs();

    public void SwitchCardGroup(bool open) => cardRow?.SetActive(open);

    /// <summary>Every card of the row, shown or not, in its order.</summary>
    public IReadOnlyList<BuyUnit> GetAllCard() => cards;

    /// <summary>The card of the number, counted from 1.</summary>
    public BuyUnit GetCard(int number) => cards[number - 1];

    /// <summary>Taps the card at the position, counted from 0.</summary>
    public void ClickCard(int index) => cards[index].BuyClick();

    public void ShowAllCard()
    {
        foreach (var card in cards)
            card.Owner.SetActive(true);
    }

    /// <summary>Shows only the cards of the given numbers, counted from 1.</summary>
    public void LimitCard(params int[] numbers)
    {
        foreach (var card in cards)
            card.Owner.SetActive(numbers.Contains(card.BtnIndex + 1));
    }

    /// <summary>Whether any card can be paid; every card is asked, so each that is not cheaper than the energy warns.</summary>
    public bool CheckAllCardEnergy()
    {
        var energy = Game?.Mgr<DataMgr>()!;
        bool any = false;
        foreach (var card in cards)
            any |=
                card.currentType == UnitSkillType.None
                    ? energy.CheckEnergyEnough(card.currentBlockType)
                    : energy.CheckEnergyEnough(card.currentType);
        return any;
    }

    /// <summary>Hides the energy tip, which may then show again.</summary>
    public void HideEnergyTip()
    {
        energyTip?.SetActive(false);
        energyTipShown = false;
    }

    public void ShowEnergyTip()
    {
        if (energyTipShown)
            return;
        energyTipShown = true;
        energyTip?.SetActive(true);
        StartRoutine(HideLater(energyTip, TipSeconds));
    }

    /// <summary>
    /// Says from which side the wave comes, for three seconds. The first wave a player sees also says what to do, and
    /// the first wave of every other level how a card is placed.
    /// </summary>
    public void ShowSpawnTip(SpawnType side, bool isShowText)
    {
        string from = side switch
        {
            SpawnType.Left => "<< Enemies on the left",
            SpawnType.Right => "Enemies on the right >>",
            _ => "Enemies ahead!",
        };
        string then =
            isShowText ? "\nPut your fighters in their way"
            : placingTold ? ""
            : "\n" + PlaceTip;
        placingTold = true;
        ShowWaveTip(from + then);
    }

    /// <summary>A card dragged onto the field places nothing: the wave tip says what does.</summary>
    public void ShowPlaceTip() => ShowWaveTip(DraggedCardTip);

    private void ShowWaveTip(string text)
    {
        if (spawnTip is not { } tip)
            return;
        tip.Text = text;
        tip.Owner.SetActive(true);
        StopRoutine(waveTipHiding);
        waveTipHiding = StartRoutine(HideLater(tip.Owner, SpawnTipSeconds));
    }

    public void HideSpawnTip() => spawnTip?.Owner.SetActive(false);

    private static IEnumerator HideLater(SceneObject? tip, float seconds)
    {
        yield return Wait.Seconds(seconds);
        tip?.SetActive(false);
    }
}
