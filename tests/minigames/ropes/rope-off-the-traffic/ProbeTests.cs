/*
 * Plays level 12 of the rope game by pointer and writes the game's state to the test output after
 * each gesture. It taps to begin, drags a rope for each pair in the player's plan, presses the
 * start button and then samples the traffic until the game is decided or the rounds run out. It
 * makes no assertion of its own, so its result is the log.
 */
using DariVavidu3V;
using Krin.Testing.Games;
using Xunit.Abstractions;

namespace Krin.MiniGames.Ropes.Tests;

public sealed class ProbeTests(ITestOutputHelper output) : PlayTest
{
    [Fact]
    public void Probe()
    {
        StartPlaying("rope-off-the-traffic", 12);
        var player = new RopeOffTheTrafficPlayer(Pointer, () => IsDecided);
        Pointer.Wait(10);
        Pointer.Tap(new Vector2(360, 700));
        Pointer.Wait(80);
        var level = LevelGameController.instance!;
        output.WriteLine($"start {level.isStartGame} rest {level.restRopeLength} plan {RopeOffTheTrafficPlayer.Plan().Count}");
        foreach (var (a, b) in RopeOffTheTrafficPlayer.Plan())
        {
            // The anchor is dropped to ground height before projection, so the pixel can be
            // compared with the ground point that the level reports for the mouse.
            var pa = Pointer.PixelOf(level.cameraManager!.mainCamera!, a.Anchor with { Y = 0 });
            output.WriteLine($"{a.stakeID}-{b.stakeID} {pa} ground {level.GetMouseWorldPos()}");
            Pointer.Move(pa);
            output.WriteLine($"over {string.Join(",", EventSystem.RaycastAll(Input.MousePosition).Select(h => h.ToString()))} ground {level.GetMouseWorldPos()} under {a.IsUnder(level.GetMouseWorldPos())} stake {a.Transform.Position}");
            Pointer.Down(pa);
            output.WriteLine($"down: dragging {level.isDraggingRope} rope {level.currentRope} start {level.startGo}");
            Pointer.Wait(2);
            output.WriteLine($"down2: dragging {level.isDraggingRope} rope {level.currentRope} start {level.startGo}");
            var pb = Pointer.PixelOf(level.cameraManager!.mainCamera!, b.Anchor with { Y = 0 });
            // Dividing by 16f keeps the fraction; the last of the 16 moves lands exactly on the
            // second post.
            for (int f = 1; f <= 16; f++) Pointer.Move(Vector2.Lerp(pa, pb, f / 16f));
            output.WriteLine($"moved: dragging {level.isDraggingRope} end {level.endGo} len {level.currentRope?.Length}");
            Pointer.Up(pb);
            output.WriteLine($"after: ropes {level.StandingRopes.Count} dragging {level.isDraggingRope} ground {level.GetMouseWorldPos()} mouse {Input.MousePosition}");
            Pointer.Wait(10);
            output.WriteLine($"after wait: ropes {level.StandingRopes.Count} rest {level.restRopeLength}");
        }
        output.WriteLine($"start button {level.uiGame?.startButton?.Owner.IsActiveInTree}");
        if (level.uiGame?.startButton is { } s)
            Pointer.Tap(Pointer.PixelOf((LayoutRect)s.Transform));
        // At most 30 rounds of 20 waits each, 600 in all, so an undecided game still ends the
        // probe.
        for (int i = 0; i < 30 && !IsDecided; i++)
        {
            Pointer.Wait(20);
            // Null when no vehicle is left, in which case its values print as blanks.
            var v = level.MovingVehicles.LastOrDefault();
            output.WriteLine($"t{i} move {level.isStartMove} over {level.isGameOver} v {v?.Transform.Position} hp {v?.currentHp} spd {v?.moveSpeed} col {v?.isColliding} ropes {string.Join(",", level.StandingRopes.Select(r => r.currentHp + "/" + r.maxHp + " " + r.rope?.ParticleCount))} contacts {level.aliveSolver?.Contacts.Count}");
        }
        output.WriteLine($"decided {IsDecided}");
    }
}
