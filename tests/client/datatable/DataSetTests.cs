/*
 * Opens binary data sets through the data center, exports them into Lua tables and compares the
 * tables, printed as text, with what was expected. A data set is an XML description plus one chunk
 * per file, held in the in-memory file system that the constructor fills with a hand-made pair.
 * Tests replace or damage entries there and then call Export, which returns either the printed
 * table or the reason for the refusal. Others let DataSet.Write produce the files, so that writer
 * and reader are checked against each other.
 */
using System.Text;
using basetools;
using Krin.Client.Tests.Script;
using Krin.Packing;
using Krin.Script;

namespace Krin.Client.Tests.DataTables;

public sealed class DataSetTests : ScriptHostTest
{
    /// <summary>
    /// Object ids run from 0 to 9, which is why maxobjid is 9. RECORD_LEN follows from the fields
    /// of Row: 4 bytes for the pointer to the name, 3 * 2 for the sizes and 4 for the array, 14 in
    /// all. The text is pure ASCII, so encoding it as UTF-8 agrees with the declared gb2312.
    /// Several tests replace exact fragments of it, and a changed fragment would turn their
    /// replacement into a no-op.
    /// </summary>
    private const string HandMadeDescription = """
        <?xml version="1.0" encoding="gb2312"?>
        <Set magic="xd107" maxobjid="9"><N _r_nid_="0" _r_nname_="root">
          <N _r_nid_="1" _r_nname_="FileInfo">
            <N _r_nid_="2" FILEID="0" BIN_FILE_NAME="a.bin" RECORD_LEN="14" LITTLE_ENDIAN="0" STRCUT_NAME="Row" INDEX_NAME_0="Key"/>
          </N>
          <N _r_nid_="3" _r_nname_="StructDefine">
            <N _r_nid_="4" _r_nname_="Key"><N _r_nid_="5" NAME="id" FIELD_TYPE="uint16"/></N>
            <N _r_nid_="6" _r_nname_="Row">
              <N _r_nid_="7" NAME="name" FIELD_TYPE="int8" IS_POINTER="1"/>
              <N _r_nid_="8" NAME="size" FIELD_TYPE="int16" FIELD_COUNT="3"/>
              <N _r_nid_="9" NAME="drops" FIELD_TYPE="TUint32Array"/>
            </N>
          </N>
        </N></Set>
        """;

    /// <summary>
    /// Numbers are big-endian, matching LITTLE_ENDIAN="0": the index entry 0102 comes out as id
    /// 258. The record holds 0 and 5 in place of its name and array, their offsets in the data
    /// behind it, where the text with its terminator fills the first five bytes.
    /// </summary>
    private static readonly byte[] HandMadeChunk = Convert.FromHexString(
        "FFEEDDBB"
            + "00000000"
            + "0001"
            + "0000000E"
            + "00000001"
            + new string('0', 66) // the head
            + "00000000"
            + "00000002"
            + "00000002"
            + "0102" // one index of one entry
            + "00000000"
            + "0001FFFF0003"
            + "00000005" // the record
            + "D3C2D5DF00"
            + "00000001"
            + "FFFFFFFF"
    ); // its text in GBK, and its array

    private readonly GameSchemeMgr.AssetBundleFileSystem files = new();
    private IDataCenterLite? center;

    /// <summary>
    /// The array is shared by all tests of the class, so each instance gets its own copy of the
    /// chunk. The export callback reads center when it is called, not when it is registered, and
    /// therefore works with the data center that Export has just created.
    /// </summary>
    public DataSetTests()
    {
        (files.schemeBytes_["set"], files.schemeBytes_["a.bin"]) = (
            Encoding.UTF8.GetBytes(HandMadeDescription),
            [.. HandMadeChunk]
        );
        Lua.Register(
            "export",
            stack =>
            {
                stack.Push(center!.ExportDataToLua(new GameSchemeMgr.LuaInstance(stack), -1, stack.Read<int>(1)));
                // Two arguments and one pushed result make three. A different height means that
                // the export left values behind or took too many, which would corrupt later calls.
                return stack.Top == 3
                    ? 1
                    : throw new InvalidOperationException("The export left the stack unbalanced.");
            }
        );
        // Lua's pairs has no fixed order, so the parts are sorted as text; without that the
        // expected strings would match by chance.
        Lua.Run(
            """
            function show(value)
              if type(value) ~= "table" then return tostring(value) end
              local parts = {}
              for key, item in pairs(value) do parts[#parts + 1] = key .. "=" .. show(item) end
              table.sort(parts)
              return "{" .. table.concat(parts, " ") .. "}"
            end
            """
        );
    }

