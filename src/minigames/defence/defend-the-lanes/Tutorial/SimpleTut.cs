using System.Collections.Immutable;

namespace ZovoDeruzir;

/// <summary>
/// Teaches levels 1 to 3: a finger points at a card, a highlighted area shows where to drag, only some cards show,
/// and the waves wait until the last step is done.
/// </summary>
public sealed class SimpleTut : Component
{
    public SceneObject? pointFinger;
    public SceneObject? HighLightFinger;
    public TutDropInput? TutDropInput;
    public InputMgr? cardInput;
    public Label? hint;

    /// <summary>
    /// The tutorial's input lays a fighter only along a drag, one every two units of the way: a short stroke lays one,
    /// as a tap does in the battle, and a long one a row that may spend all the energy.
    /// </summary>
    public const string DropTip = "Slide a finger a short way on the field to place one; a long drag lays a row";

    public Vector3 fingerPointOffset = new(0, 60, 0);
    public Vector3 fingerPointOffset_Refresh = new(0, 40, 0);

    /// <summary>Entry k - 1 is the last step of level k.</summary>
    public List<int> endStepIndexList = [1, 3, 2];

    [NotSaved]
    public int StepIndex,
        LevelIndex,
        currentEndStepIndex;

    /// <summary>The card that the finger points at, counted from 1.</summary>
    [NotSaved]
    public int pointedCard;

    private static readonly ImmutableArray<ImmutableArray<TutType?>> Expected =
    [
        [TutType.ClickCard, TutType.DropUnit],
        [TutType.ClickCard, TutType.DropUnit, TutType.ClickCard, TutType.DropUnit],
        [TutType.ClickCard, TutType.ClickRefresh, TutType.DropUnit],
    ];

    private UIMgr Ui => this.Mgr<UIMgr>()!;

    public void Init()
    {
        StepIndex = 0;
        int level = this.Mgr<ZovoDeruzirLevelMgr>()!.currentLevelIndex;
        if (level > ZovoDeruzirLevelMgr.LastTutorialLevel || level < 1)
        {
            Owner.SetActive(false);
            cardInput?.Enabled = true;
            return;
        }
        pointFinger?.SetActive(false);
        HighLightFinger?.SetActive(false);
        TutDropInput?.Init();
        LevelIndex = level;
        Owner.SetActive(true);
        MessageCenter.Of(this)!.RegisterListener(MessageType.TutFinish, CompleteTut);
        this.Mgr<ZovoDeruzirGameMgr>()!.SetTutState();
        currentEndStepIndex = endStepIndexList[LevelIndex - 1];
        cardInput?.Enabled = false;
        StepFirst();
    }

    public bool CheckTutType(TutType type) =>
        StepIndex < Expected[LevelIndex - 1].Length && Expected[LevelIndex - 1][StepIndex] == type;

    public void CompleteTut(Message message)
    {
        if (message.Body is not TutType type || !Owner.IsActive || !CheckTutType(type))
            return;
        if (StepIndex < currentEndStepIndex)
        {
            StepNext();
            return;
        }
        EndTut();
    }

    /// <summary>
    /// Energy comes back only from defeated enemies, and they wait for the tutorial: when the energy left cannot pay
    /// for what the step waits for (it went on more drops or refreshes than the steps asked), the tutorial ends as after
    /// its last step and hands the board back, so that the waves come and the level goes on to its result.
    /// </summary>
    protected override void OnFrame()
    {
        if (LevelIndex >= 1 && !CanTakeStep())
        {
            Log.Info("tutorial step cannot be paid; the board is the player's");
            EndTut();
        }
    }

    /// <summary>Whether the energy left pays for the action that the current step waits for.</summary>
    public bool CanTakeStep()
    {
        var energy = this.Mgr<DataMgr>()!;
        if (CheckTutType(TutType.ClickCard))
            return energy.CompareCanBuy(Ui.GetCard(pointedCard).Price);
        if (CheckTutType(TutType.ClickRefresh))
            return this.Mgr<ZovoDeruzirLevelMgr>()!.GetCardRefreshEnergy() < energy.Energy;
        return !CheckTutType(TutType.DropUnit) || this.Mgr<UnitMgr>()!.CanPayCurrent();
    }

    private void EndTut()
    {
        if (LevelIndex == 1)
            Ui.LimitCard(2);
        else if (LevelIndex == 2)
            Ui.LimitCard(2, 3);
        else
            Ui.LimitCard([.. Enumerable.Range(1, Ui.cards.Count)]);
        cardInput?.Enabled = true;
        cardInput?.OpenDrag = true;
        Ui.ShowUIs();
        this.Mgr<ZovoDeruzirGameMgr>()!.EndTutState();
        Owner.SetActive(false);
        this.Mgr<ZovoDeruzirLevelMgr>()!.ContinueSpawn();
    }

    public void StepFirst()
    {
        switch (LevelIndex)
        {
            case 1:
                Ui.energyPanel?.SetActive(false);
                Ui.LimitCard(2);
                PointToCard(2, false);
                break;
            case 2:
                Ui.LimitCard(2);
                TutDropInput?.LimitCount = false;
                PointToCard(2, false);
                break;
            default:
                PointToCard(1, false);
                break;
        }
        Say("Tap the card");
    }

    public void StepNext()
    {
        int before = StepIndex++;
        switch ((LevelIndex, before))
        {
            case (1, 0):
            case (3, 1):
                ShowDropArea();
                break;
            case (2, 0):
                ShowDropArea();
                TutDropInput?.LimitCount = true;
                break;
            case (2, 1):
                Ui.LimitCard(3);
                TutDropInput?.LimitCount = false;
                PointToCard(3, false);
                HighLightFinger?.SetActive(false);
                Say("Now tap this card");
                break;
            case (2, 2):
                Ui.LimitCard(3);
                ShowDropArea();
                break;
            case (3, 0):
                PointToCard(1, true);
                Say($"The arrow swaps the card for {this.Mgr<ZovoDeruzirLevelMgr>()!.GetCardRefreshEnergy()} energy");
                break;
        }
    }

    public void PointToCard(int card, bool toRefresh)
    {
        pointedCard = card;
        var chosen = Ui.GetCard(card);
        var target = toRefresh ? chosen.refreshBtn?.Transform : chosen.Transform;
        Ui.ShowUIs();
        if (pointFinger is { } finger && target is not null)
        {
            finger.Transform.Position = target.Position + (toRefresh ? fingerPointOffset_Refresh : fingerPointOffset);
            finger.SetActive(true);
        }
        cardInput?.OpenDrag = false;
    }

    private void ShowDropArea()
    {
        pointFinger?.SetActive(false);
        HighLightFinger?.SetActive(true);
        Say(DropTip);
    }

    private void Say(string text) => hint?.Text = text;
}
