/*
 * Pairs an XML description with one binary file for each table. Write collects the layouts of
 * records and indexes, describes them beside the files, and has a new ChunkWriter encode each
 * table; given a mask, it also passes the XML through Code. RECORD_LEN comes from the same
 * RowLength that ChunkWriter checks its rows against, so the two agree.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Xml.Linq;

namespace Krin.Packing;

/// <summary>Writes tables as a data set: a description and a binary file for each, numbered in the order given.</summary>
public static class DataSet
{
    private const uint CodedMagic = 0xC9B2F1BA;

    /// <param name="firstWordMask">The client's mask, to write the description in its coded form.</param>
    /// <returns>The files, each under its name, to be added to one bundle.</returns>
    public static TextAsset[] Write(string descriptionName, IReadOnlyList<DataTable> tables, uint? firstWordMask = null)
    {
        // Only the first rows with a layout name are described, so rows that share a name must
        // share their fields.
        var layouts = tables.SelectMany(table => table.Indexes.Prepend(table.Records)).DistinctBy(rows => rows.Layout);
        var root = new XElement(
            "DataSet",
            new XElement("FileInfo", tables.Select(DescribeFile)),
            new XElement("StructDefine", layouts.Select(DescribeLayout))
        );
        byte[] xml = Encoding.UTF8.GetBytes(root.ToString());
        return
        [
            new TextAsset(firstWordMask is { } mask ? Code(xml, mask) : xml) { Name = descriptionName },
            .. tables.Select(table => new TextAsset(new ChunkWriter(table).Write()) { Name = table.FileName }),
        ];
    }

    /// <summary>
    /// The id is the table's position, counted from 0, so reordering the tables renumbers them.
    /// </summary>
    private static XElement DescribeFile(DataTable table, int id) =>
        new(
            "File",
            new XAttribute("FILEID", id),
            new XAttribute("BIN_FILE_NAME", table.FileName),
            new XAttribute("STRCUT_NAME", table.Records.Layout),
            new XAttribute("RECORD_LEN", ChunkWriter.RowLength(table.Records)),
            new XAttribute("STR_ENCODING", table.IsGbk ? 0 : 1),
            new XAttribute("LITTLE_ENDIAN", table.IsBigEndian ? 0 : 1),
            new XAttribute("INDEX_NUMS", table.Indexes.Length),
            table.Indexes.Select((index, number) => new XAttribute($"INDEX_NAME_{number}", index.Layout))
        );

    private static XElement DescribeLayout(DataRows rows) =>
        new(
            rows.Layout,
            rows.Fields.Select(field => new XElement(
                "Field",
                new XAttribute("NAME", field.Name),
                new XAttribute("FIELD_TYPE", field.Type),
                new XAttribute("FIELD_COUNT", field.Count)
            ))
        );

    /// <summary>
    /// Chains the words: each is XORed with the coded word before it, the first with the mask.
    /// Words 1 and 2 under mask 4 become 5 and 7.
    /// </summary>
    private static byte[] Code(byte[] text, uint mask)
    {
        // Rounds up to whole words, leaving zeros after the text: 5 bytes take 2 words. The head
        // keeps the unpadded length, so a reader can drop them.
        uint[] words = new uint[(text.Length + sizeof(uint) - 1) / sizeof(uint)];
        text.CopyTo(MemoryMarshal.AsBytes(words.AsSpan()));
        for (int i = 0; i < words.Length; i++)
            mask = words[i] ^= mask;
        const byte CharSize = 1;
        const int Version = 1,
            ReservedBytes = 16;
        return
        [
            .. BitConverter.GetBytes(CodedMagic),
            .. BitConverter.GetBytes(Version),
            CharSize,
            .. new byte[ReservedBytes],
            .. BitConverter.GetBytes(text.Length),
            .. MemoryMarshal.AsBytes(words.AsSpan()),
        ];
    }
}
