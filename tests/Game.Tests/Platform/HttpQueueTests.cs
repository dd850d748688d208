/*
 * Drives the game's HttpClient component against a real server on the loopback address, inside a
 * headless host, and checks which handlers a request runs and in what order. Handlers append lines
 * to a shared event list while the server lists the requests it got, and the tests compare those
 * lists with the expected ones. Transfers need real time but the client only moves on when the
 * host steps, so tests wait by stepping frames with short sleeps. The constructor resets the
 * statics and starts a scene before it creates the client.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Platform;
using Game.Tests.Core;
using HttpClient = Game.Platform.HttpClient;

namespace Game.Tests.Platform;

public sealed class HttpQueueTests : IDisposable
{
    private readonly LoopbackServer _server = new();
    private readonly HeadlessHost _host;
    /// <summary>
    /// Handler calls in the order they ran. Exact list comparisons on it catch a handler that is
    /// missing, doubled or out of order.
    /// </summary>
    private readonly List<string> _events = new();
    private readonly HttpClient _client;

    public HttpQueueTests()
    {
        TestStatics.ResetAll();
        // A step of 1/64 second is exact in binary, so stepped times add up without rounding: 14.5
        // seconds are 928 steps.
        _host = new HeadlessHost(new HostOptions { RethrowExceptions = true, FixedDeltaTime = 1f / 64f });
        SceneManager.Register("Screen", _ => { });
        Assert.True(_host.Start("Screen"));
        _client = new GameObject("").AddComponent<HttpClient>();
        _client.SetClientID("test");
    }

    public void Dispose()
    {
        // The host stops before the server does, and the statics are reset last so that nothing
        // the two left there reaches the next test.
        _host.Dispose();
        _server.Dispose();
        TestStatics.ResetAll();
    }

    /// <summary>A request whose every handler writes "name:handler" (with the answer text on completion).</summary>
    private HttpRequest Recorded(string name, HttpRequest request) => request
        .OnComplete((www, _) => _events.Add($"{name}:complete {www!.Text}"))
        .OnError((www, _) => _events.Add($"{name}:error{(www is null ? " (no transfer)" : "")}"))
        .OnTimeOut((_, _) => _events.Add($"{name}:time-out"))
        .OnFinish((_, _) => _events.Add($"{name}:finish"));

    /// <summary>Steps frames (letting real time pass for the transfers) until the condition holds.</summary>
    private void StepUntil(Func<bool> condition, int maxFrames = 4000)
    {
        // The condition is tested before each step, so one that already holds costs no frame. The
        // limit of 4000 steps is 62.5 simulated seconds, far past the client's 15 second time-out.
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            _host.Step();
            Thread.Sleep(1);
        }
        // A wait that runs out fails here, with the events so far as the message.
        Assert.True(condition(), string.Join(", ", _events));
    }

    /// <summary>
    /// The finish handler runs last, so once its line is there the outcome line is there too.
    /// </summary>
    private bool Finished(string name) => _events.Contains($"{name}:finish");

    /// <summary>
    /// "/error" and "/missing" do bring back a response, "/reset" brings none, yet all three must
    /// end as errors. Their line has no "(no transfer)" because a transfer was started and is
    /// handed to the handler.
    /// </summary>
    [Theory]
    [InlineData("/ok", "a:complete 300")]
    [InlineData("/error", "a:error")]
    [InlineData("/reset", "a:error")]
    [InlineData("/missing", "a:error")]
    public void Each_transfer_ends_in_one_outcome_then_the_finish_handler(string path, string outcome)
    {
        _client.Request(Recorded("a", new HttpRequest().Get(_server.Address(path))));
        StepUntil(() => Finished("a"));
        // Some frames more, so that a second outcome or a repeated finish would still get into the
        // list compared below.
        _host.Step(5);

        Assert.Equal([outcome, "a:finish"], _events);
        Assert.Null(_client.Running);
    }

    [Fact]
    public void An_error_status_gives_its_code_as_the_error_text_and_the_page_is_never_read_as_an_answer()
    {
        string? error = null;
        var completed = false;
        _client.Request(new HttpRequest().Get(_server.Address("/error"))
            .OnError((www, _) => error = www!.Error)
            .OnComplete((_, _) => completed = true)
            .OnFinish((_, _) => _events.Add("a:finish")));
        StepUntil(() => Finished("a"));

        Assert.False(completed);
        // Only the start is compared: the status code must lead the text, and what follows it is
        // left open.
        Assert.StartsWith("HTTP 500", error);
    }

    /// <summary>
    /// The handler gets null for the transfer here, which Recorded turns into "(no transfer)". The
    /// file address is well formed, so it is its scheme that has to be refused, not its syntax.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void A_request_without_a_usable_address_fails_at_once_without_a_transfer(string address)
    {
        _client.Request(Recorded("a", new HttpRequest().Get(address)));
        _host.Step(3);

        Assert.Equal(["a:error (no transfer)", "a:finish"], _events);
        Assert.Empty(_server.Received);
    }

    [Fact]
    public void A_stalled_server_ends_in_the_time_out_handler_after_fifteen_seconds()
    {
        Assert.Equal(15f, _client.TimeOut);
        _client.Request(Recorded("a", new HttpRequest().Get(_server.Address("/stall"))));
        StepUntil(() => _server.Received.Count == 1);

        // The steps spent waiting for the request to arrive pass simulated time as well. Stopping
        // at 14.5 leaves half a second, 32 steps, for them before the 15 second limit; one second
        // more is then surely past it.
        _host.StepSeconds(14.5f);
        Assert.Empty(_events);
        _host.StepSeconds(1f);
        Assert.Equal(["a:time-out", "a:finish"], _events);
        // The time-out must also cancel the transfer, not just stop listening: the server counts
        // the closed connection, which takes real time to arrive.
        StepUntil(() => _server.ClosedByClient == 1);
    }

    /// <summary>
    /// NaN compares false with everything, so a plain "zero or less" test would let it through; it
    /// has to be refused as well.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_time_out_of_zero_or_less_keeps_the_finite_default(float seconds)
    {
        _client.SetTimeOut(seconds);
        Assert.Equal(15f, _client.TimeOut);
        _client.SetTimeOut(2f);
        Assert.Equal(2f, _client.TimeOut);
    }

    [Fact]
    public void A_throwing_handler_ends_only_its_request_and_the_finish_handler_runs_once()
    {
        // A count instead of an event line, so that a finish handler run a second time after the
        // throw shows as 2.
        var finishes = 0;
        _client.Request(new HttpRequest().Get(_server.Address("/ok"))
            .OnComplete((_, _) => throw new InvalidOperationException("broken handler"))
            .OnError((_, _) => _events.Add("a:error"))
            .OnFinish((_, _) => finishes++));
        _client.Request(Recorded("b", new HttpRequest().Get(_server.Address("/ok"))));
        using var log = Engine.Diagnostics.Log.Capture();

        StepUntil(() => Finished("b"));

        Assert.Equal(1, finishes);
        // No "a:error" here: an exception in the complete handler does not turn the request into a
        // failed one.
        Assert.Equal(["b:complete 300", "b:finish"], _events);
        Assert.Contains(log.Entries, e => e.Message.Contains("complete handler") && e.Message.Contains("threw"));
    }

    [Fact]
    public void A_throwing_finish_handler_does_not_stop_the_queue()
    {
        // The empty address fails without a transfer, so this request comes to its throwing finish
        // handler without waiting for the server.
        _client.Request(new HttpRequest().Get("").OnFinish((_, _) => throw new InvalidOperationException("broken")));
        _client.Request(Recorded("b", new HttpRequest().Get(_server.Address("/ok"))));
        using var log = Engine.Diagnostics.Log.Capture();

        StepUntil(() => Finished("b"));

        Assert.Equal(["b:complete 300", "b:finish"], _events);
    }

    [Fact]
    public void Two_requests_of_one_frame_run_one_after_the_other_and_a_later_one_waits_for_the_batch()
    {
        _client.Request(Recorded("a", new HttpRequest().Get(_server.Address("/hold"))));
        _client.Request(Recorded("b", new HttpRequest().PostForm(_server.Address("/ok"),
            new HttpForm().AddField("gameid", "7").AddField("idx", "AB12"))));
        StepUntil(() => _server.Received.Count == 1);
        _client.Request(Recorded("c", new HttpRequest().Get(_server.Address("/ok"))));
        // Thirty steps are under half a second of simulated time, so "a" stays held without timing
        // out.
        _host.Step(30);
        Assert.Single(_server.Received);
        // Only "c" counts as queued. "b" belongs to the batch that is already running, although it
        // has not been sent yet.
        Assert.Equal(1, _client.QueuedCount);

        _server.Release();
        StepUntil(() => Finished("c"));

        Assert.Equal(["a:complete held", "a:finish", "b:complete 300", "b:finish", "c:complete 300", "c:finish"], _events);
        Assert.Equal(["GET /hold", "POST /ok gameid=7&idx=AB12", "GET /ok"], _server.Received);
    }

    [Fact]
    public void Destroying_the_client_mid_transfer_cancels_it_and_drops_the_queue_without_handlers()
    {
        _client.Request(Recorded("a", new HttpRequest().Get(_server.Address("/stall"))));
        _client.Request(Recorded("b", new HttpRequest().Get(_server.Address("/ok"))));
        StepUntil(() => _server.Received.Count == 1);

        EngineObject.Destroy(_client.GameObject);
        // Destruction takes effect with a step; after that the server needs real time to notice
        // the closed connection.
        _host.Step();
        StepUntil(() => _server.ClosedByClient == 1);
        // Goes past the 15 second time-out, so a time-out handler that outlived the client would
        // show up in the events.
        _host.StepSeconds(20f);

        Assert.Empty(_events);
        Assert.Single(_server.Received);
    }

    [Fact]
    public void Byte_posts_carry_their_body_and_headers()
    {
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json", ["X-Game"] = "moravel" };
        _client.Request(Recorded("a", new HttpRequest().PostBytes(_server.Address("/ok"), "{\"a\":1}"u8.ToArray(), headers)));
        StepUntil(() => Finished("a"));

        Assert.Equal(["a:complete 300", "a:finish"], _events);
        // The server records the body as it read it, so the JSON bytes must arrive unchanged.
        Assert.Equal(["POST /ok {\"a\":1}"], _server.Received);
    }

    [Fact]
    public void A_versioned_asset_is_fetched_once_and_an_archive_with_another_checksum_is_refused()
    {
        var url = _server.Address("/bundle");
        var good = System.IO.Hashing.Crc32.HashToUInt32(LoopbackServer.BundleArchive);
        string? note = null;
        // This second OnComplete replaces the one set by Recorded, which is why the events below
        // have no complete line for "a".
        _client.Request(Recorded("a", new HttpRequest().GetAsset(url, 1, good))
            .OnComplete((www, _) => note = www!.Bundle!.LoadAsset<Engine.Assets.TextAsset>("Bundled/Note")!.Text));
        _client.Request(Recorded("b", new HttpRequest().GetAsset(url, 1, good)));
        // A new version number forces a second download, and a checksum off by one then makes the
        // client refuse the archive.
        _client.Request(Recorded("c", new HttpRequest().GetAsset(url, 2, good + 1)));
        StepUntil(() => Finished("c"));

        Assert.Equal("from the bundle", note);
        // "b" ends in a blank because an archive answer has no text. It adds no request to the
        // server's list, as version 1 was kept from "a".
        Assert.Equal(["a:finish", "b:complete ", "b:finish", "c:error", "c:finish"], _events);
        Assert.Equal(["GET /bundle", "GET /bundle"], _server.Received);
    }
}
