/*
 * Checks the level plans and unit rows as plain data, without running the game. One test joins
 * hands and defenders to unit rows by id, to check coverage and prices; the other compares
 * neighbouring levels by total hit points, and each hand's total cost with its level's energy.
 * Both price cards through the same helper.
 */
using IslandWar;
using Krin.Content.InvadeTheIsland;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The levels as a whole: every piece is used somewhere, and the traps of such content are avoided.</summary>
public sealed class IslandWarContentTests
{
    [Fact]
    public void The_levels_use_every_kind_formation_building_and_shot_and_can_pay_for_their_cards()
    {
        // Id 0 means that the piece has no defender, so it is left out before ids are looked up.
        var defenders = Levels
            .All.SelectMany(plan => plan.Pieces)
            .Select(piece => piece.SoldierId)
            .Where(id => id != 0);
        var units = Levels.All.SelectMany(plan => plan.Hand).Concat(defenders).Distinct().ToList();
        var byId = Unit.All.ToDictionary(unit => unit.Id);

        // Goes first, so that an unknown id is named here instead of throwing from the lookups
        // below.
        Assert.All(units, id => Assert.True(byId.ContainsKey(id), $"No soldier row {id}."));
        Assert.Equal(Enum.GetValues<ESoliderType>().Order(), units.Select(id => byId[id].Kind.Type).Distinct().Order());
        Assert.All(Kind.All, kind => Assert.Contains(Unit.All, unit => unit.Id == (int)kind.Type * 100 + 1));
        // A unit whose kind stands alone counts as 0 whatever its level, so the set asks for such
        // a unit and for levels 1 to 4 of the others.
        Assert.Equal(
            [0, 1, 2, 3, 4],
            units.Select(id => byId[id]).Select(unit => unit.Kind.Alone ? 0 : unit.Level).Distinct().Order()
        );

        var keys = Levels.All.SelectMany(plan => plan.Pieces).Select(piece => piece.Key).ToHashSet();
        Assert.All(new[] { Levels.Home, Levels.Camp, Levels.Gold, Levels.Wall }, key => Assert.Contains(key, keys));

        var first = Levels.All[0];
        Assert.True(first.Hand.Take(2).Sum(id => Cost(byId[id])) <= first.Energy);
        Assert.All(Levels.All, plan => Assert.True(plan.Hand.Max(id => Cost(byId[id])) <= plan.Energy, plan.Note));
    }

    [Fact]
    public void The_island_grows_stronger_level_by_level_and_the_later_hands_ask_for_a_choice()
    {
        var strength = Levels
            .All.Select(plan => plan.Pieces.Sum(piece => HpOf(plan, piece)) + Defenders(plan))
            .ToList();
        // Pairs each level with the next; equal strength passes, a drop fails.
        Assert.All(strength.Zip(strength.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"{pair}"));

        var byId = Unit.All.ToDictionary(unit => unit.Id);
        var choosing = Levels.All.Where(plan => plan.Hand.Sum(id => Cost(byId[id])) > plan.Energy).ToList();
        Assert.DoesNotContain(Levels.All[0], choosing);
        Assert.Contains(Levels.All[^1], choosing);
        Assert.True(choosing.Count >= Levels.All.Count / 2);
    }

    /// <summary>Hit points of the defending soldiers, a whole group each.</summary>
    private static int Defenders(LevelPlan plan) =>
        plan
            .Pieces.Where(piece => piece.SoldierId != 0)
            .Select(piece => Unit.All.First(unit => unit.Id == piece.SoldierId))
            .Sum(unit => (int)(unit.Kind.Hp * unit.Growth) * (unit.Kind.Alone ? 1 : 1 + 2 * unit.Level));

    /// <summary>
    /// A piece with any other key adds nothing to the island's strength here.
    /// </summary>
    private static int HpOf(LevelPlan plan, Piece piece) =>
        piece.Key switch
        {
            Levels.Home => plan.HomeHp,
            Levels.Camp => plan.CampHp,
            Levels.Gold => plan.GoldHp,
            Levels.Wall => plan.WallHp,
            _ => 0,
        };

    /// <summary>
    /// Each level past the first adds 2: a kind of cost 3 at level 3 comes to 3 + 2 * 2 = 7.
    /// </summary>
    private static int Cost(Unit unit) => unit.Kind.Cost + (unit.Level - 1) * 2;
}
