using Krin.Content.LayTheRails;
using Krin.Testing.Games;
using ZoveRerar;

namespace Krin.MiniGames.Boards.Tests.LayTheRails;

/// <summary>
/// Plays a level as a person would, with the pointer alone: takes away the rails that lead nowhere, drags the
/// winning routes cell by cell, flips the switches that send cars the wrong way, and presses Go. It loses by laying
/// the routes that bring the cars in the wrong order where a level has them, else by giving up halfway and going home.
/// </summary>
public sealed class RailPlayer(Pointer pointer, Func<bool> isDecided, int level) : IGamePlayer
{
    private const int FramesACell = 4;
    private const int FramesBetween = 8;

    /// <summary>How long a person looks at a half-laid line before giving the level up.</summary>
    private const int FramesToThink = 60;

    /// <summary>A press let go sooner than this is a tap, which flips a switch under the pointer.</summary>
    private const int FramesOfADrag = 20;
    private const float ReadySeconds = 10;

    private RailPlan Plan => LayTheRailsContent.Plans[level - 1];

    private static ZoveRerar.LevelEnter Level => ZoveRerarEnter.Instance.levelEnter!;

    public void Win() => Play(Plan.Strokes, Plan.Exits);

    /// <summary>Lays the drags that bring the cars in the wrong order where the level has them, else goes home.</summary>
    public void Lose()
    {
        if (Plan.Wrong.Length > 0)
        {
            Play(Plan.Wrong, Plan.WrongExits);
            return;
        }
        AwaitReady();
        Drag(Plan.Strokes[0][..^1]);
        pointer.Wait(FramesToThink);
        pointer.Tap(Pixel(Level.mBattleView!.Btn_Home!));
        pointer.Wait(FramesBetween);
    }

    /// <summary>Lays these strokes, sets the switches, runs the cars, and waits for the verdict.</summary>
    public void Play(Cell[][] strokes, (Cell At, Side Exit)[] exits)
    {
        AwaitReady();
        RemoveStrayRails();
        foreach (var stroke in strokes)
            Drag(stroke);
        SetSwitches(exits);
        pointer.Tap(Pixel(Level.mBattleView!.Btn_Ctrl!));
        for (int frames = 0; frames < 60 * 60 && !isDecided(); frames += FramesBetween)
            pointer.Wait(FramesBetween);
    }

    public void AwaitReady()
    {
        for (float waited = 0; waited < ReadySeconds; waited += EngineTest.FrameTime * FramesBetween)
        {
            if (ZoveRerarEnter.Instance.levelEnter?.mBattleView?.Btn_Ctrl is { Owner.IsActiveInTree: true })
                return;
            pointer.Wait(FramesBetween);
        }
        throw new InvalidOperationException($"Level {level} did not open.");
    }

    /// <summary>Editable rails of the board that no winning stroke keeps go first, in Remove mode.</summary>
    private void RemoveStrayRails()
    {
        var stray = Plan.Removed().ToList();
        if (stray.Count == 0)
            return;
        var modes = Level.mBattleView!.mModeBox!;
        pointer.Tap(Pixel(modes.Btn_Remove!));
        pointer.Wait(FramesBetween);
        foreach (var cell in stray)
        {
            pointer.Tap(CellPixel(cell));
            pointer.Wait(FramesBetween);
        }
        pointer.Tap(Pixel(modes.Btn_Place!));
        pointer.Wait(FramesBetween);
    }

    public void Drag(Cell[] stroke)
    {
        pointer.Down(CellPixel(stroke[0]));
        pointer.Wait(FramesACell);
        foreach (var cell in stroke.Skip(1))
        {
            pointer.Move(CellPixel(cell));
            pointer.Wait(FramesACell);
        }
        pointer.Wait(Math.Max(0, FramesOfADrag - stroke.Length * (FramesACell + 1)));
        pointer.Up(CellPixel(stroke[^1]));
        pointer.Wait(FramesBetween);
    }

    /// <summary>Taps each switch of the solution whose stem does not lead toward the train.</summary>
    public void SetSwitches((Cell At, Side Exit)[] exits)
    {
        foreach (var (at, exit) in exits)
        {
            var tile = TileAt(at);
            if (tile is null || SendsStemTo(tile, at, exit))
                continue;
            pointer.Tap(CellPixel(at));
            pointer.Wait(FramesBetween);
        }
    }

    private bool SendsStemTo(RailTile tile, Cell at, Side exit)
    {
        var rail = tile.GetRailBase()!;
        var stem = rail.ToWorld(RailBase.down);
        var end = rail.getPaths(stem)?[^1].Position;
        return end is { } point && Vector3.Distance(point, SidePoint(at, exit)) < 0.1f;
    }

    private Vector3 SidePoint(Cell at, Side side) => (Plan.World(at) + Plan.World(at.Toward(side))) / 2;

    public RailTile? TileAt(Cell cell) =>
        Level
            .GetComponentsInChildren<RailTile>()
            .FirstOrDefault(tile => Flat(tile.Transform.Position - Plan.World(cell)).Length() < 0.1f);

    /// <summary>Where a tile stands on the board, whether or not it hops as its switch flips.</summary>
    private static Vector2 Flat(Vector3 offset) => new(offset.X, offset.Z);

    public Vector2 CellPixel(Cell cell) => Pointer.PixelOf(Level.mCamera!, Plan.World(cell) + new Vector3(0, 0.08f, 0));

    public static Vector2 Pixel(Button button) => Pointer.PixelOf((LayoutRect)button.Transform);
}
