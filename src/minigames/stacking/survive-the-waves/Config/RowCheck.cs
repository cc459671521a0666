using System.Globalization;

namespace LiveMoreLevel;

/// <summary>
/// Why a row of the enemy or player file cannot be played: one of its numbers is not a number, or not a finite one.
/// The rows keep their numbers as text and are read again as units spawn, so a bad one is caught when its file is read.
/// </summary>
public static class RowCheck
{
    private enum Kind
    {
        Whole,
        Finite,

        /// <summary>Finite numbers joined by ",", as a firing interval's two bounds.</summary>
        FiniteList,
    }

    /// <summary>Why the first unplayable row of the enemy file cannot be played, or null when all can.</summary>
    public static string? Enemies(IEnumerable<EnemyData> rows) =>
        rows.Select(row =>
                Fault(
                    $"enemy {row.ID}",
                    [
                        ("HP", row.HP, Kind.Whole),
                        ("attack", row.attack, Kind.Whole),
                        ("attackSpeed", row.attackSpeed, Kind.FiniteList),
                        ("bulletSpeed", row.bulletSpeed, Kind.Finite),
                        ("horMoveSpeed", row.horMoveSpeed, Kind.Finite),
                        ("verMoveSpeed", row.verMoveSpeed, Kind.Finite),
                    ]
                )
            )
            .FirstOrDefault(fault => fault is not null);

    /// <summary>Why the player's row cannot be played, or null when it can.</summary>
    public static string? Player(PlayerData row) =>
        Fault(
            $"player {row.ID}",
            [
                ("HP", row.HP, Kind.Whole),
                ("attack", row.attack, Kind.Whole),
                ("attackSpeed", row.attackSpeed, Kind.Finite),
                ("bulletSpeed", row.bulletSpeed, Kind.Finite),
                ("moveSpeed", row.moveSpeed, Kind.Finite),
                ("defence", row.defence, Kind.Finite),
                ("critRating", row.critRating, Kind.Finite),
                ("critDamage", row.critDamage, Kind.Finite),
                ("dodge", row.dodge, Kind.Finite),
                ("jumpAbility", row.jumpAbility, Kind.Finite),
            ]
        );

    private static string? Fault(string row, (string Name, string? Text, Kind Kind)[] fields) =>
        fields
            .Where(field => !Holds(field.Text ?? "", field.Kind))
            .Select(field => $"{row} has {field.Name} '{field.Text}', which is not {Wanted(field.Kind)}")
            .FirstOrDefault();

    private static bool Holds(string text, Kind kind) =>
        kind switch
        {
            Kind.Whole => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
            Kind.Finite => IsFinite(text),
            _ => text.Split(',').All(IsFinite),
        };

    private static bool IsFinite(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        && float.IsFinite(number);

    private static string Wanted(Kind kind) =>
        kind switch
        {
            Kind.Whole => "a whole number",
            Kind.Finite => "a finite number",
            _ => "finite numbers joined by ','",
        };
}
