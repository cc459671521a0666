using ZiDerOdeDare;

namespace Krin.MiniGames.Runners.Tests;

public class ContactTests : OutrankGame
{
    private MonsterManager Monsters => App.Level!.enemies!.Owner.GetComponent<MonsterManager>()!;

    private Monster Place(int level, int gain, int type)
    {
        Monsters.GenMonster(
            level,
            gain,
            type,
            new(0, 0, 30),
            900 + Monsters.generatedMonsterIdList.Count,
            editMode: true
        );
        return Monsters
            .Transform.Find($"{900 + Monsters.generatedMonsterIdList.Count - 1}")!
            .Owner.GetComponent<Monster>()!;
    }

    private void Meet(BaseUnit unit) => Hero.OnContact(unit.Owner.GetComponent<Collider>()!);

    [Theory]
    [InlineData(20, false, 20, 5, 25)] // equal strength wins
    [InlineData(10, true, 20, 5, 15)] // the saber doubles strength, not the gain
    [InlineData(19, false, 20, 5, 9)] // a stronger one costs ten
    public void A_monster_is_beaten_by_strength(int hero, bool saber, int monster, int gain, int after)
    {
        Open(1);
        (Hero.mLevel, Hero.lightSaber) = (hero, saber);

        Meet(Place(monster, gain, Monster.Small));

        Assert.Equal(after, Hero.mLevel);
    }

    [Theory]
    [InlineData(5, Monster.Small)]
    [InlineData(50, Monster.SmallFinal)]
    public void A_lost_fight_knocks_out_at_zero_or_against_a_final_monster(int hero, int type)
    {
        Open(1);
        Hero.mLevel = hero;

        Meet(Place(80, 5, type));

        Assert.True(Hero.flying);
        Assert.Equal(Math.Max(0, hero - 10), Hero.mLevel);
    }

    /// <summary>
    /// The loss panel says what ended the run: the last levels bumped away, or a final monster that ends it at once
    /// while the hero still has levels.
    /// </summary>
    [Theory]
    [InlineData(5, Monster.Small, Hero.MonsterLoss)]
    [InlineData(50, Monster.SmallFinal, Hero.FinalMonsterLoss)]
    [InlineData(50, Monster.MiddleFinal, Hero.FinalMonsterLoss)]
    public void A_knock_out_by_a_monster_loses_saying_why(int hero, int type, string why)
    {
        Open(1);
        (Hero.mLevel, Hero._gameStarted) = (hero, true);

        Meet(Place(80, 5, type));
        StepUntil(() => Verdict is not null, 20);

        Assert.Equal((false, why), (Verdict, Entry.LossReason));
    }

    /// <summary>
    /// A trap beside a green monster, clipped while steering round it, takes 10 levels and the monster the rest just
    /// after the knock-back: the badge was green when the hero set out, so the panel names the trap.
    /// </summary>
    [Fact]
    public void A_trap_that_leaves_the_monster_beside_it_stronger_is_named_on_the_loss_panel()
    {
        Open(1);
        (Hero.mLevel, Hero._gameStarted) = (14, true);
        var traps = App.Level!.obstacles!.Owner.GetComponent<ObstacleManager>()!;
        traps.GenObstacle(4, traps.posList[0], 0, editMode: false);
        var pillar = traps.Transform.Find("0")!.Owner.GetComponentInChildren<Obstacle>()!;
        var green = Place(8, 4, Monster.Small);

        Meet(pillar);
        Step(36);
        Meet(green);
        StepUntil(() => Verdict is not null, 20);

        Assert.Equal((false, Hero.TrapThenMonsterLoss), (Verdict, Entry.LossReason));
    }

    [Fact]
    public void Picking_up_the_lightning_turns_the_badges_it_makes_beatable_green()
    {
        Open(1);
        Hero.mLevel = 18;
        var monster = Place(31, 5, Monster.Small);
        Hero.ComparePowerAll();
        Assert.Equal(Red, Badge(monster));
        var props = App.Level!.props!.Owner.GetComponent<PropManager>()!;
        props.GenProp(Prop.Lightning, new(0, 0, 20), 0, Vector3.Zero, 950, editMode: true);

        Meet(props.Transform.Find("950")!.Owner.GetComponent<Prop>()!);

        Assert.Equal(36, Hero.Power);
        Assert.Equal(Green, Badge(monster));
    }

    /// <summary>
    /// A person is told to beat the green ones: the first row of the early levels must show one, which the hero at its
    /// starting level beats, not only unmarked monsters of level 1 beside red ones.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_first_row_shows_a_green_badge_that_the_starting_hero_beats(int level)
    {
        Open(level);
        StepUntil(() => App.Level!.enemies!.Owner.GetComponentsInChildren<Monster>().Any());
        var monsters = App.Level!.enemies!.Owner.GetComponentsInChildren<Monster>();
        float firstRow = monsters.Min(monster => monster.Transform.Position.Z);

        var green = monsters
            .Where(monster => MathF.Abs(monster.Transform.Position.Z - firstRow) < 0.5f)
            .Where(monster => monster.Transform.Find("LevelBg")!.Owner.IsActive && Badge(monster) == Green)
            .ToList();

        Assert.NotEmpty(green);
        Assert.All(green, monster => Assert.True(Hero.Power >= monster.mLevel));
    }

    private static readonly Color Red = new(1, 0.45f, 0.45f, 1);
    private static readonly Color Green = new(0.315f, 1, 0.315f, 1);

    private static Color Badge(Monster monster) =>
        monster.Transform.Find("LevelBg")!.Owner.GetComponent<MeshRenderer>()!.Material.Color;

    [Fact]
    public void The_shield_wins_once_against_a_stronger_monster()
    {
        Open(1);
        Hero.mLevel = 10;
        Hero._enableShield = true;

        Meet(Place(5, 1, Monster.Small));
        Assert.True(Hero._enableShield);
        Meet(Place(40, 1, Monster.Small));

        Assert.False(Hero._enableShield);
        Assert.Equal(12, Hero.mLevel);
    }

    [Fact]
    public void Passing_a_hundred_raises_the_equipment_for_good()
    {
        Open(1);
        Hero.mLevel = 95;

        Meet(Place(10, 10, Monster.Small));
        Assert.Equal((105, 1), (Hero.mLevel, Hero.equipLevel));
        Meet(Place(200, 1, Monster.Small));

        Assert.Equal((95, 1), (Hero.mLevel, Hero.equipLevel));
        Assert.Equal("great", Hero.Praise(105, 95));
    }
}
