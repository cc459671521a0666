using DezeveRera.RuvG;
using FrameworkPath = DezeveRera.RuvG.RuvGamePath;

namespace DezeveRera.lib_Veldrin.RuvG;

/// <summary>The folders and names of a script-driven game; the library's game publishes its own when it is made.</summary>
public sealed class RuvGamePath : FrameworkPath
{
    private static RuvGamePath? _Instance;

    /// <summary>The settings of the library game made last.</summary>
    public static RuvGamePath? instance;

    /// <summary>The game name of the library game made last.</summary>
    public static string? GameNameStatic;

    public RuvGamePath() => SoftShadowHidden = "DezeveRera/Sample";

    public static new RuvGamePath? Instance
    {
        get
        {
            if (instance != null)
                return instance;
            if (RuvGame.Instance is not { } game)
            {
                Log.Error("RuvGame.Instance null, 打包运行时可能会有问题");
                return null;
            }
            _Instance = game.RuvGamePath as RuvGamePath;
            return _Instance;
        }
    }

    /// <summary>Makes a game's settings and name the library's current ones.</summary>
    internal static void Publish(RuvGamePath? settings) => (instance, GameNameStatic) = (settings, settings?.gameName);
}
