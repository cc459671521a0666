namespace Krin.Content.Launcher;

/// <summary>The entry script and its modules.</summary>
public sealed class LauncherContent : ContentSource
{
    public override void Build(ContentOutput output) => output.Scripts("scripts");
}
