namespace xq.WaterSortPuzzleNew;

/// <summary>The scripts' colour parser.</summary>
public static class GameHelp
{
    /// <summary>Transparent black for a text that is no colour.</summary>
    public static Color HtmlStringToColor(string text) => Color.TryParse(text, out var color) ? color : default;
}
