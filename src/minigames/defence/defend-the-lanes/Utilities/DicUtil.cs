namespace DezeveRera.ZovoDeruzir.Utilities;

public static class DicUtil
{
    /// <summary>The lists by their place in the array.</summary>
    public static UDictionary<int, List<T>> CombinePosDic<T>(List<T>[] lists)
    {
        var combined = new UDictionary<int, List<T>>();
        foreach (var (index, list) in lists.Index())
            combined[index] = list;
        return combined;
    }
}
