using Krin.Engine.Rendering;
using Krin.Script;

namespace UI.UIExtend;

// The script table of records and the script functions that fill the tiles.
public partial class ScrollRectTable
{
    private const string ReportTable = "scrollrect_table_report";

    public static string DataInsertStr = Lines(
        "return function(data,index,script)",
        "      if script.data==nil then script.data={} end",
        "      table.insert(script.data,index,data)",
        "  end"
    );
    public static string DataRemoveStr = Lines(
        "return function(data,index,script)",
        "      table.remove(data,index)",
        "  end"
    );
    public static string DataGetLenStr = Lines("onGetLen = function(data)", "      return data and #data", "  end");
    public static LuaFunction? onDataRemove;
    public static LuaFunction? onDataInsert;
    public static Func<object, int>? onGetLen;

    /// <summary>(item, index, record): fills a tile.</summary>
    public LuaFunction? onItemRender;

    /// <summary>(item, index): a tile is about to be destroyed.</summary>
    public LuaFunction? onItemDispose;

    /// <summary>(item, index, record): a tile was given a record; hiding it until it is rendered is then up to this function.</summary>
    public LuaFunction? onPreRender;
    public LuaFunction? onItemRenderComplete;

    /// <summary>Called after <see cref="onItemRender"/>. The record's handle lasts for the call.</summary>
    public Action<ScrollRectItem, int, LuaTable?>? onItemRenderCS;

    /// <summary>When not 0, the scripts' report table makes the render and dispose calls, so that it sees their errors.</summary>
    public int reportError;
    public LuaFunction? onItemRenderReport;
    public LuaFunction? onItemDisposeReport;
    public LuaTable? scrollReport;
    public LuaTable? _data;

    /// <summary>The records. Setting it renders nothing: follow with <see cref="Refresh(int, int)"/>.</summary>
    public LuaTable? data
    {
        get => _data;
        set
        {
            Replace(value);
            CalcPage();
        }
    }

    [NotSaved]
    public int recordCount { get; set; }

    public ScriptEnvironment? luaEnv => LuaManager.Instance?.luaEnv;

    /// <summary>Like setting <see cref="data"/>, for a table that cannot be counted.</summary>
    public void SetData(LuaTable? data, int len)
    {
        Replace(data);
        SetRangeSymbol(recordCount = len);
    }

    /// <summary>Counts the records and sizes the content for them.</summary>
    public void CalcPage()
    {
        if (_data != null && onGetLen == null)
        {
            _data.Environment.Run(DataGetLenStr, "Init");
            onGetLen = _data.Environment.Globals.Get<Func<object, int>>(nameof(onGetLen));
        }
        SetRangeSymbol(recordCount = _data == null ? 0 : onGetLen!(_data));
    }

    public LuaTable? GetDataFromIndex(int index) => _data?.Get<LuaTable>(index + 1);

    /// <summary>Inserts before a record counted from 0, or appends for any other index. Returns the index used.</summary>
    public int InsertData(object? item, int index)
    {
        if (index < 0 || index >= recordCount)
            index = recordCount;
        (onDataInsert ??= Compile(DataInsertStr, nameof(onDataInsert)))?.Invoke(item, index + 1, this);
        CalcPage();
        return index;
    }

    /// <summary>Returns the index, or -1 when there is no such record.</summary>
    public int RemoveDataAt(int index)
    {
        if (index < 0 || index >= recordCount)
            return -1;
        (onDataRemove ??= Compile(DataRemoveStr, nameof(onDataRemove)))?.Invoke(_data, index + 1, this);
        CalcPage();
        return index;
    }

    public int RemoveChild(ScrollRectItem item) => RemoveDataAt(GetIndex(item));

    public void CallLuaFunctionItem(ScrollRectItem item, int index, object? record) =>
        (onItemRenderReport ??= scrollReport?.Get<LuaFunction>(nameof(onItemRender)))?.Call(
            item,
            index,
            record,
            onItemRender
        );

    public void CallLuaFunctionDispose(ScrollRectItem item, int index) =>
        (onItemDisposeReport ??= scrollReport?.Get<LuaFunction>(nameof(onItemDispose)))?.Invoke(
            item,
            index,
            onItemDispose
        );

    private static string Lines(params string[] lines) => string.Join("\r\n", lines);

    private static void Release<T>(ref T? handle)
        where T : LuaHandle
    {
        handle?.Dispose();
        handle = null;
    }

    private LuaFunction? Compile(string chunk, string name) => luaEnv?.Run(chunk, name)[0] as LuaFunction;

    private object? RecordAt(int index) => index < recordCount ? _data?[index + 1] : null;

    private void Replace(LuaTable? table)
    {
        if (!ReferenceEquals(table, _data))
            Release(ref _data);
        _data = table;
        Clear();
        CalcBounds();
    }

    private void Fill(ScrollRectItem tile, int index)
    {
        object? record = RecordAt(index);
        using (record as IDisposable)
        {
            if (reportError != 0)
                CallLuaFunctionItem(tile, index + 1, record);
            else
                onItemRender?.Invoke(tile, index + 1, record);
            onItemRenderCS?.Invoke(tile, index + 1, (LuaTable?)record);
        }
    }

    private void AskWhetherToReport()
    {
        scrollReport ??= luaEnv?.Globals.Get<LuaTable>(ReportTable);
        using var ask = scrollReport?.Get<LuaFunction>("getCanReportScrollRect");
        if (ask != null)
            reportError = ask.Call<int>(reportError);
    }

    private void ReleaseHandles()
    {
        Release(ref _data);
        Release(ref scrollReport);
        Release(ref onItemDispose);
        Release(ref onItemRenderComplete);
        Release(ref onPreRender);
        Release(ref onDataInsert);
        Release(ref onDataRemove);
        Release(ref onItemRenderReport);
        Release(ref onItemDisposeReport);
    }
}
