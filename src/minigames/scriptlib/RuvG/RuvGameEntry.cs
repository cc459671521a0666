using DezeveRera.RuvG;
using FrameworkEntry = DezeveRera.RuvG.RuvGameEntry;
using FrameworkGame = DezeveRera.RuvG.RuvGame;

namespace DezeveRera.lib_Veldrin.RuvG;

/// <summary>
/// Starts the library game of its object in its own first step: the managers of the game's object and its active
/// descendants are registered, and no event bus is made for it.
/// </summary>
[ScrptsOrder(EScriptsOrder.Init)]
public sealed class RuvGameEntry : RuvMono
{
    protected override void OnCreate() => Owner.GetComponent<FrameworkGame>()?.SetAsInstance();

    protected override void OnFirstFrame()
    {
        if (Owner.GetComponent<FrameworkGame>() is { } game)
            StartRoutine(FrameworkEntry.StartGame(game));
    }
}
