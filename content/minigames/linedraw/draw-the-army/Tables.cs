/*
 * Writes the CSV texts that the scene turns into assets. Each record table goes through Table,
 * which puts the notes and header before the rows, and through Row, which joins the cells;
 * Language builds its text directly, without notes. Nothing quotes a cell, so no value may contain
 * a comma.
 */
using System.Globalization;
using System.Text;

namespace Krin.Content.DrawTheArmy;

/// <summary>The game's record tables, each with two lines of notes before its header, and its language table.</summary>
public static class Tables
{
    /// <summary>
    /// Both lines end in a break, so the header is the third line.
    /// </summary>
    private const string Notes = "army tables\nfirst column is a label\n";

    public static string Levels() =>
        Table(
            "#,LevelID,EnemyATK,EnemyScale,PlayerName,EnemyName,IsMelee",
            LevelMaker.All.Select(level =>
                Row(level.Id, level.Id, level.EnemyAtk, level.EnemyScale, level.Player, level.Enemy, level.IsMelee)
            )
        );

    /// <summary>
    /// The gap's row takes Count as its label, which continues the numbering: twelve props would be
    /// 0 to 11 and the gap 12.
    /// </summary>
    public static string Codes() =>
        Table(
            "#,Number,PropName",
            [
                .. Catalogue.Props.Select((prop, index) => Row(index, prop.Code, prop.Name)),
                Row(Catalogue.Props.Count, Catalogue.GapCode, RuzoZoDuza.PropName.Null),
            ]
        );

    /// <summary>
    /// Enemy labels start at 10, so they stay distinct from player labels for up to ten players.
    /// </summary>
    public static string Models() =>
        Table(
            "#,CharacterName,ModelName",
            [
                .. Catalogue.Players.Select((unit, index) => Row(index, unit.Kind, unit.Model)),
                .. Catalogue.Enemies.Select((unit, index) => Row(index + 10, unit.Kind, unit.Model)),
            ]
        );

    public static string Settings() =>
        Table("#,ratioEnemyAttackPower,failNumber,unlockHintMouseDownNumber,unlockHintTime", [Row(1, 0.8f, 3, 3, 30)]);

    /// <summary>The texts by the number that the game asks for: 279 and the text's id.</summary>
    public static string Language() =>
        string.Join(
            '\n',
            "id,text",
            "27900001,Drag from your soldier through the boxes to arm it",
            "27900002,Multiplying boxes make your army grow fast",
            "27900003,Dividing boxes cut your army down: go round them",
            "27900004,Hint",
            "27900005,Again",
            "27900006,Level"
        ) + "\n";

    private static string Table(string header, IEnumerable<string> rows) =>
        new StringBuilder(Notes).Append(header).Append('\n').AppendJoin('\n', rows).Append('\n').ToString();

    /// <summary>
    /// The invariant culture keeps 0.8 from becoming "0,8", which would add a column.
    /// </summary>
    private static string Row(params object[] cells) =>
        string.Join(',', cells.Select(cell => Convert.ToString(cell, CultureInfo.InvariantCulture)));
}
