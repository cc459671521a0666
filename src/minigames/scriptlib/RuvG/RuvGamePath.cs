using DezeveRera.RuvG;
using FrameworkPath = DezeveRera.RuvG.RuvGamePath;

namespace DezeveRera.lib_Veldrin.RuvG;

/// <summary>The folders and names of a script-driven game; the library's game publishes its own when it is made.</summary>
public sealed class RuvGamePath : FrameworkPath
{
    public RuvGamePath() => SoftShadowHidden = "DezeveRera/Sample";

    /// <summary>The settings of the library game that is current; none once it has gone.</summary>
    public static RuvGamePath? instance => RuvGame.Instance?.RuvGamePath as RuvGamePath;

    /// <summary>The game name of the library game that is current.</summary>
    public static string? GameNameStatic => instance?.gameName;

    public static new RuvGamePath? Instance
    {
        get
        {
            if (RuvGame.Instance is not { } game)
            {
                Log.Error("RuvGame.Instance null, 打包运行时可能会有问题");
                return null;
            }
            return game.RuvGamePath as RuvGamePath;
        }
    }
}