    /// <summary>
    /// In the printed result the outer 0 is the file id, 1 holds the indexes, 2 the records and
    /// iRecordLen the record size. Index positions count from 0, records from 1.
    /// </summary>
    [Fact]
    public void A_big_endian_gbk_chunk_laid_out_by_hand_becomes_tables() =>
        Assert.Equal(
            "{0={1={0={1={id=258}}} 2={1={drops={count=1 data={0=4294967295}} name=勇者 size={0=1 1=-1 2=3}}} iRecordLen=14}}",
            Export()
        );

    /// <summary>
    /// The record length of 62 adds up from 42 bytes of plain numbers (1+1+2+2+4+4+8+8+4+8), 4 each
    /// for the string and the two arrays, and 2 * 4 for the string pair z. The key index has no
    /// entries and must come out as an empty table. Both rows expect the same text, so neither byte
    /// order, text encoding nor coding may show in the result.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Every_type_comes_through_from_the_writer(bool bigEndianGbk, bool coded)
    {
        string[] types =
        [
            "int8",
            "uint8",
            "int16",
            "uint16",
            "int32",
            "uint32",
            "int64",
            "uint64",
            "float",
            "double",
            "string",
            "TInt8Array",
            "TDoubleArray",
        ];
        DataField[] fields =
        [
            .. types.Select((type, i) => new DataField($"{(char)('a' + i)}", type)),
            new("z", "string", Count: 2),
        ];
        object[] row =
        [
            -1,
            255,
            -2,
            65535,
            -3,
            uint.MaxValue,
            -5_000_000_000,
            6_000_000_000,
            0.5,
            0.1,
            "勇者",
            new[] { -7 },
            Array.Empty<double>(),
            new[] { "", "x" },
        ];
        var table = new DataTable("all.bin", new DataRows("All", fields, [row]))
        {
            IsBigEndian = bigEndianGbk,
            IsGbk = bigEndianGbk,
            Indexes = [new("Key", [new("at", "int32")], [])],
        };
        foreach (var file in DataSet.Write("set", [table], coded ? CResScriptFileEncrypt.FirstWordMask : null))
            files.schemeBytes_[file.Name] = file.Bytes;

        Assert.Equal(
            "{0={1={0={}} 2={1={a=-1 b=255 c=-2 d=65535 e=-3 f=4294967295 g=-5000000000 h=6000000000 i=0.5 j=0.1 k=勇者 l={count=1 data={0=-7}} m={count=0 data={}} z={0= 1=x}}} iRecordLen=62}}",
            Export()
        );
    }

    /// <summary>
    /// Each row swaps one fragment of the valid description and expects part of the message.
    /// Lowering maxobjid to 8 leaves id 9 above the limit, and dropping LITTLE_ENDIAN makes the
    /// file mark read in the wrong byte order. A FIELD_COUNT of 2000000000 still fits an int and
    /// fails on the mismatch it causes, while 3000000000 exceeds 2147483647 and fails as a number.
    /// </summary>
    [Theory]
    [InlineData("maxobjid=\"9\"", "maxobjid=\"8\"", "注册结点时ID产生异常")]
    [InlineData("_r_nid_=\"9\"", "_r_nid_=\"8\"", "重复的ObjID: 8")]
    [InlineData("StructDefine", "Other", "找不到StructDefine结点")]
    [InlineData("a.bin", "b.bin", "Reason:b.bin文件不存在")]
    [InlineData("FILEID=\"0\"", "FILEID=\"1\"", "文件ID异常")]
    [InlineData("_r_nname_=\"Key\"", "_r_nname_=\"int32\"", "int32  定义已经存在")]
    [InlineData("\"uint16\"", "\"Row\"", "Key.id 数据类型异常")]
    [InlineData("\"uint16\"", "\"data\"", "pFieldType=byte []")]
    [InlineData("STRCUT_NAME=\"Row\"", "", "0 号文件对应的结构定义不存在")]
    [InlineData("INDEX_NAME_0=\"Key\"", "", "不存在0号索引")]
    [InlineData("LITTLE_ENDIAN=\"0\"", "", "加载数据块头结构发生异常.  File:a.bin     Reason:文件识别标记错误")]
    [InlineData("FIELD_COUNT=\"3\"", "FIELD_COUNT=\"2000000000\"", "不符")]
    [InlineData("FIELD_COUNT=\"3\"", "FIELD_COUNT=\"3000000000\"", "数据集文件损坏")]
    [InlineData("FILEID=\"0\"", "FILEID=\"x\"", "数据集文件损坏")]
    [InlineData("maxobjid=\"9\"", "maxobjid=\"nine\"", "数据集文件损坏")]
    [InlineData("_r_nid_=\"5\"", "_r_nid_=\"-5\"", "数据集文件损坏")]
    [InlineData("_r_nid_=\"5\"", "", "数据集文件损坏")]
    [InlineData("version=\"1.0\"", "version=\"2.0\"", "Version number '2.0'")]
    [InlineData("version=\"1.0\"", "version=\"1.1\"", "1.1")]
    public void A_faulty_description_is_refused_with_its_reason(string right, string wrong, string reason)
    {
        files.schemeBytes_["set"] = Encoding.UTF8.GetBytes(HandMadeDescription.Replace(right, wrong));
        Assert.Contains(reason, Export());
    }

