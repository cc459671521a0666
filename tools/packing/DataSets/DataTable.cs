namespace Krin.Packing;

/// <summary>A field of a record. Its type is a base type such as "int32" or "string", or a dynamic array such as "TFloatArray".</summary>
/// <param name="Count">Above 1, the field is a static array of so many values.</param>
public sealed record DataField(string Name, string Type, int Count = 1);

/// <summary>Rows of one layout. A cell is a number, a text, or for an array field a collection of them.</summary>
public sealed record DataRows(string Layout, DataField[] Fields, IReadOnlyList<object[]> Rows);

/// <summary>One data file of a data set.</summary>
public sealed record DataTable(string FileName, DataRows Records)
{
    public DataRows[] Indexes { get; init; } = [];
    public bool IsBigEndian { get; init; }

    /// <summary>Whether its texts are GBK, not UTF-8.</summary>
    public bool IsGbk { get; init; }
}
