using basetools.DataCenterLite;

namespace basetools;

/// <summary>The way into the data-table library, which knows neither the engine nor the Lua runtime.</summary>
public static class CBaseToolsExporter
{
    public static IBaseToolsLib CreateBaseToolsLib() => new CBaseToolsLib();
}

/// <inheritdoc cref="IBaseToolsLib"/>
public sealed class CBaseToolsLib : IBaseToolsLib
{
    public IResScript2 CreateResScript(uint dwStartID) => new CResScript2(dwStartID);

    public IDataCenterLite CreateDataCenter() => new CDataCenterLite(this);
}
