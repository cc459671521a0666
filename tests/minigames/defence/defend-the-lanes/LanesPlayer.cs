using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>How long a player reads the screen first, how often it buys, and how soon it acts on what it saw.</summary>
/// <param name="TakesCardsInTurn">
/// Takes the affordable unit cards one after another, as someone who does not yet know which kind is worth its price,
/// and drags it across the way of the enemy; otherwise buys the dearest striker and drops one.
/// </param>
public sealed record LanesPace(int ReadFrames, int ThinkFrames, int ReactFrames, bool TakesCardsInTurn = false)
{
    public static readonly LanesPace Machine = new(10, 15, 0);

    /// <summary>Three seconds to take in the cards and the field, then a card every 1.5 s, 0.4 s after the look.</summary>
    public static readonly LanesPace Person = new(180, 90, 24, TakesCardsInTurn: true);
}

/// <summary>Reads the battle from the scene and plays it with taps and drags only.</summary>
public sealed class LanesPlayer(Pointer pointer, Func<bool> decided, LanesPace? pace = null) : IGamePlayer
{
    private const int MostFrames = 60 * 150;
    private const float FrontDepth = 7;
    private const float LeadDistance = 5;
    private static readonly float[] Lanes = [-4, -1.5f, 1.5f, 4];

    private const float DragReach = 2;

    private int nextLane;
    private int nextCard;

    private static UIMgr Ui => RuvGame.GetMgr<UIMgr>()!;
    private static Camera Camera => RuvGame.GetMgr<CameraMgr>()!.camMain!;
    private static SimpleTut Tutorial => Ui.tutorial!;
    private static ZovoDeruzirGameMgr Battle => RuvGame.GetMgr<ZovoDeruzirGameMgr>()!;

    /// <summary>Goes through the tutorial, if the level has one, then keeps the line until the result.</summary>
    public void Win()
    {
        var rhythm = pace ?? LanesPace.Machine;
        pointer.Wait(rhythm.ReadFrames);
        for (int steps = 0; Tutorial.Owner.IsActive && !decided(); steps++)
        {
            Assert.True(steps < 10, "the tutorial does not end");
            TakeTutorialStep();
        }
        for (int frames = 0; !decided() && frames < MostFrames; frames += rhythm.ThinkFrames)
        {
            Defend(rhythm);
            pointer.Wait(rhythm.ThinkFrames - rhythm.ReactFrames);
        }
        Assert.True(decided(), Describe());
    }

    /// <summary>Buys nothing, so that the enemies walk through.</summary>
    public void Lose()
    {
        for (int frames = 0; !decided() && frames < MostFrames; frames += 30)
            pointer.Wait(30);
    }

    /// <summary>Takes the step that the tutorial shows, as the guide asks for it.</summary>
    public void TakeTutorialStep()
    {
        var expected =
            Tutorial.CheckTutType(TutType.ClickRefresh) ? TutType.ClickRefresh
            : Tutorial.CheckTutType(TutType.ClickCard) ? TutType.ClickCard
            : TutType.DropUnit;
        int step = Tutorial.StepIndex;
        switch (expected)
        {
            case TutType.ClickCard:
                pointer.Tap(Pointer.PixelOf((LayoutRect)PointedCard().Transform));
                break;
            case TutType.ClickRefresh:
                pointer.Tap(Pointer.PixelOf((LayoutRect)Ui.GetCard(1).refreshBtn!.Transform));
                break;
            default:
                pointer.Drag(Ground(-3, FrontDepth), Ground(3, FrontDepth), frames: 20);
                break;
        }
        pointer.Wait(5);
        Assert.True(
            Tutorial.StepIndex != step || !Tutorial.Owner.IsActive,
            $"the tutorial did not take its step {step}"
        );
    }

    /// <summary>The shown card nearest to the pointing finger.</summary>
    private static BuyUnit PointedCard()
    {
        var finger = Tutorial.pointFinger!.Transform.Position;
        return Ui
            .cards.Where(card => card.Owner.IsActive)
            .MinBy(card => Vector3.Distance(card.Transform.Position, finger))!;
    }

    /// <summary>
    /// Buys the dearest affordable striking unit and drops it in the way of the nearest enemy, where that enemy was
    /// when the player looked.
    /// </summary>
    private void Defend(LanesPace rhythm)
    {
        int reactFrames = rhythm.ReactFrames;
        var card = rhythm.TakesCardsInTurn ? NextCardInTurn() : DearestStriker();
        if (card is null)
        {
            pointer.Wait(reactFrames);
            return;
        }
        var (lane, depth) = NearestEnemy() ?? (Lanes[nextLane++ % Lanes.Length], FrontDepth);
        var ground = Ground(lane, depth);
        pointer.Wait(reactFrames);
        if (!card.Owner.IsActive || decided())
            return;
        pointer.Tap(Pointer.PixelOf((LayoutRect)card.Transform));
        if (rhythm.TakesCardsInTurn)
            pointer.Drag(Ground(lane - DragReach, depth), Ground(lane + DragReach, depth), frames: 20);
        else
            pointer.Tap(ground);
    }

    private static IEnumerable<BuyUnit> Affordable()
    {
        int energy = RuvGame.GetMgr<DataMgr>()!.Energy;
        return Ui.cards.Where(card => card.Owner.IsActive && card.Price <= energy && card.Price > 0);
    }

    private static BuyUnit? DearestStriker() =>
        Affordable()
            .OrderBy(card => card.ButtonType == ButtonType.Block)
            // A shield bearer only holds the way; fighters that strike come first.
            .ThenBy(card => card.currentType == UnitSkillType.Shield)
            .ThenByDescending(card => card.Price)
            .FirstOrDefault();

    /// <summary>The next affordable card in the row, units before walls.</summary>
    private BuyUnit? NextCardInTurn()
    {
        var cards = Affordable().OrderBy(card => card.ButtonType == ButtonType.Block).ToList();
        var units = cards.Where(card => card.ButtonType != ButtonType.Block).ToList();
        var choice = units.Count > 0 ? units : cards;
        return choice.Count == 0 ? null : choice[nextCard++ % choice.Count];
    }

    private static string Describe() =>
        $"undecided: waves done {RuvGame.GetMgr<ZovoDeruzirEnemySpawnMgr>()!.SpawnDone}, "
        + string.Join(
            "; ",
            Battle
                .enemyList.Concat(Battle.forceList)
                .Select(unit =>
                    $"{unit.Name} {unit.state} {unit.Position} hp {unit.hpController.CurrentHp} target {unit.target?.Position}"
                )
        );

    /// <summary>A place in the way of the enemy nearest to the line.</summary>
    private static (float Lane, float Depth)? NearestEnemy()
    {
        var nearest = Battle.enemyList.Where(enemy => enemy != null && enemy.Alive).MinBy(enemy => enemy.Position.Z);
        if (nearest is null)
            return null;
        // Enemies walk at a slant towards their goal on the line: wait for them in front of it.
        float x = nearest.destination?.X ?? nearest.Position.X;
        return (Math.Clamp(x, -4.5f, 4.5f), Math.Clamp(nearest.Position.Z - LeadDistance, 2, FrontDepth));
    }

    private static Vector2 Ground(float x, float z) => Pointer.PixelOf(Camera, new Vector3(x, 0, z));
}
