namespace DorArIra;

/// <summary>The game's coloured log lines, written only while <see cref="GameDefine.BOOL_LOG"/> is on.</summary>
public static class Log
{
    public static void BIU(object? message)
    {
        if (GameDefine.BOOL_LOG)
            Krin.Engine.Log.Info($"<color=yellow>{message}</color>");
    }

    public static void Error(object? message)
    {
        if (GameDefine.BOOL_LOG)
            Krin.Engine.Log.Error($"<color=red>{message}</color>");
    }
}
