using Krin.Content.UntangleTheRopes;
using Krin.Engine.Rendering;
using Krin.Testing.Games;
using VodiveVirovaMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

/// <summary>
/// Presses play, then undoes the level's shuffle tap by tap, passing over ropes that are already free; or, to lose,
/// lifts one plug and moves it back and forth between two free places until the moves run out.
/// </summary>
public sealed class UntanglePlayer(Pointer pointer, UntanglePlan plan, Func<bool> isDecided) : IGamePlayer
{
    private const int LiftFrames = 24;
    private const int SettleFrames = 70;
    private const int MostFrames = 60 * 60;

    private static VodiveVirovaGame Game => Scenes.Find<VodiveVirovaGame>()!;

    private static Camera Camera => Game.gameController!._main!;

    public void Win()
    {
        Play();
        foreach (var move in plan.Solution())
        {
            if (isDecided())
                return;
            if (Game.ropeManager!.GetRope(move.Rope) is not { isFree: false } rope)
                continue;
            MovePlug(rope, move.To);
        }
        WaitForVerdict();
    }

    /// <summary>
    /// Wins after the move that a person who has not yet read the tangle tries first: a plug that carries no bomb
    /// lifted into a free place, and put back where it was.
    /// </summary>
    public void WinAfterAMoveTakenBack()
    {
        Play();
        var rope = Game.ropeManager!.ropes.Values.First(rope => !rope.isFree && rope.ID != plan.Bomb);
        int home = rope.curPlugPlace!.ID;
        var free = Game.plugPlacesManager!.plugPlaces.Values.First(place => place.curRopePlugger is null);
        MovePlug(rope, free.ID);
        MovePlug(rope, home);
        foreach (var move in plan.Solution())
        {
            if (isDecided())
                return;
            if (Game.ropeManager!.GetRope(move.Rope) is { isFree: false } next)
                MovePlug(next, move.To);
        }
        WaitForVerdict();
    }

    /// <summary>
    /// Presses play and does what a board of coloured slots invites: each plug whose own slot is empty goes there, until
    /// every plug is home, however the ropes then wrap.
    /// </summary>
    public void PlugEveryRopeHome()
    {
        Play();
        while (!isDecided() && HomeOfAPlugAway() is var (rope, home))
            MovePlug(rope, home);
    }

    private static (Rope, int)? HomeOfAPlugAway()
    {
        var places = Game.plugPlacesManager!.plugPlaces.Values;
        foreach (var rope in Game.ropeManager!.ropes.Values.Where(rope => !rope.isFree && !rope.IsSameColor()))
            if (
                places.FirstOrDefault(place => place.colorID == rope.colorID && place.curRopePlugger is null) is
                { } home
            )
                return (rope, home.ID);
        return null;
    }

    /// <summary>
    /// Presses play and does what the level screen tells: each plug once into an empty slot, from the rope drawn on top
    /// at the start down to the bottom one, then each plug whose own slot is empty into it, until the verdict.
    /// </summary>
    public void FollowTheHint()
    {
        Play();
        var layers = Scenes.Find<RopeLayers>()!;
        var topFirst = Game.ropeManager!.ropes.Values.OrderByDescending(layers.LayerOf).ToList();
        foreach (var rope in topFirst)
        {
            if (isDecided())
                return;
            if (!rope.IsAlive || rope.isFree)
                continue;
            var empty = Game.plugPlacesManager!.plugPlaces.Values.First(place => place.curRopePlugger is null);
            MovePlug(rope, empty.ID);
        }
        while (!isDecided() && HomeOfAPlugAway() is var (rope, home))
            MovePlug(rope, home);
        WaitForVerdict();
    }

    /// <summary>
    /// Presses play and reads the tangle as the screen teaches: from the rope drawn on top at the start down to the
    /// bottom one, each plug into the slot that puts the plugs in the hangers' order below them, until the verdict.
    /// </summary>
    public void UndoFromTheTop()
    {
        Play();
        var layers = Scenes.Find<RopeLayers>()!;
        var topFirst = Game.ropeManager!.ropes.Values.OrderByDescending(layers.LayerOf).ToList();
        foreach (var rope in topFirst)
        {
            if (isDecided())
                return;
            var inOrder = plan.SolvedPlace(rope.ID);
            if (rope.IsAlive && !rope.isFree && rope.curPlugPlace!.ID != inOrder)
                MovePlug(rope, inOrder);
        }
        WaitForVerdict();
    }

    /// <summary>Presses play and undoes the shuffle but for the moves of one rope, whose plug stays where it is.</summary>
    public void UndoAllBut(int kept)
    {
        Play();
        foreach (var move in plan.Solution().Where(move => move.Rope != kept))
            if (!isDecided() && Game.ropeManager!.GetRope(move.Rope) is { isFree: false } rope)
                MovePlug(rope, move.To);
    }

    /// <summary>Presses play, makes the given moves while the board is undecided, and waits for the verdict.</summary>
    public void Moves(IEnumerable<PlugMove> moves)
    {
        Play();
        foreach (var move in moves)
        {
            if (isDecided())
                return;
            if (Game.ropeManager!.GetRope(move.Rope) is { isFree: false } rope)
                MovePlug(rope, move.To);
        }
        WaitForVerdict();
    }

    /// <summary>Presses play, moves one plug to a place, and waits for what that alone decides.</summary>
    public void MoveOnly(int rope, int place)
    {
        Play();
        MovePlug(Game.ropeManager!.GetRope(rope)!, place);
        WaitForVerdict();
    }

    public void Lose()
    {
        Play();
        while (!isDecided() && Game.NumberOfStepsCurrent > 0)
        {
            var rope = Game.ropeManager!.ropes.Values.First(rope => !rope.isFree);
            var free = Game.plugPlacesManager!.plugPlaces.Values.First(place => place.curRopePlugger is null);
            MovePlug(rope, free.ID);
        }
        WaitForVerdict();
    }

    /// <summary>Presses play and lets the board settle, moving no plug.</summary>
    public void Play()
    {
        pointer.Wait(SettleFrames);
        pointer.Tap(Pointer.PixelOf(Game.menuMain!.Owner.Transform.Find("Start/Play")!.GetComponent<LayoutRect>()!));
        pointer.Wait(SettleFrames);
    }

    private void MovePlug(Rope rope, int place)
    {
        pointer.Tap(Pointer.PixelOf(Camera, rope.ropePlugger.Transform.Position + new Vector3(0, 0.2f, 0)));
        pointer.Wait(LiftFrames);
        var target = Game.plugPlacesManager!.GetPlugPlaceByID(place)!;
        pointer.Tap(Pointer.PixelOf(Camera, target.pluggedPlace.Position));
        pointer.Wait(SettleFrames);
    }

    private void WaitForVerdict()
    {
        for (var frames = 0; frames < MostFrames && !isDecided(); frames += 10)
            pointer.Wait(10);
    }
}
