using Krin.Content.Holes;
using Krin.MiniGames.Arena.Holes;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>A hole game opened in the test's process on its content, with the paths that it asked for in order.</summary>
public abstract class HoleGameTest<TEntry, TGame>(HoleParts<TGame> parts) : HostedGameTest<TEntry>
    where TEntry : HoleEntry<TEntry, TGame>, new()
    where TGame : IHoleGame
{
    private const string Texts = "id,text,chinese\n26400001,Swallow the weapons!,吞噬武器\n";

    protected List<string> Asked { get; } = [];

    /// <summary>Whether the loader answers the language table.</summary>
    protected bool HasTexts { get; set; } = true;

    protected static HoleRegistry<TGame> Registry => HoleRegistry<TGame>.Getinstance;

    protected override EngineObject? Asset(string path)
    {
        Asked.Add(path);
        return HoleContent<TGame>.AssetAt(parts, path, HasTexts ? Texts : null);
    }

    /// <summary>Opens a level and steps until its hole, HUD and weapons have started.</summary>
    protected void OpenStarted(int level)
    {
        Open(level);
        StepUntil(() =>
            Registry.countDown is { fMaxtime: > 0 }
            && Registry.getDown is not null
            && Registry.playerMove is { fPlayerLevel: 1 }
        );
    }

    /// <summary>Puts the hole at a point of the field, as the stick would, with its opening.</summary>
    protected static void MoveHoleTo(Vector3 point)
    {
        var hole = Registry.blackHole!;
        hole.Transform.Position = point with { Y = hole.Transform.Position.Y };
        hole.CreateMesh();
    }

    protected static IEnumerable<Transform> Pickups =>
        Registry.levelManager!.Transform.GetChild(1).Children.SelectMany(group => group.Children);
}
