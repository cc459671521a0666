using RuzoZoDuza;

namespace Krin.Content.DrawTheArmy;

/// <summary>What each prop does, each unit starts with and wears, and the code that the grid tables write for it.</summary>
public static class Catalogue
{
    public sealed record Prop(PropName Name, string Code, DrawOperator Operator, int Operand);

    /// <summary>A weapon's template exists for every model that a player's unit wears.</summary>
    public static IReadOnlyList<Prop> Props { get; } =
    [
        new(PropName.BuffArray_1, "A2", DrawOperator.Add, 2),
        new(PropName.BuffArray_2, "A5", DrawOperator.Add, 5),
        new(PropName.BuffArray_3, "A10", DrawOperator.Add, 10),
        new(PropName.BuffArray_4, "M2", DrawOperator.Multiplication, 2),
        new(PropName.BuffArray_5, "M3", DrawOperator.Multiplication, 3),
        new(PropName.ReducedManaArray_1, "S2", DrawOperator.Subtract, 2),
        new(PropName.ReducedManaArray_2, "S5", DrawOperator.Subtract, 5),
        new(PropName.ReducedManaArray_3, "S10", DrawOperator.Subtract, 10),
        new(PropName.ReducedManaArray_4, "D2", DrawOperator.Division, 2),
        new(PropName.ReducedManaArray_5, "D3", DrawOperator.Division, 3),
        new(PropName.Weapon_1, "W3", DrawOperator.Add, 3),
        new(PropName.Weapon_2, "W6", DrawOperator.Add, 6),
        new(PropName.Weapon_3, "W12", DrawOperator.Add, 12),
        new(PropName.Weapon_4, "W20", DrawOperator.Add, 20),
        new(PropName.Barrier_1, "B4", DrawOperator.Subtract, 4),
        new(PropName.Barrier_2, "B8", DrawOperator.Subtract, 8),
        new(PropName.Barrier_3, "B20", DrawOperator.Subtract, 20),
        new(PropName.Stone, "X", DrawOperator.None, 0),
    ];

    /// <summary>The code of a gap in the grid, which keeps its column.</summary>
    public const string GapCode = "N";

    /// <summary>The players' kinds, their starting attack and their model.</summary>
    public static IReadOnlyList<(PropName Kind, int Atk, string Model)> Players { get; } =
    [
        (PropName.Player_1, 1, "Infantry"),
        (PropName.Player_2, 2, "ShieldSoldier"),
        (PropName.Player_3, 3, "Archer"),
        (PropName.Player_4, 4, "Mage"),
        (PropName.Player_5, 5, "Cavalry"),
        (PropName.Player_6, 6, "Warrior"),
    ];

    /// <summary>The enemies' kinds, their model and whether they fight at a distance.</summary>
    public static IReadOnlyList<(PropName Kind, string Model, bool Ranged)> Enemies { get; } =
    [
        (PropName.Enemy_1, "Infantry", false),
        (PropName.Enemy_2, "Archer", true),
        (PropName.Enemy_3, "ShieldSoldier", false),
        (PropName.Enemy_4, "Mage", true),
        (PropName.Enemy_5, "Warrior", false),
        (PropName.Enemy_6, "Cavalry", false),
        (PropName.Enemy_7, "Artillery", true),
        (PropName.Enemy_8, "Summoner", true),
        (PropName.Enemy_9, "Boss1", false),
        (PropName.Enemy_10, "Boss2", false),
    ];

    public static Prop PropOf(PropName name) => Props.First(prop => prop.Name == name);

    public static Prop? PropOfCode(string code) => Props.FirstOrDefault(prop => prop.Code == code);

    public static int StartAtk(PropName player) => Players.First(entry => entry.Kind == player).Atk;

    /// <summary>The attack after the prop, as the game works it out.</summary>
    public static int Apply(PropName name, int atk) =>
        PropBase.Applied(PropOf(name).Operator, PropOf(name).Operand, atk);
}
