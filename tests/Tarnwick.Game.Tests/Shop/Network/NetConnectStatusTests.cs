/*
 * Checks how the network status decides whether the game can connect, using real HTTP requests to
 * loopback addresses. A test builds the status with its probe addresses, then steps the game host
 * until onChangeNetworkStatusEvent brings an answer. LoopbackServer supplies a reachable address,
 * and a port from FreePort with no listener supplies a refused one.
 */
using System.Net;
using System.Net.Sockets;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Platform.Network;
using Tarnwick.Game.Tests.Scenes;

namespace Tarnwick.Game.Tests.Shop.Network;

/// <summary>Reachability probes a server on this machine's loopback only; nothing leaves the machine.</summary>
public class NetConnectStatusTests
{
    /// <summary>A loopback server answering every request with one status, counting them.</summary>
    sealed class LoopbackServer : IDisposable
    {
        readonly HttpListener listener = new();
        public int Requests;
        public string Url { get; }

        public LoopbackServer(HttpStatusCode status)
        {
            Url = $"http://127.0.0.1:{FreePort()}/";
            listener.Prefixes.Add(Url);
            listener.Start();
            // Requests are answered in the background, because the test thread is busy stepping
            // the game while the probe waits.
            _ = Task.Run(async () =>
            {
                while (listener.IsListening)
                {
                    HttpListenerContext context;
                    // Closing the listener makes the pending wait throw, and that is how the loop
                    // ends on Dispose.
                    try { context = await listener.GetContextAsync(); }
                    catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
                    // Counted on a background thread while the test reads it from its own, hence
                    // the atomic increment.
                    Interlocked.Increment(ref Requests);
                    context.Response.StatusCode = (int)status;
                    context.Response.Close();
                }
            });
        }

        public void Dispose() => listener.Close();
    }

    /// <summary>
    /// Port 0 lets the system choose an unused port. It is released before returning, so the caller
    /// can bind it or leave it closed to have connections refused.
    /// </summary>
    static int FreePort()
    {
        var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        var port = ((IPEndPoint)socket.LocalEndpoint).Port;
        socket.Stop();
        return port;
    }

    static readonly ClientSetting WithAds = new() { enableADServer = ADEnum.Vungle };

    /// <summary>
    /// Steps the game until the event fires, for at most ten seconds. With no answer it returns
    /// null, which fails both Assert.True and Assert.False, so a silent status cannot pass for
    /// either result.
    /// </summary>
    static bool? Answer(GameRun run, NetConnectStatus status)
    {
        bool? answer = null;
        status.onChangeNetworkStatusEvent += ok => answer = ok;
        var end = DateTime.UtcNow.AddSeconds(10);
        while (answer == null && DateTime.UtcNow < end)
        {
            run.Host.Step();
            Thread.Sleep(5);
        }
        return answer;
    }

    [Fact]
    public void An_answer_of_any_status_means_reachable_and_a_check_under_way_sends_no_second_probe()
    {
        using var run = new GameRun(GameRun.NewDataFolder("net-reachable"));
        using var server = new LoopbackServer(HttpStatusCode.InternalServerError);
        using var status = NetConnectStatus.ForProbes(WithAds, [server.Url]);
        // Asked for explicitly before any stepping; the updates that follow must join this check,
        // so the server sees one request. Even its status 500 counts as reachable.
        status.CheckNetStatus();
        Assert.True(Answer(run, status));
        Assert.Equal(1, server.Requests);
        Assert.True(status.canConnect);
    }

    [Fact]
    public void Refused_probes_mean_not_reachable_as_soon_as_the_last_one_failed()
    {
        using var run = new GameRun(GameRun.NewDataFolder("net-refused"));
        // Both ports are closed, so the answer must be false and must come within Answer's time
        // limit.
        using var status = NetConnectStatus.ForProbes(WithAds, [$"http://127.0.0.1:{FreePort()}/", $"http://127.0.0.1:{FreePort()}/"]);
        Assert.False(Answer(run, status));
        Assert.False(status.canConnect);
    }

    [Fact]
    public void A_build_without_an_ad_network_answers_reachable_on_the_first_update()
    {
        using var run = new GameRun(GameRun.NewDataFolder("net-no-ads"));
        // The only probe address is closed, so a true answer shows that the probe result was not
        // used.
        using var status = NetConnectStatus.ForProbes(new ClientSetting { enableADServer = ADEnum.None }, [$"http://127.0.0.1:{FreePort()}/"]);
        bool? answer = null;
        status.onChangeNetworkStatusEvent += ok => answer = ok;
        run.Host.Step(2);
        Assert.True(answer);
    }

    [Fact]
    public void The_do_nothing_form_answers_once_for_two_asks_in_one_frame()
    {
        using var run = new GameRun(GameRun.NewDataFolder("net-none"));
        var none = new NoneNetConnectStatus();
        var answers = 0;
        none.onChangeNetworkStatusEvent += _ => answers++;
        // Both asks fall before the next step, so they share one answer; the extra steps below
        // would reveal a second.
        none.CheckNetStatus();
        none.CheckNetStatus();
        run.Host.Step(3);
        Assert.Equal(1, answers);
    }
}
