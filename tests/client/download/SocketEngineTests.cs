/*
 * Drives the socket download engine against a local web server, then tests parts of it alone: the
 * reuse of connections, the reading of response heads and the claiming of files. Download queues
 * one request per url, waits until each receiver holds a code, and only then disposes the engine.
 * A receiver puts success and failure into the same queue, so its codes show how its request
 * ended.
 */
using System.Collections.Concurrent;
using System.Text;
using Krin.Base;
using Krin.Base.SocketDownload;
using Task = Krin.Base.SocketDownload.Task;

namespace Krin.Client.Tests.Download;

public sealed class SocketEngineTests : DownloadTest
{
    private string Url => $"{Server.Address}/{Name}";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Either_mode_works_through_more_tasks_than_it_runs_at_once(bool isAsync)
    {
        Publish("cut");
        Server.Fault = request => request.Path == "/cut" ? WebFault.Cut : WebFault.None;
        // Receivers keep the order of the urls: the eight whole files give 0, the cut answer -4,
        // the missing path -7 and the ftp scheme -9.
        string[] urls =
        [
            .. Enumerable.Repeat(Url, 8),
            Server.Address + "/cut",
            Server.Address + "/none",
            "ftp://host/a",
        ];

        var receivers = Download(isAsync, urls);

        // Both ends of the requested range count, so 100 to 199_999 is the slice 100..200_000, or
        // 199,900 bytes.
        Assert.All(receivers[..8], receiver => Assert.Equal(Content[100..200_000], receiver.Bytes.ToArray()));
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, -4, -7, -9], receivers.Select(receiver => Assert.Single(receiver.Codes)));
        Assert.Equal(new Uri(Url).Authority, Server.Requests.First().Headers["Host"]);
    }

    [Fact]
    public void A_pooled_socket_serves_only_its_own_port_and_only_after_a_whole_answer()
    {
        HttpDownload.isHttpRepeatUse = true;
        using var other = new WebServer();
        var buffer = new byte[4096];

        // The missing path is still asked for over connection 1, but that connection is not used
        // again, so the last request arrives on connection 2.
        foreach (var url in new[] { Url, other.Serve("/a", "other"), Url, Server.Address + "/none", Url })
        {
            var (request, task) = (new HttpRequest(), new Task(url, "", new Receiver(), 1, 0, 3));
            if (request.HttpDownload(task, buffer) == WEB_REQ_CODE.Success)
            {
                // Only the count of each read matters here, since the bytes read go to a throwaway
                // array. The body must be read to its end before Close, or the socket could not
                // serve the next request.
                while (task.Length < task.Size)
                    task.Deliver(buffer, request.ReadData(new byte[4], 0, 4));
                task.Finish();
            }
            request.Close();
        }

        Assert.Equal([1, 1, 1, 2], Server.Requests.Select(request => request.Connection));
        Assert.Single(other.Requests);
    }

    [Theory]
    [InlineData("HTTP/1.1 206 Partial\r\ncontent-length: 4\r\n\r\n", WEB_REQ_CODE.Success)]
    [InlineData("HTTP/1.1 200 OK\nContent-Length: 4\nContent-Encoding: GZIP\n\n", WEB_REQ_CODE.NotSupportGzip)]
    [InlineData("HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n", WEB_REQ_CODE.NotSupportChunk)]
    [InlineData("HTTP/1.1 200 OK\r\nLocation: /b\r\n\r\n", WEB_REQ_CODE.NotSupportRedirection)]
    [InlineData("HTTP/1.1 302 Found\r\nLocation: /b\r\n\r\n", WEB_REQ_CODE.HttpError)]
    public void A_head_is_read_however_it_is_split(string head, WEB_REQ_CODE verdict)
    {
        var (header, buffer) = (new HttpHeader(), new byte[64]);
        var reader = new HeaderReader(header, buffer);

        foreach (var piece in Encoding.ASCII.GetBytes(head + "body").Chunk(3))
        {
            // Held is where the unread bytes in the buffer end, so each piece has to go there. The
            // first head is 43 bytes long, so the piece that starts at 42 brings its last line
            // feed together with "bo".
            piece.CopyTo(buffer, reader.Held);
            reader.Advance(piece.Length);
        }

        Assert.Equal("body", Encoding.ASCII.GetString(buffer, 0, reader.Held));
        Assert.Equal(verdict, header.Accept(new Task("", "", new Receiver(), 1, 0, -1)));
    }

    [Fact]
    public void Of_many_threads_that_claim_one_file_one_gets_it()
    {
        var claims = new ConcurrentBag<FileStream?>();
        var path = CacheFile;
        // A thread that loses the race adds null, so exactly one entry in the bag may be a stream.
        Parallel.For(0, 64, _ => claims.Add(FSMgr.Instance.TryClaim(path)));

        Assert.False(FSMgr.Instance.IsFree(path));
        FSMgr.Instance.Return(path, Assert.Single(claims, claim => claim is not null));
        Assert.True(FSMgr.Instance.IsFree(path));
    }

    private Receiver[] Download(bool isAsync, string[] urls)
    {
        var engine = new HttpDownload(isAsync);
        var receivers = Array.ConvertAll(urls, _ => new Receiver());
        foreach (var (url, receiver) in urls.Zip(receivers))
            engine.Request(url, "", receiver, startPos: 100, endPos: 199_999);
        WaitUntil(() => receivers.All(receiver => !receiver.Codes.IsEmpty));
        engine.Dispose();
        return receivers;
    }

    private sealed class Receiver : DownloadHandler
    {
        public MemoryStream Bytes { get; } = new();
        public ConcurrentQueue<int> Codes { get; } = [];

        /// <summary>
        /// Bytes are appended as they come, so a piece delivered out of order would spoil the
        /// comparison with the content.
        /// </summary>
        public void OnDataStream(Task task, byte[] data, int length) => Bytes.Write(data, 0, length);

        public void OnFinished(Task task) => Codes.Enqueue(0);

        public void OnError(Task task, int errorcode, string errordesc) => Codes.Enqueue(errorcode);
    }
}
