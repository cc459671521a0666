using CardLanes;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The first level's lesson, played card by card as its hints point, leads on toward a win.</summary>
public sealed class LessonTests : TowersTest
{
    private const float ArmySeconds = 20;

    /// <summary>Where a person puts the lesson's soldiers on the near half, one group and then the next.</summary>
    private static readonly Vector2[] SoldierSpots = [new(420, 880), new(240, 960)];

    private static IEnumerable<PlayerScr> Friends => Units.lanbingArr.Where(unit => unit.GetNoDie());
    private static KaControl Hand => Game.kakongzhi!;

    [Fact]
    public void The_army_of_the_first_lesson_gets_through_to_the_enemy_tower()
    {
        Start(1);
        var pointer = new Pointer(this);
        var spots = new Queue<Vector2>(SoldierSpots);
        for (int card = 0; Hand.istishiflag && card < 4; card++)
        {
            var hinted = Hand.kalocation!.kalist.First(card => card.sanjiao!.Owner.IsActive && !card.IsPlayed);
            var to = hinted.typeNum == PlayerScr.Soldier ? spots.Dequeue() : BodiesOf(Friends);
            pointer.Drag(Pointer.PixelOf(hinted.rect!), to, frames: 30, hold: 6);
            StepSeconds(1);
        }
        Assert.False(Hand.istishiflag);

        var tower = Towers.aipaozu[0];
        int before = tower.hpnum;
        for (float left = ArmySeconds; left > 0 && Friends.Any(); left -= 0.5f)
            StepSeconds(0.5f);
        Assert.True(tower.hpnum < before, $"The lesson's army left the enemy tower at {tower.hpnum}.");
    }

    /// <summary>The middle of some units' bodies on the screen, where a person aims at them.</summary>
    private static Vector2 BodiesOf(IEnumerable<PlayerScr> units)
    {
        var list = units.ToList();
        var middle = list.Aggregate(Vector3.Zero, (sum, unit) => sum + unit.Transform.Position) / list.Count;
        return Pointer.PixelOf(Game.gameCamera!, middle + new Vector3(0, KaClick.BodyHeight, 0));
    }
}
