/*
 * Fills a Lua table with the same records in two ways and times both. Run writes the rows as a
 * data set, opens it through an in-memory file system and exposes the export to Lua as a function.
 * The other side runs the rows as Lua source text, prepared before the timing. DropTables then
 * clears up between rounds.
 */
using System.Text;
using basetools;
using Krin.Packing;
using Krin.Script;

namespace Krin.Benchmarking.Transport;

/// <summary>Exporting 100,000 records against LuaJIT loading the same table from source.</summary>
public static class DataTableBenchmark
{
    private const int Records = 100_000;

    // A function of Lua source may hold only so many constants.
    private const int RecordsInChunk = 10_000;

    [Benchmark("datatable")]
    public static Comparison Run()
    {
        // The order here must match the order of values in the rows below, which carry no names.
        DataField[] fields =
        [
            new("id", "int32"),
            new("name", "string"),
            new("level", "uint8"),
            new("power", "double"),
            new("icon", "string"),
            new("cost", "int32", Count: 3),
        ];
        // Record 250 becomes level 50, power 62.5, icon icons/0 and cost 250, 2, 3. The remainder
        // keeps the level below 100, within a uint8.
        var rows = Enumerable
            .Range(1, Records)
            .Select(object[] (id) => [id, $"Hero {id}", id % 100, id * 0.25, $"icons/{id % 50}", new[] { id, 2, 3 }])
            .ToList();
        var files = new GameSchemeMgr.AssetBundleFileSystem();
        foreach (var file in DataSet.Write("set", [new DataTable("heroes", new DataRows("Hero", fields, rows))]))
            files.schemeBytes_[file.Name] = file.Bytes;
        var center = CBaseToolsExporter.CreateBaseToolsLib().CreateDataCenter();
        center.OpenDataSet("set", "", files);
        // Ten sources result, and each appends its own table to the global loaded, which must
        // exist before they run.
        var sources = rows.Chunk(RecordsInChunk)
            .Select(chunk =>
                Encoding.UTF8.GetBytes($"loaded[#loaded + 1] = {{\n{string.Concat(chunk.Select(AsSource))}}}")
            )
            .ToList();

        using var lua = new ScriptEnvironment();
        lua.Register(
            "export",
            stack =>
                center.ExportDataToLua(new GameSchemeMgr.LuaInstance(stack), -1, 0)
                    ? 0
                    : throw new InvalidDataException(center.GetLastError())
        );
        return Measure.Compare(() => lua.Run("export({})"), LoadSources, rounds: 11, afterRound: DropTables);

        void LoadSources()
        {
            lua.Run("loaded = {}");
            sources.ForEach(source => lua.Run(source));
        }

        void DropTables()
        {
            // Without this, the tables of one round would still be there to be collected during
            // the timing of the next.
            lua.Run("loaded = nil");
            lua.CollectGarbage();
        }
    }

    /// <summary>
    /// The explicit [0] makes the list count from zero: the two values after it land at 1 and 2.
    /// </summary>
    private static string AsSource(object[] row) =>
        $"{{id={row[0]},name=\"{row[1]}\",level={row[2]},power={row[3]},icon=\"{row[4]}\",cost={{[0]={row[0]},2,3}}}},\n";
}
