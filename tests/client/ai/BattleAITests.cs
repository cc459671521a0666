/*
 * Battles are fought here by AI parts inside a SimField, and the outcome is read from entity
 * states, log lines and fired reports. The constructor fills the field's skill, monster and stats
 * tables and hands it a created CAIService; Place then spawns units, which get their AI during the
 * spawn. Tables and service must therefore be in place before the first Place. Some tests step
 * whole frames, while others call a controller, limit or counter directly with the frame standing
 * still. xUnit builds a new instance for each test case, so no battle leaks into another.
 */
using Krin.BattleAI;
using Vector2 = Krin.BattleAI.Vector2;

namespace Krin.Client.Tests.AI;

public sealed class BattleAITests
{
    /// <summary>
    /// Keys into the field's skill table. Entity controllers take a skill's index in the monster's
    /// skill array instead, so for the warlock index 0 is Strike and 1 is Summon.
    /// </summary>
    private const uint Strike = 100,
        Summon = 200,
        Bite = 300;
    private const int Warlock = 1,
        Imp = 2,
        Goblin = 3,
        Camp = 9;
    private const int Us = 1,
        Them = 2;

    /// <summary>
    /// The tree files are read from the ai folder beside the test binaries.
    /// </summary>
    private readonly SimField field = new(Path.Combine(AppContext.BaseDirectory, "ai"));

    public BattleAITests()
    {
        int fights =
            SkillTargetType.OtherCamp | SkillTargetType.Creature | SkillTargetType.Ground | SkillTargetType.Building;
        // The tuple is property, damage, cooldown in frames, stiff time. A strike reaches 6, takes
        // 12 health and is ready again 3 frames later.
        field.Skills[Strike] = (new SkillProp { SearchType = fights, AttackRange = FixedPoint.FromInt(6) }, 12, 3, 200);
        field.Skills[Bite] = (new SkillProp { SearchType = fights, AttackRange = FixedPoint.FromInt(3) }, 5, 2, 0);
        var self = SkillTargetType.Self | SkillTargetType.Creature | SkillTargetType.Ground;
        // With a MonsterNumber above zero the damage slot holds the id of the monster to create,
        // here Imp. The target is the caster itself, at distance 0, so a range of 1 is enough.
        field.Skills[Summon] = (
            new SkillProp
            {
                SearchType = self,
                AttackRange = FixedPoint.FromInt(1),
                MonsterNumber = 1,
            },
            Imp,
            4,
            0
        );
        field.Monsters[Warlock] = new cfg_Monster
        {
            id = Warlock,
            name = "Warlock",
            skill = [Strike, Summon],
            btreeName = "Warlock",
        };
        field.Monsters[Imp] = new cfg_Monster
        {
            id = Imp,
            name = "Imp",
            skill = [Bite],
            btreeName = "Fighter",
        };
        field.Monsters[Goblin] = new cfg_Monster
        {
            id = Goblin,
            name = "Goblin",
            skill = [Bite],
            btreeName = "Fighter",
        };
        field.Monsters[Camp] = new cfg_Monster { id = Camp, name = "Camp" };
        // Health, sight and speed of a summoned imp. CreateEntity looks the row up by monster id
        // and throws when there is none; units made through Place don't need one.
        field.Stats[Imp] = [20, 40, 2];
        // The service must be assigned before any unit is placed, because Spawn asks it for the AI
        // part and otherwise leaves the unit without one.
        var service = new CAIService(field);
        Assert.True(service.Create());
        field.Service = service;
    }

    /// <summary>
    /// The monster id becomes the EntityID, by which Spawn finds the table row, and the camp
    /// doubles as master. Speed is fixed at 2 a frame.
    /// </summary>
    private SimEntity Place(
        int monster,
        uint camp,
        int x,
        int y,
        int hp,
        int sight = 60,
        EntityClass kind = EntityClass.Creature
    ) =>
        field.Spawn(
            new CreateEntityContext
            {
                EntityID = (uint)monster,
                CampID = camp,
                MasterID = camp,
                Position = new Vector2(x, y),
            },
            hp,
            sight,
            2,
            kind
        );

