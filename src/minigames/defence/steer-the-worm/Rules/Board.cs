/*
 * Turns a text map into the start of a level. Parse sorts the characters into fixed cells, boxes,
 * food and worm parts, and Chain then lines up the parts, which the map gives without order,
 * behind the head. A map with no head, or with a part that the chain does not reach, raises a
 * FormatException.
 */
namespace VoRevaRodi;

/// <summary>
/// A level as its map writes it, one row a line, top row first: '#' wall, 'E' exit, '^' spike tile, '*' gear,
/// 'B' box, 'F' food, 'H' the worm's head and 'w' its further parts, '.' nothing. The parts follow the head through
/// neighbouring cells.
/// </summary>
public sealed record Board(IReadOnlyDictionary<Cell, Fixed> Fixed, WormState Start)
{
    public static Board Parse(string map)
    {
        var rows = map.Replace("\r", "").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var fixedCells = new Dictionary<Cell, Fixed>();
        var (boxes, food, parts) = (new HashSet<Cell>(), new HashSet<Cell>(), new HashSet<Cell>());
        Cell? head = null;
        for (int row = 0; row < rows.Length; row++)
        for (int x = 0; x < rows[row].Length; x++)
        {
            // Rows are read from the top but y grows upwards, so in a map of 5 rows the first gets
            // y 4 and the last y 0. Empty lines are dropped beforehand and add no height.
            var cell = new Cell(x, rows.Length - 1 - row);
            switch (rows[row][x])
            {
                case '#':
                    fixedCells[cell] = VoRevaRodi.Fixed.Wall;
                    break;
                case 'E':
                    fixedCells[cell] = VoRevaRodi.Fixed.Exit;
                    break;
                case '^':
                    fixedCells[cell] = VoRevaRodi.Fixed.Spike;
                    break;
                case '*':
                    fixedCells[cell] = VoRevaRodi.Fixed.Gear;
                    break;
                case 'B':
                    boxes.Add(cell);
                    break;
                case 'F':
                    food.Add(cell);
                    break;
                case 'H':
                    head = cell;
                    break;
                case 'w':
                    parts.Add(cell);
                    break;
            }
        }
        if (head is not { } first)
            throw new FormatException("the map has no worm head");
        return new Board(fixedCells, WormState.Of(Chain(first, parts), boxes, food));
    }

    private static Cell[] Chain(Cell head, HashSet<Cell> parts)
    {
        var chain = new List<Cell> { head };
        while (parts.Count > 0)
        {
            // Neighbours are tried Down, Left, Up, Right and the first part found is taken for
            // good, so that order decides where the worm lies against itself. The fallback cell is
            // never in the set, as map cells start at x 0, so Remove fails on it; a default Cell
            // would be (0, 0), a real cell.
            var next = Cell
                .Directions.Select(way => chain[^1] + way)
                .FirstOrDefault(parts.Contains, new Cell(int.MinValue, 0));
            if (!parts.Remove(next))
                throw new FormatException("the worm's parts do not follow each other");
            chain.Add(next);
        }
        return [.. chain];
    }
}
