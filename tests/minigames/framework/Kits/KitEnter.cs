using xq;

namespace DezeveRera.RuvG.Tests;

/// <summary>The smallest game that the kit's parts play in: a root that holds its opening, and nothing else.</summary>
public sealed class KitEnter : MiniGameEntry<KitEnter>
{
    protected override void OnOpen()
    {
        SpawnRoot(new Template("Kit"));
        BeginPlay();
    }
}
