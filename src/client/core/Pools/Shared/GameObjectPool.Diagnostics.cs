namespace Krin.Base;

// What the pool can tell about itself, and the log calls that append the scripts' traceback.
public sealed partial class GameObjectPool
{
    /// <summary>Gives the scripts' current traceback; set once the entry script has run.</summary>
    public static Func<string?>? PrintTraceBack;

    /// <returns>The text logged.</returns>
    public static string PrintError(string? str)
    {
        var text = WithTraceBack(str);
        Log.Error(text);
        return text;
    }

    /// <summary>Logs a failure that a callback raised into the engine, which counts as an exception.</summary>
    /// <returns>The text logged.</returns>
    public static string PrintFault(string? str)
    {
        var text = WithTraceBack(str);
        Log.Write(LogLevel.Exception, text);
        return text;
    }

    public static void PrintWarning(string? str) => Log.Warning(WithTraceBack(str));

    public static void PrintLog(string? str) => Log.Info(WithTraceBack(str));

    /// <summary>With developer facilities, reports pooled instances that still hang under this one.</summary>
    public static void CheckRef(EngineObject? obj)
    {
        if (!BuildSettings.DeveloperFacilities)
            return;

        if (obj == null)
            PrintError("CheckRef:null");
        else if (obj is SceneObject outer)
            ReportNested(outer);
    }

    /// <summary>A bundle name for each handed-out instance that its user has destroyed.</summary>
    public static string[] CorruptedObjectPools() =>
        [.. ms_Object2Pools.Where(held => !held.Key.IsAlive).Select(held => held.Value.AssetBundleName)];

    public static void ShowPoolLog()
    {
        foreach (var pool in AllPools)
            Log.Error($"pool log {pool.AssetBundleName} {pool.countActive}  {pool.prefab?.Name}");
    }

    /// <summary>The idle instances, counted by name.</summary>
    public static List<BaseGameObjectInfo> GetPoolList() =>
        [
            .. (ms_PoolRootTrans?.Children ?? [])
                .GroupBy(idle => idle.Name.Replace("(Clone)", ""))
                .Select(alike => new BaseGameObjectInfo
                {
                    orgObjName = alike.Key,
                    refrence = alike.Count(),
                    assetbundleName = GetABNamePoolObj(alike.Key),
                }),
        ];

    /// <summary>The bundle of the first pool whose template has this name.</summary>
    public static string? GetABNamePoolObj(string objName) =>
        AllPools.FirstOrDefault(pool => pool.prefab != null && pool.prefab.Name == objName)?.AssetBundleName;

    private static string WithTraceBack(string? text) => $"{text}||{PrintTraceBack?.Invoke()}";

    private static void ReportNested(SceneObject outer)
    {
        foreach (var inner in outer.GetComponentsInChildren<Transform>())
        {
            if (inner.Owner != outer && IsHandedOut(inner.Owner))
                PrintError($"Try to destroy [{outer.Transform.Path}] that contain another obj: [{inner.Path}]");
        }
    }
}
