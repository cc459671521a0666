/*
 * Turns the game's units, level plans and texts into the tables that it loads at run time.
 * Soldiers and Levels each write a row of column names, a row of types, a row of notes and a blank
 * row, and then one row per unit or plan. Cells are matched to columns by position alone, so a
 * column added to a header needs a cell at the same place in the other header rows and in the
 * data. Language has a single header row and returns plain text; its ids for names, ranges and
 * strengths are the ones that the soldiers' rows point to.
 */
namespace Krin.Content.InvadeTheIsland;

/// <summary>The two tables and the language table, as the game reads them: four header lines, data from the third column.</summary>
internal static class Tables
{
    /// <summary>
    /// Has 26 columns, filled by Soldier in this same order. The index cell counts from 0 along
    /// Unit.All, while the id comes from the unit itself, so reordering the units changes the index
    /// and leaves the ids alone.
    /// </summary>
    public static TextAsset Soldiers() =>
        new Table()
            .Row(
                "index",
                "note",
                "id",
                "type",
                "quality",
                "level",
                "name_id",
                "model",
                "enemy_model",
                "hp",
                "attack",
                "defence",
                "energy_cost",
                "attack_cd",
                "damage_range",
                "warning_range",
                "attack_range",
                "decelerate_ratio",
                "soldires_num",
                "picture",
                "walk_speed",
                "hp_bar",
                "attack_bar",
                "defence_bar",
                "range_id",
                "characteristic_id"
            )
            .Row(
                "int",
                "string",
                "int",
                "int",
                "int",
                "int",
                "int",
                "string",
                "string",
                "int",
                "int",
                "int",
                "int",
                "int",
                "int",
                "int",
                "int",
                "int",
                "int",
                "string",
                "int",
                "int",
                "int",
                "int",
                "int",
                "int"
            )
            .Row(
                "",
                "",
                "kind x 100 + level",
                "kind",
                "grade",
                "unit level",
                "name text",
                "player model",
                "enemy model",
                "",
                "",
                "",
                "",
                "ms",
                "splash",
                "notice",
                "reach",
                "slow %",
                "soldiers",
                "portrait",
                "speed",
                "",
                "",
                "",
                "",
                ""
            )
            .Row("", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "", "")
            .Rows(Unit.All.Select((unit, index) => Soldier(unit, index)))
            .ToAsset("soldires");

    /// <summary>
    /// A level's id is its place in the list plus one: the first plan has index 0 and id 1.
    /// Inserting or moving a plan therefore renumbers those after it. The hand goes into one cell
    /// with '#' between its entries, so 101 and 201 would be written as 101#201, which is why that
    /// column is typed as a string.
    /// </summary>
    public static TextAsset Levels(IReadOnlyList<LevelPlan> plans) =>
        new Table()
            .Row(
                "index",
                "note",
                "id",
                "map_id",
                "energy",
                "basecamp_hp",
                "militarycamp_hp",
                "goldmine_hp",
                "paling_hp",
                "ship_num",
                "soldier_id",
                "level"
            )
            .Row("int", "string", "int", "string", "int", "int", "int", "int", "int", "int", "string", "string")
            .Row(
                "",
                "",
                "level",
                "map",
                "energy",
                "home",
                "camp",
                "gold mine",
                "barricade",
                "boats",
                "hand",
                "description"
            )
            .Row("", "", "", "", "", "", "", "", "", "", "", "")
            .Rows(
                plans.Select(
                    (plan, index) =>
                        new object?[]
                        {
                            index,
                            plan.Note,
                            index + 1,
                            plan.Map,
                            plan.Energy,
                            plan.HomeHp,
                            plan.CampHp,
                            plan.GoldHp,
                            plan.WallHp,
                            plan.Boats,
                            string.Join('#', plan.Hand),
                            plan.Name,
                        }
                )
            )
            .ToAsset("level");

    /// <summary>
    /// Gathers the texts by id: three rows for each kind, then the fixed hints and messages.
    /// </summary>
    public static string Language()
    {
        var table = new Table().Row("id", "text");
        // The loop drops what Row returns and relies on it having added to this same table. Taking
        // the ids from Kind, as Soldier does, keeps the texts and the soldiers' rows in step.
        foreach (var kind in Kind.All)
            table.Row(kind.NameId, kind.Name).Row(kind.RangeId, kind.Range).Row(kind.StrengthId, kind.Strength);
        // The ids are written out as numbers, so a changed one no longer matches whatever asks for
        // it. The level text keeps {0} as the slot for the level's number.
        return table
            .Row(27110001, "Tap Embattle to load your boats")
            .Row(27110002, "Drag a soldier card onto a boat")
            .Row(27110003, "Drag one more card onto a free place on the boat")
            .Row(27110004, "Tap Battle to set sail")
            .Row(27110005, "Tap the sea to launch a boat")
            .Row(27110006, "Pick a boat card, then tap the sea where it should sail")
            .Row(27110007, "Swipe sideways to turn the view")
            .Row(27110406, "Not enough energy for this soldier")
            .Row(27110407, "Load a boat first")
            .Row(27110408, "Your boats are loaded as in the last battle")
            .Row(27110409, "That boat is locked: drop the soldier on a boat with a green flag")
            .Row(27110410, "The soldiers there went back to your hand: drop on a free place to load more")
            .Row(Texts.Level, "Level {0}")
            .ToString();
    }

    /// <summary>A stat as a bar of one to ten parts, each worth so much.</summary>
    private static int Bar(int value, float part) => Math.Clamp((int)MathF.Ceiling(value / part), 1, 10);

    /// <summary>
    /// Makes the data row of one unit, a kind at a certain level. Hit points, attack, energy cost
    /// and soldier count depend on the level; defence, cooldown, ranges and speed are the kind's
    /// own at each level.
    /// </summary>
    private static object?[] Soldier(Unit unit, int index)
    {
        var kind = unit.Kind;
        // Rounds to a whole number because the columns are typed int. MathF.Round sends an exact
        // half to the even neighbour, so 12.5 becomes 12 and 13.5 becomes 14.
        int Grown(int value) => (int)MathF.Round(value * unit.Growth);
        // A kind that fights alone stays at one soldier whatever its level; for others level 1
        // gives 3 and level 2 gives 5, the same sizes as Soldiers.Group makes places for.
        var count = kind.Alone ? 1 : 1 + 2 * unit.Level;
        // The order must follow the header in Soldiers. Level fills both the quality and the level
        // column, and the cost rises by 2 for each level above the first, so level 3 costs 4 more
        // than the kind's base. The bars use the kind's base stats and not the grown ones, so they
        // look the same at each level: 130 hit points at 60 a part round up to 3 parts, 0 still
        // shows 1, and anything above 540 shows the full 10. The _blue and _red endings match the
        // side colours in Soldiers.
        return
        [
            index,
            $"{kind.Name} level {unit.Level}",
            unit.Id,
            (int)kind.Type,
            unit.Level,
            unit.Level,
            kind.NameId,
            $"{kind.Model}_blue",
            $"{kind.Model}_red",
            Grown(kind.Hp),
            Grown(kind.Attack),
            kind.Defence,
            kind.Cost + (unit.Level - 1) * 2,
            kind.Cooldown,
            kind.Splash,
            kind.Notice,
            kind.Reach,
            kind.Slow,
            count,
            kind.Model,
            kind.Speed,
            Bar(kind.Hp, 60),
            Bar(kind.Attack, 5),
            Bar(kind.Defence, 1.5f),
            kind.RangeId,
            kind.StrengthId,
        ];
    }
}
