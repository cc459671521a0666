/*
 * Checks the file logger from queueing an entry to writing, rotating, cleaning up, reading back,
 * compressing and uploading its files. PushLog and HandleLog queue entries for a background
 * writer, so those tests poll or destroy the logger before they read; WriteFile writes a batch
 * directly. An entry is stored as its type and message, a line break, the stack and another line
 * break. The tests share one logger through the field, and Dispose destroys it.
 */
using System.IO.Compression;
using Krin.Base;

namespace Krin.Client.Tests.Core;

public sealed class LoggerTests : EngineTest
{
    private readonly LogDebug logger;

    public LoggerTests() => logger = LogDebug.Instance;

    /// <summary>
    /// Sorted because the file system promises no order; names made from the time then come out
    /// oldest first.
    /// </summary>
    private string[] Files => [.. Directory.GetFiles(logger.GetLogFileRootPath()).Order()];

    public override void Dispose()
    {
        // Some tests have destroyed the logger already, so a second call has to be harmless.
        logger.Destroy();
        base.Dispose();
    }

    [Fact]
    public void Entries_reach_the_file_from_when_it_is_enabled_until_the_logger_is_destroyed()
    {
        Log.Written += logger.HandleLog;
        Log.Info("too early");
        logger.EnableLogFile = true;
        Log.Write(LogLevel.Error, "x", "s");
        LogDebug.LogWarning("警告");
        // Destroying the logger writes out what is still queued, so the file can be compared right
        // after it.
        logger.Destroy();
        Log.Info("too late");

        Assert.Matches(@"/\d{4}-\d\d-\d\d\.\d\d-\d\d-\d\d-\d\d\.log$", Assert.Single(Files));
        // The file starts with a UTF-8 byte order mark. The warning's text gets the prefix
        // "LogDebug " and has an empty stack, hence the two line breaks.
        Assert.Equal("\uFEFFErrorx\ns\nWarningLogDebug 警告\n\n"u8.ToArray(), File.ReadAllBytes(Files[0]));
    }

    [Fact]
    public void A_writer_that_sleeps_wakes_once_half_of_what_may_wait_is_waiting()
    {
        logger.EnableLogFile = true;
        logger.MAX_CACHED_COUNT = 4;
        // So long an interval leaves the number of waiting entries as the only thing that can wake
        // the writer in time: half of 4, so the second entry of each round. Three rounds show that
        // it goes back to sleep and wakes again.
        logger.CHECK_LOG_INTERVAL_TIME = 600_000;
        var messages = new List<string>();
        for (int round = 0; round < 3; round++)
        {
            for (int entry = 0; entry < 2; entry++)
            {
                messages.Add($"m{round}{entry}");
                logger.PushLog(messages[^1], "", LogType.Log);
            }
            WaitUntil(() =>
                Directory.Exists(logger.GetLogFileRootPath())
                && Files.Length == 1
                && logger.ReadAllText2(Files[0]).Contains(messages[^1])
            );
        }
        logger.Destroy();
        Assert.Equal(string.Concat(messages.Select(message => $"Log{message}\n\n")), logger.ReadAllText2(Files[0]));
    }

    [Fact]
    public void A_batch_opens_a_new_file_only_once_the_size_has_been_passed()
    {
        // The limit is exactly the first file's size: 3 bytes of mark and 6 of text. After "a" it
        // is reached but not passed, so "b" joins it; at 15 bytes it is passed, and "c" opens a
        // new file.
        LogDebug.MAX_SIZE = "\uFEFFLoga\n\n"u8.Length;
        foreach (var message in new[] { "a", "b", "c" })
        {
            // File names follow the clock, so this waits until a new file would get another name
            // than the current one. Before the first write there is no current file and the wait
            // ends at once.
            WaitUntil(() =>
                Path.GetFileName(logger.GetLogFilePath()) != Path.GetFileName(logger.GetCurrentLogFilePath())
            );
            logger.WriteFile([new(message, "", LogType.Log)]);
        }
        Assert.Equal(["Loga\n\nLogb\n\n", "Logc\n\n"], Files.Select(file => logger.ReadAllText2(file)));
    }