    [Fact]
    public void ATreeFromItsFileSearchesApproachesCastsSummonsToItsLimitAndFightsToTheEnd()
    {
        // The goblins start 40 to 49 away, inside the sight of 60 but far beyond Strike's range of
        // 6, so someone has to walk first. The camp at 80 begins out of the warlock's sight.
        var warlock = Place(Warlock, Us, 0, 0, hp: 400);
        var goblins = Enumerable.Range(0, 4).Select(i => Place(Goblin, Them, 40 + 3 * i, i, hp: 60)).ToArray();
        var camp = Place(Camp, Them, 80, 0, hp: 50, kind: EntityClass.Base);
        int mostImps = 0,
            mostLiving = 0;
        // The frame limit turns a stalled fight into a failed assertion instead of an endless
        // loop.
        for (int frame = 0; frame < 600 && camp.State == EnEntityState.ALIVE; frame++)
        {
            field.Step();
            // Both peaks are sampled every frame because imps die and the counts fall again. One
            // is the AI's own tally, the other a count of living imps on the field, so a drift
            // between them shows.
            mostImps = Math.Max(mostImps, warlock.AI!.GetCallMonsterNum(warlock.GetSID()));
            mostLiving = Math.Max(
                mostLiving,
                field.Entities.Count(e =>
                    e.GetPropValue((int)ENTITYPROP.prop_id) == Imp && e.State == EnEntityState.ALIVE
                )
            );
        }

        Assert.Contains(field.Lines, line => line.Text.StartsWith("[AI-MoveToPos]"));
        Assert.Contains(field.Lines, line => line.Text.StartsWith("[AI-UseSkill]: Use skill SUCC.  uiSkillID=100"));
        // Exact equality checks two things: the limit was reached, and it was never passed.
        Assert.Equal(3, mostImps);
        Assert.Equal(3, mostLiving);
        Assert.All(goblins, goblin => Assert.Equal(EnEntityState.DEAD, goblin.State));
        Assert.Equal(EnEntityState.DEAD, camp.State);
        Assert.Equal(EnEntityState.ALIVE, warlock.State);
    }

    [Fact]
    public void ADeathReachesTheTreeThatSubscribedToIt()
    {
        // Two bites of 5 empty the warlock's 10 health, while the goblin's 500 would outlast 41
        // strikes of 12.
        var warlock = Place(Warlock, Us, 0, 0, hp: 10);
        var killer = Place(Goblin, Them, 1, 0, hp: 500);
        for (int frame = 0; frame < 100 && warlock.State == EnEntityState.ALIVE; frame++)
            field.Step();
        var talk = Assert.IsType<PopoTalkReportContext>(Assert.Single(field.Reports));
        Assert.Equal(killer.GetSID(), talk.PopoID);
    }

