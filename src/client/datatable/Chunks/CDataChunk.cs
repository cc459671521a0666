/*
 * Reads one binary data file and hands its contents to an IDataObjectCreator. Init checks the file
 * and the encoding and picks the byte order; LoadDataArea then loads the bytes, reads the head,
 * and has PlaceReaders cut the rest into index, record and variable-length areas. The areas follow
 * one another and are found by their lengths alone, so they must be taken in file order.
 */
using System.Text;

namespace basetools.DataCenterLite;

/// <summary>
/// One data file: a head, the index heads, the index entries, the records, and the texts and dynamic arrays that
/// they point into. It is read afresh at each export.
/// </summary>
public sealed class CDataChunk : ErrorKeeper
{
    private const int GbkCodePage = 936;

    private int m_iFileID;
    private string m_strDataFile = "";
    private IExternalFileSystem m_pFileSystem = new CDefaultFileSystem();
    private Encoding m_pStringEncoding = Encoding.UTF8;
    /// <summary>
    /// Serves as a pattern for the byte order: ReadFile clones it, so no cursor position carries
    /// over from one reading to the next.
    /// </summary>
    private CStreamReaderBase m_pStreamReader = new CStreamReader_LittleEndian();

    /// <summary>The head of the last reading.</summary>
    public TDataTrunkHead m_stTrunkHead { get; private set; }

    public bool Init(
        int iFileID,
        string strDataFile,
        IExternalFileSystem pFileSystem,
        bool bLittleEndian,
        EN_STRING_ENCODING enCodePage
    )
    {
        if (!pFileSystem.IsFileExist(strDataFile))
            return Fail($"{strDataFile}文件不存在");
        if (EncodingOf(enCodePage) is not { } encoding)
            return Fail($"遇到了不支持的字符编码  {enCodePage}");
        (m_iFileID, m_strDataFile, m_pFileSystem, m_pStringEncoding) = (iFileID, strDataFile, pFileSystem, encoding);
        m_pStreamReader = bLittleEndian ? new CStreamReader_LittleEndian() : new CStreamReader_BigEndian();
        return true;
    }

    /// <summary>Hands the entries of every index to the creator, then the records. A failure names the stage it came in.</summary>
    public bool LoadDataArea(IDataObjectCreator pDataParser)
    {
        // Set anew before each step, so that the single catch can say where the reading stopped.
        string stage = "读取文件时发生异常";
        try
        {
            var file = ReadFile();
            stage = "加载数据块头结构发生异常";
            m_stTrunkHead = TDataTrunkHead.Read(file);
            stage = "加载索引头结构发生异常";
            var (indexes, records) = PlaceReaders(file);
            stage = "加载索引数据发生异常";
            foreach (var (number, (count, entries)) in indexes.Index())
                Require(pDataParser.OnCreateIndexObject(m_iFileID, number, entries, count), pDataParser);
            stage = "加载记录数据发生异常";
            Require(pDataParser.OnCreateDataObject(m_iFileID, records, (int)m_stTrunkHead.dwRecordNums), pDataParser);
            return true;
        }
        catch (Exception error)
        {
            return Fail($"{stage}.  File:{m_strDataFile}     Reason:{error.Message}");
        }
    }

    /// <summary>
    /// GBK is asked of the code-page provider directly, since .NET does not offer code page 936 by
    /// default.
    /// </summary>
    private static Encoding? EncodingOf(EN_STRING_ENCODING codePage) =>
        codePage switch
        {
            EN_STRING_ENCODING.enStringEncoding_gbk => CodePagesEncodingProvider.Instance.GetEncoding(GbkCodePage),
            EN_STRING_ENCODING.enStringEncoding_utf8 => Encoding.UTF8,
            _ => null,
        };

    /// <summary>
    /// Turns a false result into an exception, so that a creator's failure ends the loading just as
    /// a damaged file does and is reported with its stage.
    /// </summary>
    private static void Require(bool succeeded, IDataObjectCreator creator)
    {
        if (!succeeded)
            throw new InvalidDataException(creator.GetLastError());
    }

    private CStreamReaderBase ReadFile()
    {
        byte[] bytes = m_pFileSystem.ReadAllBytes(m_strDataFile) ?? throw new IOException(m_pFileSystem.GetLastError());
        var file = m_pStreamReader.Clone();
        file.SetStream(bytes, 0, bytes.Length, m_pStringEncoding);
        return file;
    }

    /// <summary>Every area must lie within the file, which bounds every count before anything is made.</summary>
    private ((int Count, IDataChunk Entries)[] Indexes, IDataChunk Records) PlaceReaders(CStreamReaderBase file)
    {
        var head = m_stTrunkHead;
        // ToList reads all the heads now, before the areas are taken from the same cursor.
        var indexHeads = Enumerable.Range(0, head.wIndexNums).Select(_ => TDataIndexHead.Read(file)).ToList();
        var indexAreas = indexHeads.ConvertAll(index => file.TakeArea(index.dwLen));
        // A record length of 0 counts as 1, so 500 records need at least 500 bytes and the count
        // cannot exceed the file's size. The product is made in ulong: 70000 records of 70000
        // bytes ask for 4,900,000,000 bytes and are refused, where 32 bits would wrap to
        // 605,032,704.
        var recordArea = file.TakeArea((ulong)Math.Max(head.dwRecordLen, 1) * head.dwRecordNums);
        // The importers share this one cursor, which works because they set its position before
        // they read from it.
        var variableArea = file.TakeArea((ulong)file.Remaining);
        return (
            [.. indexHeads.Zip(indexAreas, (index, area) => (index.EntryCount, Importer(area, index.dwKeyLen)))],
            Importer(recordArea, head.dwRecordLen)
        );

        IDataChunk Importer(CStreamReaderBase area, uint objectLength) =>
            new CDataChunkImporter(area, variableArea) { ObjectLength = objectLength };
    }
}
