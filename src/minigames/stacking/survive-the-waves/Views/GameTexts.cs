namespace LiveMoreLevel;

/// <summary>The game's texts by id, read from its language table as the level loads.</summary>
public sealed class GameTexts
{
    public Dictionary<int, string> Table { get; } = [];

    public string this[int id] => Table.GetValueOrDefault(id, "");

    /// <summary>Takes the texts of the game's ids from the loaded language table.</summary>
    public void Read(Func<int, string> text)
    {
        Table.Clear();
        for (int id = TextIds.First; id <= TextIds.Last; id++)
            if (text(id) is { Length: > 0 } found)
                Table[id] = found;
    }
}