    /// <summary>
    /// A reader that called itself for each level would exhaust the stack here, which ends the
    /// whole .NET process instead of failing one test.
    /// </summary>
    [Fact]
    public void A_description_nested_deeper_than_any_stack_still_opens()
    {
        const int Depth = 200_000;
        var chain = new StringBuilder();
        // The new ids go on from 10 to 200009, so maxobjid has to rise to 9 + Depth or the set
        // would be refused for its ids.
        for (int id = 10; id < 10 + Depth; id++)
            chain.Append($"<N _r_nid_=\"{id}\">");
        chain.Insert(chain.Length, "</N>", Depth);
        files.schemeBytes_["set"] = Encoding.UTF8.GetBytes(
            HandMadeDescription
                .Replace("maxobjid=\"9\"", $"maxobjid=\"{9 + Depth}\"")
                .Replace("</N></Set>", $"{chain}</N></Set>")
        );
        Assert.StartsWith("{0={1=", Export());
    }

    /// <summary>
    /// "tagged" and "chunk" damage the hand-made pair, "plain" and "coded" the description that
    /// DataSet.Write produced. Any outcome passes except an exception or an empty text, which would
    /// be a refusal without a reason.
    /// </summary>
    [Theory]
    [Trait("Category", Fuzz.Category)]
    [InlineData("tagged")]
    [InlineData("plain")]
    [InlineData("coded")]
    [InlineData("chunk")]
    public void A_mutated_data_set_opens_or_is_refused_with_a_reason(string form)
    {
        var row = new DataRows(
            "Row",
            [new DataField("id", "int32"), new DataField("name", "string")],
            [
                [7, "x"],
            ]
        );
        var packed = DataSet.Write(
            "set",
            [new DataTable("a.bin", row)],
            form == "coded" ? CResScriptFileEncrypt.FirstWordMask : null
        );
        if (form is "plain" or "coded")
            (files.schemeBytes_["set"], files.schemeBytes_["a.bin"]) = (packed[0].Bytes, packed[1].Bytes);
        var mutated = form == "chunk" ? "a.bin" : "set";
        byte[] valid = files.schemeBytes_[mutated];

        Fuzz.Run(
            valid,
            2000,
            bytes =>
            {
                files.schemeBytes_[mutated] = bytes;
                Assert.NotEmpty(Export());
            }
        );
    }

    /// <summary>
    /// The table is exported under key 0. A number already there fails the first check, a table
    /// there gets as far as the indexes, and an error raised by the target's own metatable must
    /// come back as the reason instead of escaping.
    /// </summary>
    [Theory]
    [InlineData("{ [0] = 5 }", "创建文件时校验失败")]
    [InlineData("{ [0] = {} }", "__PushIndicesArea失败")]
    [InlineData("setmetatable({}, { __newindex = function() error('sealed') end })", "sealed")]
    public void An_unfit_target_is_refused(string target, string reason) => Assert.Contains(reason, Export(target));

    [Fact]
    public void A_cut_or_mutated_chunk_never_crashes_or_allocates_much()
    {
        // The counter adds up everything this thread allocates, including what is collected later.
        // The 92 positions with four exports each make 368 exports, about 270 KB apiece, so
        // trusting a single damaged length near two billion would break the limit.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < HandMadeChunk.Length; i++)
        {
            files.schemeBytes_["a.bin"] = HandMadeChunk[..i];
            // Every proper prefix must be refused, even one that lacks just the last byte.
            Assert.Contains("Reason:", Export());
            foreach (byte value in (byte[])[0, 0x7F, 0xFF])
            {
                files.schemeBytes_["a.bin"] = [.. HandMadeChunk[..i], value, .. HandMadeChunk[(i + 1)..]];
                Assert.InRange(Export().Length, 1, 1000);
            }
        }
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 100_000_000);
    }

    /// <summary>The exported table as text, or the reason why there is none.</summary>
    private string Export(string target = "{}")
    {
        // A new data center for each call keeps the tables and the last error of one attempt out
        // of the next.
        center = CBaseToolsExporter.CreateBaseToolsLib().CreateDataCenter();
        // When the export yields false, the Lua expression yields false too. That is not a string,
        // so the error text is returned, as it is when the set does not open.
        return
            center.OpenDataSet("set", "", files)
            && Lua.Run($"local t = {target} return export(-1, t) and show(t)")[0] is string shown
            ? shown
            : center.GetLastError();
    }
}
