namespace basetools;

/// <summary>The data-table library: a factory of its parts.</summary>
public interface IBaseToolsLib
{
    /// <summary>An empty script whose root has this id.</summary>
    IResScript2 CreateResScript(uint dwStartID);

    IDataCenterLite CreateDataCenter();
}
