/*
 * Each check sends one request per address and polls them from a timer's update callback until
 * checkComplete stores the result and raises the event. One successful probe is enough to end a
 * check as reachable, while failure takes every probe failing or the timer running out. The
 * constructor starts the first check itself and a loop repeats it.
 */
using System.Globalization;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Data.Config.Build;
using Tarnwick.Game.Framework.Timers;

namespace Tarnwick.Game.Platform.Network;

/// <summary>
/// Reachability by probing public home pages over HTTPS, every five minutes and when asked. Any
/// answer, whatever its status, means reachable; only network errors or five silent seconds mean
/// not. Bound lazily: nothing probes until something asks for it.
/// </summary>
public sealed class NetConnectStatus : INetConnectStatus, IDisposable
{
    public const float interval = 300;
    public const float checkoutTimeout = 5.0f;
    public static readonly string[] DefaultUrls = ["https://www.baidu.com/", "https://cn.bing.com/", "https://www.so.com/"];

    readonly ClientSetting clientSetting;
    readonly HttpClient client;
    readonly string[] testUrlArr;
    readonly List<(Task<HttpResponseMessage> request, CancellationTokenSource abort)> webRequestList = new();
    readonly ITimer? loop;
    /// <summary>
    /// Not null exactly while a check runs; CheckNetStatus ignores calls made in that time.
    /// </summary>
    ITimer? checkTimer;

    /// <summary>
    /// Starts as true, so code asking before the first check ends is told the network is reachable.
    /// </summary>
    public bool canConnect { get; private set; } = true;
    public event Action<bool>? onChangeNetworkStatusEvent;

    public NetConnectStatus(ClientSetting clientSetting) : this(clientSetting, DefaultUrls, null) { }

    /// <summary>With other probe addresses and client; tests probe a loopback server.</summary>
    public static NetConnectStatus ForProbes(ClientSetting clientSetting, string[] urls, HttpClient? client = null) => new(clientSetting, urls, client);

    NetConnectStatus(ClientSetting clientSetting, string[] urls, HttpClient? client)
    {
        this.clientSetting = clientSetting;
        testUrlArr = urls;
        this.client = client ?? new HttpClient { Timeout = TimeSpan.FromSeconds(checkoutTimeout) };
        loop = TimerUtil.Register(interval, CheckNetStatus, isLooped: true);
        CheckNetStatus();
    }

    public bool isChecking => checkTimer != null;

    public void CheckNetStatus()
    {
        if (checkTimer != null) return;
        foreach (var url in testUrlArr)
        {
            var abort = new CancellationTokenSource(TimeSpan.FromSeconds(checkoutTimeout));
            // The task completes once the headers arrive, so a probe does not wait for the page
            // body.
            webRequestList.Add((client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, abort.Token), abort));
        }
        checkTimer = TimerUtil.Register(checkoutTimeout, () => checkComplete(false), _ => CheckUpdate());
    }

    void CheckUpdate()
    {
        if (checkTimer == null) return;
        // With this setting the first poll ends the check as reachable, whatever the probes say;
        // checkComplete aborts those left.
        if (clientSetting.enableADServer == ADEnum.None)
        {
            checkComplete(true);
            return;
        }
        var finished = false;
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = webRequestList.Count - 1; i >= 0; i--)
        {
            var task = webRequestList[i].request;
            if (!task.IsCompleted) continue;
            if (task.IsCompletedSuccessfully)
            {
                finished = true;
                task.Result.Dispose();
            }
            else
            {
                // Reading the exception marks a failed task as observed.
                _ = task.Exception;
                webRequestList[i].abort.Dispose();
            }
            webRequestList.RemoveAt(i);
        }
        // With three probes, two failed and one pending, the count is 1 and neither branch runs.
        // If the third then fails, the count is 0 and the check ends as unreachable.
        if (finished) checkComplete(true);
        else if (webRequestList.Count == 0) checkComplete(false);
    }

    /// <summary>
    /// The timer and list are cleared before the event is raised, so a handler may start a new
    /// check at once.
    /// </summary>
    void checkComplete(bool connect)
    {
        Log.Debug(string.Format(CultureInfo.InvariantCulture, "[NetConnectStatus.checkComplete]: {0}", connect ? "True" : "False"));
        checkTimer?.Cancel();
        checkTimer = null;
        foreach (var (request, abort) in webRequestList)
        {
            abort.Cancel();
            // The aborted probe's fault is its cancellation; observed so it is not reported unobserved.
            request.ContinueWith(t => _ = t.Exception, TaskScheduler.Default);
            abort.Dispose();
        }
        webRequestList.Clear();
        canConnect = connect;
        onChangeNetworkStatusEvent?.Invoke(connect);
    }

    public void Dispose()
    {
        loop?.Cancel();
        checkTimer?.Cancel();
        // The client is disposed even if it was passed to ForProbes, so ownership moves here.
        client.Dispose();
    }
}
