/*
 * Serves a file of random bytes from a local nginx and fetches it in turn with the engine's
 * downloader and with a curl process. Publish writes the file and enters its size and checksum in
 * the remote hash list before the first download is requested. Each round ends by deleting both
 * copies, so that the next one has to fetch the whole file again.
 */
using System.Diagnostics;
using Krin.Base;
using Krin.Testing;

namespace Krin.Benchmarking.Boot;

/// <summary>A large bundle from nginx into the cache, checked, by the default downloader; against curl into a file.</summary>
public static class DownloadBenchmark
{
    private const string Name = "large";
    private const int Megabytes = 256;

    [Benchmark("download")]
    public static Comparison Run()
    {
        using var nginx = new Nginx();
        Publish(nginx);
        var curlTarget = Path.Join(Application.PersistentFolder, Name);
        var before = Environment.WorkingSet;

        var result = Measure.Compare(
            Download,
            () =>
                Process
                    .Start("curl", ["--silent", "--fail", "--output", curlTarget, $"{nginx.Address}/{Name}"])
                    .WaitForExit(),
            rounds: 9,
            afterRound: () => Array.ForEach([curlTarget, BgDownloadFileMgr.GetNewCachingDataPath(Name)], File.Delete)
        );

        Console.WriteLine(
            $"memory grew by {(Process.GetCurrentProcess().PeakWorkingSet64 - before) >> 20} MB for files of {Megabytes} MB"
        );
        return result;
    }

    private static void Publish(Nginx nginx)
    {
        var path = Path.Join(nginx.Root, Name);
        var block = new byte[1 << 20];
        // The block closes the file before its checksum is taken, so that all bytes are on disk by
        // then.
        using (var file = File.Create(path))
        {
            // 256 blocks of 1 MiB, which is the 268,435,456 bytes that the list below states.
            for (var written = 0; written < Megabytes; written++)
            {
                Random.Shared.NextBytes(block);
                file.Write(block);
            }
        }
        AssetBundleManager.hashRemote = new hashCheck { list = [] };
        AssetBundleManager.hashRemote.Update(
            Name,
            ["1", new('0', 32), $"{Megabytes << 20}", $"{Checksum.OfFile(path)}", "0"]
        );
        AssetBundleManager.InitHashCachingCheck();
        AssetBundleManager.resource_urls = [nginx.Address + "/"];
        // Ends the process at once, as an exception or a mere message could leave Download waiting
        // for its task.
        BgDownloadMgr.OnDownloadTaskError = (_, _, _, text) => Environment.FailFast(text);
    }

    private static void Download()
    {
        BgDownloadMgr.Instance.RequestObj(Name, forceRemote: true)!.Start();
        // The engine is stepped about once a millisecond until the task's state reads 0; that
        // pause is part of the measured time.
        while (BgDownloadMgr.Instance.GetTask(Name) != 0)
        {
            Thread.Sleep(1);
            EngineRuntime.Current.Step(0.001f);
        }
    }
}
