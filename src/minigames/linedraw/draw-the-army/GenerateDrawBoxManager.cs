/*
 * Turns the level's grid table into pooled box objects and records which unit the player has.
 * StartGame clears the old boxes, places the new ones row by row, and only then initialises them,
 * so Join must have supplied the level first. The row and column that Place writes into each box's
 * name are what HintManager later searches for.
 */
using IxShadowTrick;

namespace RuzoZoDuza;

/// <summary>Builds the grid of boxes from the level's grid table, centred on its own place.</summary>
public sealed class GenerateDrawBoxManager : Component, IArmyPart
{
    private const string BoxPool = "DrawBox";

    [NotSaved]
    public List<DrawBox> allDrawBoxs = [];

    /// <summary>Not used: the boxes come from the pool.</summary>
    public SceneObject? drawBoxPrefab;

    [NotSaved]
    public int line;

    [NotSaved]
    public int column;

    public float lineInterDis = 1;
    public float columnInterDis = 1;

    private ArmyLevel? army;

    private ArmyLevel Army => army ?? throw new InvalidOperationException("The grid has not been handed its level.");

    /// <summary>Where the box of a row and a column stands, the grid being centred on the builder.</summary>
    public static Vector2 CellPosition(
        int rows,
        int columns,
        int row,
        int col,
        float lineInterDis,
        float columnInterDis
    )
    {
        // Integer division finds the middle row, and an even count shifts by half a step. With
        // spacing 1, 5 rows start at 2 and 4 rows start at 2 - 0.5 = 1.5, ending at -1.5.
        float top = lineInterDis * (rows / 2) - (rows % 2 == 0 ? lineInterDis * 0.5f : 0);
        float left = -columnInterDis * (columns / 2) + (columns % 2 == 0 ? columnInterDis * 0.5f : 0);
        return new Vector2(left + columnInterDis * col, top - lineInterDis * row);
    }

    public void Join(ArmyLevel level) => army = level;

    /// <summary>Builds the grid, or builds it again after a restart.</summary>
    public void StartGame()
    {
        foreach (var box in allDrawBoxs.Where(box => box != null))
            box.Owner.DestroyNow();
        allDrawBoxs.Clear();
        // The table needs at least one row, and the first row's length sets the width for the
        // whole grid.
        var area = Army.Tables.drawArea;
        (line, column) = (area.Count, area[0].Count);
        for (int i = 0; i < line; i++)
            PlaceRow(area[i], i);
        // A second pass, so the full list exists before any Init runs. With several unit cells,
        // the last one sets the player.
        foreach (var box in allDrawBoxs)
        {
            box.Init();
            if (box.propName.IsUnit())
                Army.Manager.player = box.GetComponentInChildren<Player>();
        }
    }

    private void PlaceRow(List<PropName> row, int i)
    {
        for (int j = 0; j < column; j++)
        {
            if (j >= row.Count)
            {
                // A short row is logged and keeps the boxes already placed; cells beyond the first
                // row's width are ignored.
                Log.Error($"j越界 CSVManager.Instance.drawArea[{i}].Count = {row.Count}");
                return;
            }
            if (row[j] != PropName.Null)
                Place(row[j], i, j);
        }
    }

    private void Place(PropName kind, int i, int j)
    {
        if (kind.IsUnit())
            Army.Manager.playerName = kind;
        if (Army.Spawn(BoxPool) is not { } made)
            return;
        Army.Join(made);
        made.Transform.SetParent(Transform, keepWorldPose: false);
        // Anything from the first bracket on is dropped, so "DrawBox(x)" at row 2, column 3
        // becomes "DrawBox_2_3".
        int cut = made.Name.IndexOf('(', StringComparison.Ordinal);
        made.Name = (cut < 0 ? made.Name : made.Name[..cut]) + $"_{i}_{j}";
        var box = made.GetComponent<DrawBox>()!;
        (box.line, box.column, box.propName) = (i, j, kind);
        allDrawBoxs.Add(box);
        made.Transform.LocalPosition = CellPosition(line, column, i, j, lineInterDis, columnInterDis).WithZ(0);
    }
}
