/*
 * Turns a DataTable into the bytes of its binary file: a head, a short head for each index, the
 * index rows, the record rows and a variable-length area. Rows have a fixed length, so a text or
 * dynamic array goes through Store into that shared area and leaves only its uint32 offset in the
 * row. Write fills the area as it goes, so an instance serves one call; DataSet makes a new one
 * for each table.
 */
using System.Collections;
using System.Text;

namespace Krin.Packing;

/// <summary>Writes one data file.</summary>
internal sealed class ChunkWriter(DataTable table)
{
    private const uint Magic = 0xFFEEDDBB;
    /// <summary>
    /// 4 + 4 + 2 + 4 + 4 bytes of numbers, then 33 for the MD5 text: 32 digits and its closing
    /// zero.
    /// </summary>
    private const int HeadLength = 51;
    private const int IndexHeadLength = 12;
    private const int GbkCodePage = 936;

    private readonly Encoding encoding = table.IsGbk
        ? CodePagesEncodingProvider.Instance.GetEncoding(GbkCodePage)!
        : Encoding.UTF8;
    private readonly List<byte> variableArea = [];

    /// <summary>
    /// A string or dynamic array counts as its 4-byte offset; a number's width comes from encoding
    /// 0. An int32 with Count 3 and a string give 12 + 4 = 16.
    /// </summary>
    public static int RowLength(DataRows rows) =>
        rows.Fields.Sum(field =>
            field.Count
            * (field.Type == "string" || IsDynamic(field) ? sizeof(uint) : LittleEndian(field.Type, 0).Length)
        );

    public byte[] Write()
    {
        List<byte> indexHeads = [],
            body = [];
        foreach (var index in table.Indexes)
        {
            // The offset counts from the start of the body, so it must be taken before this
            // index's rows are added.
            indexHeads.AddRange([
                .. Number("uint32", body.Count),
                .. Number("uint32", RowLength(index) * index.Rows.Count),
                .. Number("uint32", RowLength(index)),
            ]);
            WriteRows(index, body);
        }
        WriteRows(table.Records, body);
        // Only now is the area complete, since index and record rows both add to it.
        body.AddRange(variableArea);

        string md5 = Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData([.. body]));
        return
        [
            .. Number("uint32", Magic),
            .. Number("uint32", HeadLength + IndexHeadLength * table.Indexes.Length + body.Count),
            .. Number("uint16", table.Indexes.Length),
            .. Number("uint32", RowLength(table.Records)),
            .. Number("uint32", table.Records.Rows.Count),
            .. Text(md5),
            .. indexHeads,
            .. body,
        ];
    }

    private static bool IsDynamic(DataField field) => field.Type.EndsWith("Array", StringComparison.Ordinal);

    private static byte[] LittleEndian(string type, object value) =>
        type switch
        {
            "int8" => [(byte)Convert.ToSByte(value)],
            "uint8" => [Convert.ToByte(value)],
            "int16" => BitConverter.GetBytes(Convert.ToInt16(value)),
            "uint16" => BitConverter.GetBytes(Convert.ToUInt16(value)),
            "int32" => BitConverter.GetBytes(Convert.ToInt32(value)),
            "uint32" => BitConverter.GetBytes(Convert.ToUInt32(value)),
            "int64" => BitConverter.GetBytes(Convert.ToInt64(value)),
            "uint64" => BitConverter.GetBytes(Convert.ToUInt64(value)),
            "float" => BitConverter.GetBytes(Convert.ToSingle(value)),
            "double" => BitConverter.GetBytes(Convert.ToDouble(value)),
            _ => throw new ArgumentException($"'{type}' is not a type of number."),
        };

    private void WriteRows(DataRows rows, List<byte> area)
    {
        foreach (object[] row in rows.Rows)
        {
            int start = area.Count;
            foreach (var (field, cell) in rows.Fields.Zip(row))
                area.AddRange(Cell(field, cell));
            // Zip stops at the shorter side, so the number of cells is checked too; the length
            // catches a static array with too many or too few elements.
            if (row.Length != rows.Fields.Length || area.Count - start != RowLength(rows))
                throw new ArgumentException($"A row does not fit the layout '{rows.Layout}'.");
        }
    }

    private byte[] Cell(DataField field, object cell)
    {
        if (field.Count == 1 && !IsDynamic(field))
            return Value(field.Type, cell);
        object[] elements = [.. ((IEnumerable)cell).Cast<object>()];
        if (!IsDynamic(field))
            return [.. elements.SelectMany(element => Value(field.Type, element))];
        // "TFloatArray" gives "float". Two floats are stored as 4 + 2 * 4 = 12 bytes.
        string elementType = field.Type[1..^"Array".Length].ToLowerInvariant();
        return Store([
            .. Number("int32", elements.Length),
            .. elements.SelectMany(element => Number(elementType, element)),
        ]);
    }

    private byte[] Value(string type, object value) =>
        type == "string" ? Store(Text((string)value)) : Number(type, value);

    private byte[] Number(string type, object value) =>
        table.IsBigEndian ? [.. LittleEndian(type, value).Reverse()] : LittleEndian(type, value);

    private byte[] Text(string text) => [.. encoding.GetBytes(text), 0];

    /// <summary>Puts the bytes in the variable-length area and gives their offset.</summary>
    private byte[] Store(byte[] bytes)
    {
        variableArea.AddRange(bytes);
        // The area has already grown: 7 bytes put after 10 give the offset 17 - 7 = 10.
        return Number("uint32", variableArea.Count - bytes.Length);
    }
}