    /// <summary>
    /// Nothing is deleted below 50 files; from 50 on, only the 30 accessed last remain.
    /// </summary>
    [Theory]
    [InlineData(49, 49)]
    [InlineData(50, 30)]
    [InlineData(60, 30)]
    public void The_clean_up_keeps_the_files_accessed_last(int files, int kept)
    {
        // Starting at 10 keeps the names at two digits, so sorting them as text matches their
        // numeric order.
        var paths = Enumerable.Range(10, files).Select(index => logger.GetLogFileRootPath() + index).ToList();
        foreach (var (index, path) in paths.Index())
        {
            AtomicFile.Write(path, "");
            // Set after the write, which would otherwise stamp the file with the present. A higher
            // index means a longer time since access.
            File.SetLastAccessTimeUtc(path, DateTime.UtcNow.AddHours(-index));
        }
        logger.DeleteOldLogFilesNow();
        Assert.Equal(paths.Take(kept), Files);
    }

    [Fact]
    public void The_open_log_is_read_compressed_and_a_missing_file_is_reported_even_after_a_failing_callback()
    {
        logger.WriteFile([new("Ready", "", LogType.Log)]);
        List<LogDebug.FileInfo> results = [];
        // This callback throws when told that the file is missing; the two reads after it must
        // still be answered, in order.
        logger.ReadFile("nothing", _ => throw new InvalidOperationException());
        logger.ReadFile(logger.GetCurrentLogFilePath(), results.Add);
        logger.ReadFile(logger.GetLogFileRootPath() + "gone.log", results.Add);
        WaitUntil(() => results.Count == 2);

        using var unpacked = new StreamReader(
            new GZipStream(new MemoryStream(results[0].content), CompressionMode.Decompress)
        );
        Assert.Equal("LogReady\n\n", unpacked.ReadToEnd());
        Assert.Equal(
            (1901, 0, "can not find file:gone.log"),
            (results[1].errCode, results[1].size, results[1].errorDes)
        );
    }

    [Fact]
    public void Compression_round_trips_and_says_when_it_has_failed()
    {
        var (plain, packed, copy) = (Path.Join(Folder, "a"), Path.Join(Folder, "a.gz"), Path.Join(Folder, "b"));
        File.WriteAllText(plain, "short");
        // The target starts out longer than the result, so leftovers would show if it were not cut
        // to the new length.
        File.WriteAllText(copy, "something much longer");
        Assert.True(LogDebug.CompressFile(plain, packed));
        LogDebug.DecompressFile(packed, copy);
        Assert.Equal("short", File.ReadAllText(copy));
        Assert.False(LogDebug.CompressFile(plain, Path.Join(Folder, "no folder", "a.gz")));
    }

    [Fact]
    public void A_form_upload_reaches_the_server_and_calls_back_even_when_refused()
    {
        // Nothing is served here, so the upload gets a 404, yet the callback runs and the server
        // has recorded the body.
        using var server = new WebServer();
        WebCall? finished = null;
        LogDebug.EngineWebReqPostBytesWithFiled(
            server.Address + "/logs",
            "a.log",
            [.. "the log"u8],
            0,
            call => finished = call,
            "report"
        );
        WaitUntil(() => finished is not null);
        Assert.Equal(404, finished!.StatusCode);
        // Quotes around the form names are optional, and (?s) lets the dots run across line
        // breaks.
        Assert.Matches(
            "(?s)name=\"?report.*filename=\"?a.log.*the log",
            System.Text.Encoding.UTF8.GetString(Assert.Single(server.Requests).Body)
        );
    }

    [Fact]
    public void The_developers_configuration_is_read_without_logging_its_values()
    {
        BuiltInResources.Provide("serverMarkConfig", new TextAsset("#OFF = 1\r\n FTP_PASS = hunter2 \r\nTWO = a=b"));
        // A leading # disables a line, spaces around key and value are trimmed, and a line with a
        // second equals sign yields nothing.
        Assert.Equal(
            [null, "hunter2", null],
            new[] { "#OFF", "FTP_PASS", "TWO" }.Select(logger.GetServerMarkConfigByKey)
        );
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("hunter2"));
    }
}
