using CardLanes;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The first level's lesson, played card by card as its hints point, leads on toward a win.</summary>
public sealed class LessonTests : TowersTest
{
    private const float ArmySeconds = 20;

    /// <summary>A unit's width: how much longer a crowd may come out of a run of long frames.</summary>
    private const float BodyWidth = 1.5f;

    /// <summary>Where a person puts the lesson's soldiers on the near half, one group and then the next.</summary>
    private static readonly Vector2[] SoldierSpots = [new(420, 880), new(240, 960)];

    private static readonly Vector2 OneSpot = new(360, 900);

    /// <summary>Long enough for the enemy's waves to ram a tower that nobody defends.</summary>
    private const float BattleSeconds = 180;

    /// <summary>How long a person takes to see a pointer over a card and reach for it.</summary>
    private const float ReactionSeconds = 0.8f;

    private static IEnumerable<PlayerScr> Friends => Units.lanbingArr.Where(unit => unit.GetNoDie());
    private static KaControl Hand => Game.kakongzhi!;

    [Fact]
    public void The_army_of_the_first_lesson_gets_through_to_the_enemy_tower()
    {
        Start(1);
        PlayTheLesson(SoldierSpots);

        var tower = Towers.aipaozu[0];
        int before = tower.hpnum;
        for (float left = ArmySeconds; left > 0 && Friends.Any(); left -= 0.5f)
            StepSeconds(0.5f);
        Assert.True(tower.hpnum < before, $"The lesson's army left the enemy tower at {tower.hpnum}.");
    }

    /// <summary>
    /// After the lesson's army has had its clash, the level points at the card that wins it next: soldiers while the
    /// way to the tower is clear, an Upgrade on them while the enemy comes on. A person who plays only what it points
    /// at, a little late, takes the level; before, nothing pointed past the lesson and the enemy's growing waves won.
    /// </summary>
    [Fact]
    public void Playing_what_the_first_level_points_at_after_its_lesson_wins_it()
    {
        Start(1);
        PlayTheLesson(SoldierSpots);
        var pointer = new Pointer(this);
        for (float left = BattleSeconds; left > 0 && Verdict is null; left -= 0.5f)
        {
            if (PointedCard() is { } card)
            {
                StepSeconds(ReactionSeconds);
                if (Verdict is null && PointedCard() == card)
                    pointer.Drag(Pointer.PixelOf(card.rect!), AimFor(card.typeNum), frames: 30, hold: 6);
            }
            StepSeconds(0.5f);
        }
        Assert.True(Verdict, $"The enemy's tower stood at {Towers.aipaozu[0].hpnum} when the level ended.");
    }

    /// <summary>
    /// The first soldiers stand still until the lesson's last card is down, so the line that comes after them asks for
    /// the other group and says why the first waits; the same words again read as if the first drop had failed.
    /// </summary>
    [Fact]
    public void After_the_first_soldiers_the_hint_asks_for_the_other_group_in_words_of_its_own()
    {
        Start(1);
        string first = HintShown();
        var hinted = Hand.kalocation!.kalist.First(card => card.sanjiao!.Owner.IsActive);
        new Pointer(this).Drag(Pointer.PixelOf(hinted.rect!), SoldierSpots[0], frames: 30, hold: 6);
        StepSeconds(1);

        Assert.True(Hand.istishiflag, "the lesson ended after one card");
        string second = HintShown();
        Assert.NotEqual(first, second);
        Assert.Contains("wait", second);
    }

    /// <summary>The words of the hint that shows now.</summary>
    private static string HintShown() =>
        string.Join(
            " ",
            Game.tishi!.anis.Where(node => node is { Owner.IsActiveInTree: true })
                .SelectMany(node => node!.GetComponentsInChildren<Label>())
                .Select(label => label.Text)
        );

    private static KaClick? PointedCard() =>
        Hand.kalocation!.kalist.FirstOrDefault(card => card.sanjiao!.Owner.IsActive && !card.IsPlayed);

    private static Vector2 AimFor(int kind) =>
        kind == ChanScr.Upgrade && Friends.Any(unit => unit.types == PlayerScr.Soldier)
            ? BodiesOf(Friends.Where(unit => unit.types == PlayerScr.Soldier))
            : SoldierSpots[0];

    /// <summary>
    /// Two groups dropped on one spot reach their first clash as one crowd, as long as it is at 60 frames a second,
    /// however long the frames of a person's machine: a long frame once carried the first unit out past the next
    /// one's look ahead, which then met it as a wall and waited, and the army strung out and lost its first clash.
    /// </summary>
    [Theory]
    [InlineData(0.035f)]
    [InlineData(0.05f)]
    [InlineData(0.07f)]
    [InlineData(0.1f)]
    public void Two_groups_dropped_on_one_spot_march_as_one_crowd_however_long_the_frames(float frame)
    {
        float atFullSpeed = CrowdLengthAtTheFirstClash();
        Entry.Close();
        RestartAfresh();
        FrameLengths = FrameTimes.Every(frame);

        float crowd = CrowdLengthAtTheFirstClash();

        Assert.True(
            crowd <= atFullSpeed + BodyWidth,
            $"At frames of {frame} s the army is {crowd:0.0} long as it meets the enemy, {atFullSpeed:0.0} at 1/60 s."
        );
    }

    /// <summary>How far the lesson's army reaches from front to back when its first unit strikes.</summary>
    private float CrowdLengthAtTheFirstClash()
    {
        Start(1);
        PlayTheLesson(OneSpot, OneSpot);
        StepUntil(() => Friends.Any(unit => unit.zhuangtai == PlayerScr.Attacking));
        var depths = Friends.Select(unit => unit.Transform.Position.Z).ToList();
        return depths.Max() - depths.Min();
    }

    /// <summary>Plays the lesson's cards as its hints point: two groups of soldiers, then an upgrade on them.</summary>
    private void PlayTheLesson(params Vector2[] soldierSpots)
    {
        var pointer = new Pointer(this);
        var spots = new Queue<Vector2>(soldierSpots);
        for (int card = 0; Hand.istishiflag && card < 4; card++)
        {
            var hinted = Hand.kalocation!.kalist.First(card => card.sanjiao!.Owner.IsActive && !card.IsPlayed);
            var to = hinted.typeNum == PlayerScr.Soldier ? spots.Dequeue() : BodiesOf(Friends);
            pointer.Drag(Pointer.PixelOf(hinted.rect!), to, frames: 30, hold: 6);
            StepSeconds(1);
        }
        Assert.False(Hand.istishiflag);
    }

    /// <summary>The middle of some units' bodies on the screen, where a person aims at them.</summary>
    private static Vector2 BodiesOf(IEnumerable<PlayerScr> units)
    {
        var list = units.ToList();
        var middle = list.Aggregate(Vector3.Zero, (sum, unit) => sum + unit.Transform.Position) / list.Count;
        return Pointer.PixelOf(Game.gameCamera!, middle + new Vector3(0, KaClick.BodyHeight, 0));
    }
}
