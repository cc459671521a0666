namespace Krin.Testing.Games;

/// <summary>
/// The table of the games' texts that the launcher's scripts set up before any game opens, from the same script: a
/// game opened through its contract in a test reads its English texts from it, as it does under the launcher.
/// </summary>
public static class LauncherTexts
{
    private const string Script = "tiny_data_mid.lua";

    private static readonly Lazy<string> Source = new(Read);

    /// <summary>Sets the table up in the program's script environment, which each test starts afresh.</summary>
    public static void Install() => Krin.Script.LuaEnvironment.LuaEnv?.Run(Source.Value, Script);

    private static string Read()
    {
        using var stream = typeof(LauncherTexts).Assembly.GetManifestResourceStream(Script)!;
        return new StreamReader(stream).ReadToEnd();
    }
}
