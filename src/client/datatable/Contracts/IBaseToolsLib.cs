namespace basetools;

/// <summary>The data-table library: a factory of its parts.</summary>
public interface IBaseToolsLib
{
    IDataCenterLite CreateDataCenter();
}
