namespace Krin.Content.Launcher;

/// <summary>The entry script and its modules, and the launcher's screen.</summary>
public sealed class LauncherContent : ContentSource
{
    /// <summary>The bundle that the scripts load the screen from.</summary>
    public const string ScreenBundle = "launcher/screen";

    public override void Build(ContentOutput output)
    {
        output.Scripts("scripts");
        output.Bundle(ScreenBundle).Add(LauncherScreen.Build());
    }
}
