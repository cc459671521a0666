/*
 * Writes the sample's bundles into the streaming folder, brings up the asset loader and takes the
 * battle player from its bundle. The scripts are preloaded into Lua, and PlayOnce then has them
 * build a battle on that one player, loads it, plays it to its end and clears it. The engine
 * advances only through StepUntil, which steps fixed frames until a callback has set the awaited
 * flag. The order in Run matters: the package must exist before the loader starts, and the loader
 * must be ready before the player is asked for.
 */
using System.Diagnostics;
using Krin.Base;
using Krin.Battle;
using Krin.Content.Battle;
using Krin.Lua;
using Krin.Publishing;
using Krin.Script;

namespace Krin.Benchmarking.Battle;

/// <summary>
/// The sample battle played headless, from its real bundles and its scripts' report, against a budget of a
/// twentieth of its playing time; then fifty battles on the same player, whose memory must stay level.
/// </summary>
public static class BattleBenchmark
{
    private const float FrameTime = 1f / 60;
    private const double Budget = 0.05;
    private const int Battles = 50;

    [Benchmark("battle")]
    public static Comparison Run()
    {
        WritePackage();
        EncryptResourceWorker.Decryptor = BundleCipher.Decrypt;
        GameObjectPool.Initialize();
        var host = new SceneObject(nameof(AssetLoader));
        host.AddComponent<AssetLoader>();
        host.AddComponent<LoadPump>();
        StepUntil(() => AssetLoader.IsReady);
        var player = LoadPlayer();
        PreloadScripts();

        // Played once untimed, so that first-use costs such as compiling stay out of the measured
        // battle.
        PlayOnce(player);
        var watch = Stopwatch.StartNew();
        double played = PlayOnce(player);
        double seconds = watch.Elapsed.TotalSeconds;

        // Taken after the second battle, when what is created once and kept is already there.
        long first = Memory();
        // Two battles are done, so counting from 2 to 49 plays 48 more and makes 50.
        for (int battle = 2; battle < Battles; battle++)
            PlayOnce(player);
        long last = Memory();
        Console.WriteLine(
            $"a battle of {played:0.0} s plays in {seconds * 1e3:0} ms; managed memory after battle 2: {first / 1024} KiB, "
                + $"after battle {Battles}: {last / 1024} KiB ({(last - first) / 1024.0:+0;-0} KiB)"
        );
        // Allows a tenth more plus 512 KiB: from 20 MiB the limit is 22.5 MiB.
        if (last > first * 1.1 + 512 * 1024)
            throw new InvalidOperationException("Memory grows from battle to battle.");
        // The reference is the time allowed, not a second measurement: 60 s of play allow 3 s.
        return new Comparison(seconds, played * Budget);
    }

    /// <summary>Builds, loads and plays the sample to its end, then clears it; answers the seconds of play.</summary>
    private static double PlayOnce(BattlePlayer player)
    {
        bool isLoaded = false,
            hasEnded = false;
        // Kept in a variable so that the very same delegate can be unregistered after loading.
        BattleEvent.LoadingEventHandler loaded = () => isLoaded = true;
        player.RegisterLoadingCompleteHandler(loaded);
        player.RegisterBattleEventHandler(name => hasEnded |= name == "BattleEnd");
        LuaEnvironment.LuaEnv!.Run(
            "require('battle.report').build(Native.Krin.Battle.BattlePlayer.Instance, 'sample', function() return false end)"
        );
        // Comes after both handlers are registered, so that neither event can pass unheard.
        player.Load();
        StepUntil(() => isLoaded);
        player.UnRegisterLoadingCompleteHandler(loaded);
        // Engine time, which counts the stepped frames and not the stopwatch's seconds.
        float started = Time.Elapsed;
        player.Play();
        StepUntil(() => hasEnded);
        double played = Time.Elapsed - started;
        player.ClearBattle();
        // The field is static, so handlers left in it would outlive this battle and be there in
        // the next.
        BattleEvent.OnBattleEvent = null;
        return played;
    }

    private static BattlePlayer LoadPlayer()
    {
        object? template = null;
        AssetLoader.LoadAssetAsync(Paths.Player, null, loaded => template = loaded);
        StepUntil(() => template is not null);
        return ((Template)template!).Instantiate().GetComponent<BattlePlayer>()!;
    }

    private static void PreloadScripts()
    {
        foreach (string module in (string[])["report", "sample"])
        {
            using var stream = typeof(BattleContent).Assembly.GetManifestResourceStream(
                $"scripts/battle/{module}.lua"
            )!;
            string source = new StreamReader(stream).ReadToEnd();
            // Wraps the source in a function under package.preload, where Lua's require looks
            // first, so that require('battle.report') runs it without searching for a file.
            LuaEnvironment.LuaEnv!.Run($"package.preload['battle.{module}'] = function(...)\n{source}\nend");
        }
    }

    private static void WritePackage()
    {
        // Made into a list before anything is written, since each writer is given all the writers
        // when it writes its bundle.
        var writers = BattleContent.Assets().Select(asset => new BundleWriter(asset.Path).Add(asset.Asset)).ToList();
        var files = PackageLayout.LayOut(
            [.. writers.Select(writer => writer.Write(writers))],
            new BundleWriter(LuaManager.LuaScriptAssetBundleName).Write()
        );
        files[PackageLayout.DescriptionPath] = [.. "{}"u8];
        foreach (var (path, bytes) in files)
            AtomicFile.Write(Path.Join(Application.StreamingFolder, path), bytes);
    }

    private static long Memory()
    {
        // The second collection takes what finalizers let go of after the first, so that garbage
        // still waiting does not count as growth.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static void StepUntil(Func<bool> condition)
    {
        for (int frame = 0; !condition(); frame++)
        {
            // Counts frames, not real time: 60 * 600 = 36,000 frames of a sixtieth are ten minutes
            // of play.
            if (frame > 60 * 600)
                throw new TimeoutException("The battle did not get there within ten minutes of play.");
            EngineRuntime.Current.Step(FrameTime);
        }
    }

    /// <summary>
    /// Calls the loader's check on every physics step, so the loader moves on while StepUntil steps
    /// the engine.
    /// </summary>
    private sealed class LoadPump : Component
    {
        protected override void OnPhysicsStep() => IOSystem_Loader.Instance.InitCheckLoader();
    }
}
