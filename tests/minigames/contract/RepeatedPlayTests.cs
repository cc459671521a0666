using Krin.Desktop;
using Krin.Engine.Rendering;

namespace Krin.MiniGames.Contract.Tests;

/// <summary>
/// One process with a real window plays every game in turn, ten times over, with random input. Whatever a pass takes
/// (objects, open bundles, the managed and the Lua heap, what the graphics device holds) the next passes give back.
/// </summary>
public sealed class RepeatedPlayTests : PlayTest
{
    private const int Passes = 10;

    /// <summary>The first passes fill what is made once and kept: shader programs, pools, glyphs, caches.</summary>
    private const int WarmUpPasses = 3;

    /// <summary>
    /// What the graphics device holds fills more slowly: glyph pages and pooled render textures grow as each game's
    /// texts and sizes come round, for a few passes. A leak keeps growing through the second half as well.
    /// </summary>
    private const int GraphicsWarmUpPasses = Passes / 2;

    private const int ActionsAPass = 24;
    private const float OpenSeconds = 30;
    private const int RandomSpread = 7919;
    private const int PlayedLevel = 2;

    /// <summary>
    /// Frames that closing is given before a measure: long enough for the render-texture pool to drop what it holds
    /// idle for a second, so that the measure does not catch a pass's last frames in it.
    /// </summary>
    private const int SettleFrames = 120;

    /// <summary>Frames between two pictures that go through the graphics device.</summary>
    private const int FramesAPicture = 15;

    // What a pass may hold beyond the warm passes: the collector's and the text meshes' timing, not a game's leak,
    // which would take as much again each pass.
    private const long HeapSlackKilobytes = 8 * 1024;
    private const int GraphicsSlack = 8;
    private const int LuaSlackKilobytes = 512;

    private readonly VirtualDisplay display = new();
    private readonly WindowHost host;
    private int framesToPicture;

    public RepeatedPlayTests()
    {
        NativeEnvironment.Set("DISPLAY", display.Name);
        // Software GL draws slowly: a picture now and then still makes every game put its meshes and textures on it.
        Runtime.Host = host = new WindowHost("Krin test") { DrawsEveryFrame = false };
    }

    [Fact]
    public void EveryGameGivesBackWhatItTookPassAfterPass()
    {
        StartProgram();
        var cards = Catalog.Cards.OrderBy(card => card.Folder, StringComparer.Ordinal).ToList();
        Assert.NotEmpty(cards);
        var levels = new List<Holdings>();
        for (int pass = 0; pass < Passes; pass++)
        {
            foreach (var card in cards)
                PlayAWhile(card, pass);
            levels.Add(Measure());
        }

        var settled = levels[WarmUpPasses - 1];
        var warm = levels.Take(WarmUpPasses).ToList();
        int warmGraphics = levels.Take(GraphicsWarmUpPasses).Max(level => level.GraphicsAssets);
        var history = string.Join("\n", levels.Select((held, pass) => $"after pass {pass + 1}: {held}"));
        foreach (var held in levels.Skip(WarmUpPasses))
        {
            Assert.True(held.Objects == settled.Objects, $"Objects piled up:\n{history}");
            Assert.True(held.Bundles == settled.Bundles, $"Bundles stayed open:\n{history}");
        }
        foreach (var held in levels.Skip(GraphicsWarmUpPasses))
            Assert.True(
                held.GraphicsAssets <= warmGraphics + GraphicsSlack,
                $"The graphics device kept more:\n{history}"
            );
        // The runtime keeps and trims its own buffers on a schedule of its own, so one pass may measure a few MB that
        // the next gives back. What a game leaks stays: it shows in both passes of a pair.
        var pairs = levels.Skip(WarmUpPasses).Zip(levels.Skip(WarmUpPasses + 1)).ToList();
        foreach (var (earlier, later) in pairs)
        {
            Assert.True(
                Math.Min(earlier.HeapKilobytes, later.HeapKilobytes)
                    <= warm.Max(level => level.HeapKilobytes) + HeapSlackKilobytes,
                $"The heap grew:\n{history}"
            );
            Assert.True(
                Math.Min(earlier.LuaKilobytes, later.LuaKilobytes)
                    <= warm.Max(level => level.LuaKilobytes) + LuaSlackKilobytes,
                $"The Lua heap grew:\n{history}"
            );
        }
    }

    /// <summary>Opens a level, taps and drags at random until the game ends or the actions run out, and leaves.</summary>
    private void PlayAWhile(GameCard card, int pass)
    {
        int level = Math.Min(PlayedLevel, card.Levels);
        Seat.Open(card, level);
        StepWithPictures(() => Seat.HasStarted || Seat.Verdict is not null, $"{card.Folder} {level} opens");
        // Every pass plays the same: what one pass leaves behind then shows as growth, not as a different game.
        var random = new Random(card.Folder.Length * RandomSpread + card.Levels);
        for (int action = 0; action < ActionsAPass && Seat.IsOpen && Seat.Verdict is null; action++)
        {
            if (random.Next(3) == 0)
                Pointer.Drag(Pointer.RandomPixel(random), Pointer.RandomPixel(random), frames: 8);
            else
                Pointer.Tap(Pointer.RandomPixel(random));
            StepWithPictures(() => true, "");
        }
        Seat.Leave();
        StepWithPictures(() => !Seat.IsOpen, $"{card.Folder} closes");
        if (TakeExceptions() is [var first, ..])
            Assert.Fail($"{card.Folder} level {level}, pass {pass + 1}: {first.Message}\n{first.StackTrace}");
    }

    private void StepWithPictures(Func<bool> condition, string what)
    {
        StepUntil(
            () =>
            {
                if (--framesToPicture <= 0)
                    (framesToPicture, _) = (FramesAPicture, Graphics.Read());
                return condition();
            },
            OpenSeconds,
            what
        );
    }

    private Holdings Measure()
    {
        // Closing finishes over a few frames; then everything unreferenced is collected and its GL copy freed.
        Step(SettleFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var lua = Krin.Script.LuaManager.Instance!.luaEnv!;
        // Handles that the collection found dropped let go of their Lua values first.
        lua.Tick();
        lua.CollectGarbage();
        _ = Graphics.Read();
        Step();
        return new Holdings(
            Objects: Scenes.Roots.Sum(root => root.GetComponentsInChildren<Transform>(includeInactive: true).Length),
            Bundles: Bundle.AllOpen.Count,
            HeapKilobytes: GC.GetTotalMemory(forceFullCollection: true) / 1024,
            LuaKilobytes: lua.KilobytesInUse,
            GraphicsAssets: host.HeldAssets
        );
    }

    public override void Dispose()
    {
        base.Dispose();
        display.Dispose();
    }

    private readonly record struct Holdings(
        int Objects,
        int Bundles,
        long HeapKilobytes,
        int LuaKilobytes,
        int GraphicsAssets
    );
}
