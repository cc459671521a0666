/*
 * Drives web calls against a WebServer that the test owns, and against local files, and checks
 * outcome, status, body and error together. A test serves a body under a path, which gives the
 * address to call. It then either takes the call to its end through Run, or sends it and moves the
 * frames itself to look at the call midway.
 */
using System.Text;

namespace Krin.Engine.Tests;

public sealed class WebCallTests : EngineTest
{
    /// <summary>More bytes than a transfer queues at once, so that a local file is read as its blocks are taken.</summary>
    private const int BeyondTheQueue = (16 << 20) + 3;

    private readonly WebServer server = new();

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(WebFault.None, WebOutcome.Success, 200)]
    [InlineData(WebFault.NotFound, WebOutcome.ProtocolError, 404)]
    [InlineData(WebFault.Cut, WebOutcome.ConnectionError, 200)]
    [InlineData(WebFault.Stall, WebOutcome.ConnectionError, 200)]
    public void The_outcome_tells_a_whole_answer_from_a_refusal_and_from_a_broken_one(
        WebFault fault,
        WebOutcome outcome,
        int status
    )
    {
        // The fault is set before the call is sent. A stalled answer goes on only after
        // ReleaseStalled, which this test does not call, so that case needs its timeout of 3
        // seconds to end.
        server.Fault = _ => fault;
        var call = Run(WebCall.Get(server.Serve("/a", "héllo"), timeoutSeconds: fault == WebFault.Stall ? 3 : 0));

        // A cut or stalled answer still reports 200, because the status arrives ahead of the body;
        // the status alone does not prove success.
        Assert.Equal((outcome, status), (call.Outcome, call.StatusCode));
        Assert.Equal(call.Succeeded, call.Text == "héllo");
        Assert.Equal(call.Succeeded, call.Error is null);
    }

    [Fact]
    public void An_aborted_call_ends_once_with_what_had_arrived_and_the_rest_changes_nothing()
    {
        server.Fault = _ => WebFault.Stall;
        var call = WebCall.Get(server.Serve("/a", new byte[1000])).Send();
        int completions = 0;
        call.Completed += _ => completions++;
        // The server stalls after 500 of the 1000 bytes, so progress rests at exactly 0.5.
        // Aborting earlier would leave the byte count below to chance.
        WaitUntil(() => call.Progress == 0.5f);
        call.Abort();
        // The rest of the body is let go only after the abort, and the frames that follow give a
        // second completion or late bytes the time to show.
        server.ReleaseStalled();
        StepSeconds(0.5f);

        Assert.Equal(
            (WebOutcome.ConnectionError, 1, 500, 1f),
            (call.Outcome, completions, call.Bytes.Length, call.Progress)
        );
    }

    [Fact]
    public void A_head_call_gives_the_length_and_no_body()
    {
        var call = Run(WebCall.Head(server.Serve("/a", new byte[1000])));

        Assert.Equal(
            (WebOutcome.Success, "1000", 0),
            (call.Outcome, call.GetResponseHeader("Content-Length"), call.Bytes.Length)
        );
    }

    [Fact]
    public void An_untrusted_server_is_never_asked()
    {
        // The empty request list shows that the call failed before it asked for anything, not
        // after it had an answer.
        using var stranger = new WebServer(isSecure: true);

        Assert.Equal(WebOutcome.ConnectionError, Run(WebCall.Get(stranger.Serve("/a", "secret"))).Outcome);
        Assert.Empty(stranger.Requests);
    }

    [Fact]
    public void A_local_file_is_done_by_the_next_frame()
    {
        // A space and a '#' would be escaped or cut off in a web address; here they belong to the
        // file's name.
        File.WriteAllText(Path.Join(Folder, "a b#.txt"), "text");
        var large = new byte[BeyondTheQueue];
        // The fixed seed repeats the same bytes in each run, and random content makes a lost or
        // swapped block visible.
        new Random(1).NextBytes(large);
        File.WriteAllBytes(Path.Join(Folder, "large"), large);
        var found = WebCall.Get($"file://{Folder}/a b#.txt").Send();
        var missing = WebCall.Get($"{Folder}/none").Send();
        var whole = WebCall.Get($"{Folder}/large").Send();
        Step();

        Assert.Equal(("text", WebOutcome.ConnectionError), (found.Text, missing.Outcome));
        Assert.Contains("none", missing.Error);
        Assert.Equal((WebOutcome.Success, 200, large.Length), (whole.Outcome, whole.StatusCode, whole.Bytes.Length));
        Assert.True(whole.Bytes.AsSpan().SequenceEqual(large));
    }

    [Fact]
    public void A_form_carries_its_file()
    {
        Run(WebCall.Post(server.Serve("/up", "ok"), new WebForm().AddFile("file", "content"u8.ToArray(), "a.log")));

        var request = Assert.Single(server.Requests);
        Assert.StartsWith("multipart/form-data; boundary=", request.Headers["Content-Type"]);
        Assert.Matches("(?s)name=file; filename=a.log.*\r\n\r\ncontent\r\n", Encoding.UTF8.GetString(request.Body));
    }

    [Theory]
    [InlineData(int.MaxValue, WebOutcome.Success, 1000)]
    [InlineData(100, WebOutcome.ReceiverError, 100)]
    public void A_receiver_gets_the_body_on_the_main_thread_until_it_refuses(
        int limit,
        WebOutcome outcome,
        int expected
    )
    {
        // With a limit of 100 the hundredth byte makes the count 100, which is no longer below the
        // limit, so the receiver refuses. Off the main thread it would refuse before counting, and
        // the count would stay 0.
        var receiver = new Counter(limit);
        var call = Run(new WebCall(server.Serve("/a", new byte[1000])) { Receiver = receiver });

        Assert.Equal((outcome, expected), (call.Outcome, receiver.Count));
        Assert.Empty(call.Bytes);
    }

    private WebCall Run(WebCall call)
    {
        call.Send();
        WaitUntil(() => call.IsDone);
        return call;
    }

    private sealed class Counter(int limit) : WebReceiver(blockSize: 1)
    {
        public int Count { get; private set; }

        public override bool ReceiveData(byte[]? data, int dataLength) =>
            MainThread.IsCurrent && (Count += dataLength) < limit;
    }
}
