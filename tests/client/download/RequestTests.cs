using Krin.Base;

namespace Krin.Client.Tests.Download;

public sealed class RequestTests : DownloadTest
{
    public static IEnumerable<object[]> KindsAndFaults =>
        from kind in Enum.GetValues<EMHTTP_METHOD>().SkipLast(1)
        from fault in new[] { WebFault.None, WebFault.NotFound, WebFault.Cut }
        select new object[] { kind, fault };

    [Theory]
    [MemberData(nameof(KindsAndFaults))]
    public void Every_kind_completes_once_on_the_main_thread_and_succeeds_only_with_the_whole_body(
        EMHTTP_METHOD kind,
        WebFault fault
    )
    {
        Server.Fault = _ => fault;
        var outcomes = new List<(bool Success, bool OnMainThread)>();
        var response = new CCallbackResponse
        {
            callback = (_, success) => outcomes.Add((success, MainThread.IsCurrent)),
        };

        Assert.True(CHttp.Instance.Request(kind, $"{Server.Address}/{Name}", response, timeout: 60));
        WaitUntil(() => outcomes.Count > 0);
        Step(3);

        Assert.Equal([(fault == WebFault.None, true)], outcomes);
        Assert.Equal(fault == WebFault.None, response.data.SequenceEqual(Content));
    }

    [Theory]
    [InlineData("text/plain; charset=\"iso-8859-1\"", "Ã©")]
    [InlineData("text/plain; charset=nonsense", "é")]
    [InlineData(null, "é")]
    public void A_text_is_decoded_as_its_content_type_says(string? contentType, string expected)
    {
        var response = new CCallbackResponse();
        response.ReceiveDownloadLength(2, contentType, "");
        response.OnDataStream([0xC3], 1, 0, "");
        response.OnResponse([0xC3, 0xA9], 2, "");

        Assert.Equal(expected, response.text);
    }

    [Fact]
    public void A_handle_names_an_error_status_and_still_gives_its_body()
    {
        using var www = new WWW(Server.Address + "/none", 60);
        Assert.Empty(www.bytes);
        WaitUntil(() => www.isDone);

        Assert.Equal(("404 Not Found", "No such file"), (www.error, www.text));
        Assert.Equal("HTTP/1.1 404 Not Found", www.responseHeaders["STATUS"]);
    }

    [Fact]
    public void The_fetcher_sends_eight_a_second_and_goes_on_while_its_owner_refuses()
    {
        var fetch = new RockHttp { timeout = 60 };
        var calls = 0;
        fetch.callback = _ => fetch.finish = ++calls == 3;
        fetch.SetUrls("key", [.. Enumerable.Repeat(WebServer.DeadAddress, 4), Server.Serve("/a", "answer")]);

        fetch.Start();
        Step();
        Assert.Equal(2, fetch.sendlist.Count);

        WaitUntil(() => fetch.finish);
        Assert.Equal((3, "answer"), (calls, fetch.Cache["key"]!.text));
    }

    [Fact]
    public void The_fetcher_waits_longer_after_each_round_that_failed_and_says_so()
    {
        List<float> told = [];
        var fetch = new RockHttp { timeout = 5, onWaiting = (_, seconds) => told.Add(seconds) };
        fetch.SetUrls("key", [Server.Serve("/a", "answer")]);
        Server.Fault = _ => WebFault.NotFound;
        fetch.Start();

        WaitUntil(() => Waits().Count() == 3, realSeconds: 20);
        fetch.finish = true;
        Assert.Equal(["1", "2", "4"], Waits());
        Assert.Equal([1, 2, 4], told);
        Assert.InRange(Server.Requests.Count, 6, 10);

        IEnumerable<string> Waits() =>
            Logged
                .Select(entry => entry.Message)
                .Where(message => message.StartsWith("RockHttp: key not fetched yet"))
                .Select(message => message.Split(' ')[^2]);
    }
}
