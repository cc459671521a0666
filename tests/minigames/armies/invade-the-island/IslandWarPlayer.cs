using IslandWar;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>
/// Plays as a person would, through the pointer alone: opens the embattle view, drags the cards that it can pay for onto
/// the boats' free places, starts the battle and taps the sea once for each boat. To lose, it sails with its first card
/// only.
/// </summary>
public sealed class IslandWarPlayer(Pointer pointer, Func<bool> isDecided) : IGamePlayer
{
    private const int Beat = 20;
    private const float Seconds = 240;

    /// <summary>Points of the sea before the west shore, one for each boat, spread along the shore.</summary>
    private static readonly Vector3[] LaunchPoints =
    [
        new(-40, -0.3f, 0),
        new(-40, -0.3f, 6),
        new(-40, -0.3f, -6),
        new(-40, -0.3f, 12),
    ];

    private static WorldManager? World => WorldManager.Instance;

    public void Win() => Play(cards: int.MaxValue);

    public void Lose() => Play(cards: 1);

    private void Play(int cards)
    {
        Until(() => World is { CurGameState: EGameState.Ready });
        if (World is not { } world)
            return;
        Press(world.Screen.mEmbattleBtn!);
        pointer.Wait(40);
        for (var placed = 0; placed < cards && world.Screen.Cards.FirstOrDefault(IsPlayable) is { } card; placed++)
        {
            if (FreePlace(world) is not { } place)
                break;
            pointer.Drag(
                Pointer.PixelOf((LayoutRect)card.Transform),
                Pointer.PixelOf(world.ReadyMgr.Camera!, place.Transform.Position)
            );
            pointer.Wait(Beat);
        }
        Press(world.Screen.mSureForEmbattleBtn!);
        Press(world.Screen.mBattleBtn!);
        pointer.Wait(90);
        for (var boat = 0; world.Screen.GetBattleSoliderGroupNum() > 0 && boat < LaunchPoints.Length * 2; boat++)
        {
            pointer.Tap(Pointer.PixelOf(world.BattleMgr.Camera!, LaunchPoints[boat % LaunchPoints.Length]));
            pointer.Wait(Beat * 3);
        }
        Until(isDecided);
    }

    private static bool IsPlayable(SoliderCardUI card) =>
        card.Owner.IsActiveInTree && World!.Screen.CheckEnergyEnough(card.SoliderID);

    private static EmbattleSlot? FreePlace(WorldManager world) =>
        world
            .ReadyMgr.Boats.Where(boat => boat.IsUnlock)
            .SelectMany(boat => boat.mSlotArr)
            .FirstOrDefault(slot => slot.SoliderID < 0);

    private void Press(Button button)
    {
        pointer.Tap(Pointer.PixelOf((LayoutRect)button.Transform));
        pointer.Wait(Beat);
    }

    private void Until(Func<bool> condition)
    {
        for (float left = Seconds; left > 0 && !condition(); left -= EngineTest.FrameTime * Beat)
            pointer.Wait(Beat);
    }
}