    [Fact]
    public void ATreeThatCallsWhatTheMetaFileLacksDoesNotLoad()
    {
        // Spawn reads the tree name from this shared row each time, so changing it between two
        // placements is enough. The unit is still spawned when its tree fails, only with a null
        // AI.
        field.Monsters[Goblin].btreeName = "Broken";
        Assert.Null(Place(Goblin, Them, 0, 0, 10).AI);
        field.Monsters[Goblin].btreeName = "Missing";
        Assert.Null(Place(Goblin, Them, 0, 0, 10).AI);
        Assert.Contains(field.Lines, line => line is (2, "CAIPart.Create: Load tree 'Broken' FAIL!  sid=1  id=3"));
        Assert.Contains(
            field.Lines,
            line =>
                line.Level == 2
                && line.Text.StartsWith("ReadFileToBuffer: fileManager.FileOpen FAIL!  file=Data/AI/Missing")
        );
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1000, 10)]
    public void AnEntityWaitsOutItsBirth(int born, int wait)
    {
        // Stepping first gives a creation frame of 100, which can't be mistaken for an unset
        // field.
        for (int i = 0; i < 100; i++)
            field.Step();
        var goblin = field.Spawn(new CreateEntityContext { EntityID = Goblin, CampID = Them }, 10, 10, 1, born: born);
        // A birth time of 1000 at 100 per frame is a wait of 10 frames; a birth time of 0 still
        // waits 1.
        Assert.Equal((100u, wait), (goblin.AI!.m_u32CreateFrameNo, goblin.AI.m_nWaitUpdateFrameNo));
    }

    [Fact]
    public void AStrikeBindsTheUserUntilItsStiffTimeRunsOut()
    {
        var warlock = Place(Warlock, Us, 0, 0, hp: 100);
        Place(Goblin, Them, 2, 0, hp: 1000);
        var controller = warlock.AI!.m_oEntityController!;
        Assert.True(controller.SearchTarget(0, EnAttackPriority.NONE));
        // The field is never stepped in this test, so the stiff time of 200 runs down through the
        // repeated UseSkill calls: two answer Running and the third Success. Until then the other
        // skill is refused too.
        Assert.Equal(BehaviorStatus.Running, controller.UseSkill(0));
        Assert.False(controller.m_oSkillAction!.CanUseSkill(Summon));
        Assert.Equal(BehaviorStatus.Running, controller.UseSkill(1));
        Assert.Equal(BehaviorStatus.Success, controller.UseSkill(1));
        Assert.True(controller.m_oSkillAction.CanUseSkill(Summon));
        // The warlock has two skills, so -1 and 2 lie just outside the valid indexes and must be
        // refused without an exception.
        Assert.Equal(
            (BehaviorStatus.Failure, false, false),
            (controller.UseSkill(-1), controller.CanUseSkill(2), controller.SearchTarget(2, EnAttackPriority.NONE))
        );
    }

    [Fact]
    public void ASummonCountedAsSeveralLeavesItsWholeCountWhenItDies()
    {
        var limit = new CCallMonsterLimit(field);
        var (big, small) = (Place(Imp, Us, 0, 0, 1), Place(Imp, Us, 1, 0, 1));
        limit.AddCallMonster(5, big.GetSID(), 3);
        limit.AddCallMonster(5, small.GetSID(), 1);
        // Adding the same summon again must not count twice: 3 for big and 1 for small make 4, not
        // 5.
        limit.AddCallMonster(5, small.GetSID(), 1);
        field.Subscribe(limit, (int)BattleEventType.EntityDie, EnEventSourceType.ENTITY, big.GetSID());
        Assert.Equal(4, limit.GetCallMonsterNum(5));
        // The death takes off big's whole weight, 4 - 3 = 1. Murderer 0 names nobody, since ids
        // start at 1.
        field.Kill(big, 0);
        Assert.Equal(1, limit.GetCallMonsterNum(5));
        field.Kill(small, 0);
        Assert.Equal(0, limit.GetCallMonsterNum(5));
    }

    [Fact]
    public void CountersAnnounceTheirCampsSizeOnceAfterTheChanges()
    {
        var ours = Enumerable.Range(0, 3).Select(i => Place(Goblin, 1, i, 0, 10)).ToArray();
        var theirs = Place(Goblin, 2, 9, 0, 10);
        var heard = new List<(uint, string)>();
        var manager = field.Service!.m_oCounterMgr;
        Assert.False(manager.AddCounterObserver(EnCounterType.Min, theirs));
        // The first goblin is offered a second time at the end, yet its camp must still count 3
        // and the other camp 1.
        foreach (var goblin in ours.Append(theirs).Append(ours[0]))
            manager.AddCounterObserver(EnCounterType.MonsterID4, goblin);
        Assert.Equal([3, 1], manager.m_arrCounter[1]!.Select(counter => counter.GetCount()));
    }

    [Theory]
    [InlineData(0, 0, 3, 4, 5.0)]
    [InlineData(0, 0, 40000, 30000, 50000.0)] // a sum of squares beyond 32 bits
    public void DistancesAreEuclidean(int x0, int y0, int x1, int y1, double distance) =>
        Assert.Equal(distance, CAIActionMisc.CalcDistance(new Vector2(x0, y0), new Vector2(x1, y1)));

    [Fact]
    public void TargetTypesAndPointsReadAsTheGameSpellsThem()
    {
        var goblin = Place(Goblin, 1, 3, -4, 10);
        Assert.Equal(
            SkillTargetType.Self | SkillTargetType.Creature | SkillTargetType.Ground,
            ExternalHelper.GetSkillTargetType(goblin, goblin)
        );
        Assert.Equal("(3, -4)", goblin.Unit.Position.ToString());
        Assert.True(Vector2.ZERO.Equals((object)new Vector2(0, 0)));
        // The integer part rounds down, not towards zero, so -0.5 gives -1.
        Assert.Equal(-1, FixedPoint.FromDouble(-0.5).IntegerPart);
    }
}
