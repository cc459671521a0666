/*
 * Calls the script side's HTTP helpers against a local web server and an address where nobody
 * answers, and checks what reaches their callbacks and what the server was sent. The constructor
 * serves a text and a picture and puts the helpers into Lua globals. Answer runs a piece of script
 * and waits for the first notes its callback leaves. The last tests use the address book, the
 * connection probe and the ping check from C#.
 */
using System.Text;
using Krin.Client.Tests.Script;
using Krin.Engine.Rendering;
using Krin.Script;

namespace Krin.Client.Tests.Transport;

public sealed class ScriptRequestTests : ScriptHostTest
{
    private readonly WebServer server = new();

    public ScriptRequestTests()
    {
        server.Serve("/text", "你好");
        // The picture is 3 wide and 2 high, so a 3 in the notes proves that it was decoded.
        server.Serve("/picture", new Texture(3, 2).EncodePng());
        // The function size looks through a sprite to its texture and notes nil when there is no
        // picture; status notes only three of its five arguments.
        Lua.Run(
            $"""
            live, dead = "{server.Address}", "{WebServer.DeadAddress}"
            local holder = Native.Krin.Engine.SceneObject("Requests")
            req, notice, utils = holder:AddComponent(typeof(Script.HTTPReq)), holder:AddComponent(typeof(Script.Notice)), Script.HttpUtils.Instance
            function size(picture) note(picture and (picture:GetType().Name == "Sprite" and picture.Texture or picture).Width) end
            function status(_, network, http, _, code) note(network, http, tostring(code)) end
            """
        );
    }

    /// <summary>
    /// Failures must call back too: with empty text, nil or false, depending on the helper. Get
    /// tells a network failure (true false 0) from an HTTP one (false true 404).
    /// </summary>
    [Theory]
    [InlineData("req:RequestRecord(live .. '/text', note)", "你好")]
    [InlineData("req:RequestRecord(dead, function(text) note(#text) end)", "0")]
    [InlineData("req:RequestRecord_Raw(live .. '/missing', function(_, failed) note(failed) end)", "true")]
    [InlineData("req:RequestRecord_Timeout(live .. '/text', 0, note)", "你好 nil 你好")]
    [InlineData("req:DownLoadImage(live .. '/picture', size)", "3")]
    [InlineData("req:DownLoadImage(live .. '/text', size)", "nil")]
    [InlineData("req:DownLoadRawImage(live .. '/picture', size)", "3")]
    [InlineData("req:DownLoadRawImage(dead, size)", "nil")]
    [InlineData("utils:Get(live .. '/missing', 0, status)", "false true 404")]
    [InlineData("utils:Get(dead, 0, status)", "true false 0")]
    [InlineData("utils:ReqPostBytes(dead, 'x', note)", "false")]
    [InlineData("notice:GetJson(live .. '/text', note)", "你好")]
    public void Every_request_calls_back(string call, string expected) => Assert.Equal(expected, Answer(call));

    /// <summary>
    /// The form is given as a flat list of names and values: 'b', '1&amp;2', 'a', '' becomes
    /// b=1%262&amp;a=, with the order kept, the ampersand escaped and the empty value still sent.
    /// </summary>
    [Theory]
    [InlineData("req:RequestFriendsRecords(live, { '1', 'a' }, done)", "application/json", "[\"1\",\"a\"]")]
    [InlineData("req:HttpPostJson(live, '{}', done)", "application/json;charset=utf-8", "{}")]
    [InlineData(
        "utils:Post(live, 0, { 'b', '1&2', 'a', '' }, done)",
        "application/x-www-form-urlencoded",
        "b=1%262&a="
    )]
    [InlineData("utils:ReqPostBytes(live, 'raw', done)", "", "raw")]
    public void Posts_carry_their_bodies(string call, string contentType, string body)
    {
        Answer("function done() note('done') end " + call);
        WaitUntil(() => !server.Requests.IsEmpty);
        var request = Assert.Single(server.Requests);
        // Spaces are taken out of the content type, so a blank after the semicolon makes no
        // difference.
        Assert.Equal(
            (contentType, body),
            (
                request.Headers.GetValueOrDefault("Content-Type", "").Replace(" ", ""),
                Encoding.UTF8.GetString(request.Body)
            )
        );
    }

    [Fact]
    public void A_picture_is_fetched_once()
    {
        Answer("req:DownLoadImage(live .. '/picture', size)");
        // No frame passes between this call and the check, so the kept picture has to be handed
        // over at once.
        Lua.Run("req:DownLoadImage(live .. '/picture', size)");
        Assert.Equal("3", TakeNotes());
        Assert.Single(server.Requests);
    }

    [Fact]
    public void The_address_book_keeps_what_it_can_parse()
    {
        // 'b:x' has no number, ':2' no host and '' neither, so they are dropped, while 'c: 3 ' is
        // trimmed and kept. The lists of hosts and ports stay in step.
        Lua.Run(
            "Script.ServerInfo.Instance:AddTcpIpPort({ 'a:1', 'b:x', ':2', 'c: 3 ', '' }, {}, 9, 'One', true, false, 4)"
        );
        var entry = Assert.Single(ServerInfo.Instance.GetTcpServerInfo());
        Assert.Equal(["a", "c"], entry.ipList);
        Assert.Equal([1, 3], entry.portList);
    }

    [Fact]
    public void The_probe_counts_failures_as_time_outs_survives_a_bad_date_and_then_cools_down()
    {
        // The stored time of the last test is not a date, and the probe must run all the same.
        Preferences.SetString("ConnectTest_lastTime", "never");
        var probe = new SceneObject().AddComponent<ConnectTest>();
        probe.SendRequest(server.Address + "/text", WebServer.DeadAddress);
        WaitUntil(() => probe.GetDirectlyConnectComplete() && probe.GetIndirectlyConnectComplete());
        // Requests to the dead address never reach the server, so the five counted are those to
        // the live one. Each failure enters the average as 10,000.
        Assert.Equal((5, 10_000), (server.Requests.Count, probe.GetIndirectlyAverageConnectTime()));
        Assert.InRange(probe.GetDirectlyAverageConnectTime(), 0, 9_999);

        // A second run right after the first is refused, and the component is gone one step later.
        probe.SendRequest(server.Address, server.Address);
        Step();
        Assert.False(probe.IsAlive);
    }

    [Fact]
    public void A_failed_ping_is_not_counted_and_disposing_stops_the_pings()
    {
        var check = new SceneObject().AddComponent<PingCheck>();
        // The empty address makes the ping fail, which leaves delayTime at -1.
        check.Active("");
        StepSeconds(3.5f);
        Assert.Equal((1, -1f), (check.GetPingData().count, check.delayTime));
        check.Dispose();
        StepSeconds(2);
        Assert.Equal(default, check.GetPingData());
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The notes are cleared when taken, so the first text that is not empty is kept and returned.
    /// </summary>
    private string Answer(string call)
    {
        Lua.Run(call);
        string notes = "";
        WaitUntil(() => (notes = TakeNotes()) != "");
        return notes;
    }
}
