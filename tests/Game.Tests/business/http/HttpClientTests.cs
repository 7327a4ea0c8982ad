/*
 * Sends requests through ClientToServer to a local web service and checks both ends: what the
 * service received and what the caller, the tips, the lock and the loading view show. HttpRig
 * starts the service and steps the game, so an answer reaches its callback only while RunUntil or
 * RunFor is running. Each test sets rig.Service.Answer before the call it concerns and collects
 * the outcome in a CallResult. The lock is held from the call until its end, whereas the loading
 * view joins in only after half a second.
 */
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Vellmark.Engine.Core;
using Vellmark.Game.Business;
using Vellmark.Game.Tests.Core;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Business;

[Collection(GameSingletons.Name)]
public sealed class HttpClientTests
{
    // Signatures worked out by hand: MD5 of the sorted key-value text and the salt.
    private const string SignOfLogin = "21cb9b74e33a52d8376742ab8bfdf9b3"; // familyId2index1testsal@1234
    /// <summary>
    /// Covers the seven pairs of the video config body, which the first test shows to be sent in
    /// key order already.
    /// </summary>
    private const string SignOfVideoConfig = "552d4c3be8b6a2c8837fd6243199d044";

    [Fact]
    public async Task ThreeRequests_ReachTheServiceAsItExpectsThem_AndNothingSecretIsLogged()
    {
        await using HttpRig rig = await HttpRig.StartAsync();
        using var log = new LogCapture();
        var login = new CallResult();
        var video = new CallResult();
        var shops = new CallResult();

        ClientToServer.Instance.login(1, 2, login.OnSuccess, login.OnFail);
        // The lock is taken within the call itself, before any frame has run.
        Assert.True(rig.Locked);
        // Each call is finished before the next starts, which fixes the order of the received
        // requests compared below.
        Assert.True(rig.RunUntil(() => login.Done));
        ClientToServer.Instance.getVideoConfig(video.OnSuccess, video.OnFail);
        Assert.True(rig.RunUntil(() => video.Done));
        // Despite its name, withDraw fetches the shop list, so the service must now answer with a
        // data array.
        rig.Service.Answer = ctx => LocalService.Json(ctx, 200, """{"code":"0","msg":"ok","data":[{"id":3,"name":"话费","info":"","costs":500,"img":"a.png"}]}""");
        ClientToServer.Instance.withDraw(shops.OnSuccess, shops.OnFail);
        Assert.True(rig.RunUntil(() => shops.Done));

        ReceivedRequest[] sent = rig.Service.Received.ToArray();
        Assert.Equal(["POST /brook/login", "POST /brook/base/tv/config", "GET /brook/list/shops?phoneId=55566"], sent.Select(r => r.Method + " " + r.PathAndQuery));
        Assert.Equal("""{"index":"1","familyId":"2"}""", Encoding.UTF8.GetString(sent[0].Body));
        Assert.Equal("""{"amount":"0","mobileInfo":"123456","pass":"789","phoneId":"55555","taskId":"0","type":"0","withdrawId":"0"}""", Encoding.UTF8.GetString(sent[1].Body));
        Assert.Equal([SignOfLogin, SignOfVideoConfig], sent.Take(2).Select(r => r.Header("sign")));
        // A POST must give its length in bytes and not be sent in chunks; the length is compared
        // with the body as received.
        foreach (ReceivedRequest post in sent.Take(2))
        {
            Assert.Equal("application/json; charset=utf-8", post.Header("Content-Type"));
            Assert.Equal(post.Body.Length.ToString(System.Globalization.CultureInfo.InvariantCulture), post.Header("Content-Length"));
            Assert.Null(post.Header("Transfer-Encoding"));
        }
        // The GET carries its parameter in the address and so has no body, signature or content
        // type, but it still has the game's own header.
        Assert.Empty(sent[2].Body);
        Assert.Null(sent[2].Header("sign"));
        Assert.Null(sent[2].Header("Content-Type"));
        Assert.All(sent, r => Assert.Equal("Mirel", r.Header("x-ct-ETag")));

        Assert.Single(login.Successes);
        Assert.Single(video.Successes);
        ShopInfoResponse? list = NetworkJson.tryDecode<ShopInfoResponse>(Assert.Single(shops.Successes).Text);
        Assert.Equal(("话费", 500), (list!.data![0].name, list.data[0].costs));
        Assert.False(rig.Locked);
        Assert.Empty(rig.Tips.Shown);

        // The log may hold neither the salt nor a signature, nor the sorted text that is signed.
        // The service's answer may be logged, but only at Debug level.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(HttpRig.Salt, StringComparison.Ordinal)
            || e.Message.Contains(SignOfLogin, StringComparison.Ordinal) || e.Message.Contains(SignOfVideoConfig, StringComparison.Ordinal)
            || e.Message.Contains("familyId2index1", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Entries, e => e.Level > LogLevel.Debug && e.Message.Contains("话费", StringComparison.Ordinal));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Debug && e.Message.Contains("话费", StringComparison.Ordinal));
    }

    /// <summary>
    /// The columns are the service's behaviour, the tip, the error type and the error code. Type -2
    /// is an HTTP error with its status, -1 no answer with code 0, and -3 an answer that reports
    /// failure or cannot be read. With -3 the code is the service's own, such as 7, or the HTTP
    /// status 200 when the text is not JSON; the service's msg is the tip if there is one.
    /// </summary>
    public static TheoryData<string, string, int, int> Failures => new()
    {
        { "404", "Http错误提示", -2, 404 },
        { "refused", "服务器连接不稳定", -1, 0 },
        { "silent server", "服务器连接不稳定", -1, 0 },
        { """{"code":"1"}""", "数据解析错误", -3, 1 },
        { """{"code":7,"msg":"余额不足"}""", "余额不足", -3, 7 },
        { "<html>oops", "数据解析错误", -3, 200 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task AFailedCall_ShowsItsTip_ReachesOnFail_AndReleasesLockAndLoadingView(string server, string tip, int errType, int errCode)
    {
        // A time-out of 1 keeps the silent server case short. The refusing address has to be given
        // at the start, as no answer could imitate a refused connection.
        await using HttpRig rig = await HttpRig.StartAsync(timeout: 1, baseUrl: server == "refused" ? LocalService.RefusingBaseUrl() : null);
        // The silent server waits until the client gives up, which also ends the handler. The
        // refused case falls to the last arm, but its call goes to the other address and never
        // gets there.
        rig.Service.Answer = server switch
        {
            "404" => ctx => LocalService.Json(ctx, 404, "{}"),
            "silent server" => ctx => Task.Delay(Timeout.Infinite, ctx.RequestAborted),
            _ => ctx => LocalService.Json(ctx, 200, server),
        };
        var call = new CallResult();

        ClientToServer.Instance.getVideoConfig(call.OnSuccess, call.OnFail);
        Assert.True(rig.RunUntil(() => call.Done));

        Assert.Equal([(errType, errCode)], call.Failures);
        Assert.Empty(call.Successes);
        Assert.Equal([tip], rig.Tips.Shown);
        Assert.False(rig.Locked);
        Assert.Equal(0, rig.LoadingShows);
    }

    [Fact]
    public async Task NumericCodeZero_IsASuccess_AndALongAnswerIsLoggedCut()
    {
        await using HttpRig rig = await HttpRig.StartAsync();
        string note = new('长', 3000);
        // Both code and timeStamp are sent as bare numbers; code 0 must count as success like "0",
        // and timeStamp must decode to a string.
        rig.Service.Answer = ctx => LocalService.Json(ctx, 200, "{\"code\":0,\"timeStamp\":1700000000,\"msg\":\"" + note + "\"}");
        using var log = new LogCapture();
        var call = new CallResult();
        ClientToServer.Instance.login(5, 6, call.OnSuccess, call.OnFail);
        Assert.True(rig.RunUntil(() => call.Done));
        Assert.Single(call.Successes);
        Assert.Equal("1700000000", NetworkJson.tryDecode<CommonResponse>(call.Successes[0].Text)!.timeStamp);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Debug && e.Message.Contains('长'));
        // The 20 characters over the limit leave room for what a log line adds around the cut
        // text.
        Assert.All(log.Entries, e => Assert.True(e.Message.Length <= HTTPClient.LOGGED_TEXT_LIMIT + 20, "a log line of " + e.Message.Length));
    }

    [Fact]
    public async Task LoadingView_StartsOnlyAfterHalfASecondWithoutAnswer_AndEndsWithIt()
    {
        await using HttpRig rig = await HttpRig.StartAsync();
        var gate = new TaskCompletionSource();
        // The gate holds the answer back until the test opens it, so the waiting time is the
        // test's to decide.
        rig.Service.Answer = async ctx =>
        {
            await gate.Task;
            await LocalService.Json(ctx, 200, """{"code":"0"}""");
        };
        var call = new CallResult();

        ClientToServer.Instance.login(1, 2, call.OnSuccess, call.OnFail);
        // At 0.45 seconds only the lock is on; 0.1 more passes the half second and brings up the
        // loading view.
        rig.RunFor(0.45f);
        Assert.True(rig.Locked);
        Assert.Equal(0, rig.LoadingShows);
        rig.RunFor(0.1f);
        Assert.Equal(1, rig.LoadingShows);
        Assert.True(rig.Overlay.isNowLoading());

        gate.SetResult();
        Assert.True(rig.RunUntil(() => call.Done));
        Assert.Single(call.Successes);
        Assert.Equal(0, rig.LoadingShows);
        Assert.False(rig.Locked);
    }

    [Fact]
    public async Task OverlappingCalls_EachReachTheirOwnCallbacks_AndTheLockHoldsUntilTheLastEnds()
    {
        await using HttpRig rig = await HttpRig.StartAsync();
        // One gate for each path lets the test choose which call ends first. Running continuations
        // asynchronously keeps the service's handler from running inside SetResult on the test's
        // thread.
        var gates = new Dictionary<string, TaskCompletionSource>
        {
            ["/brook/login"] = new(TaskCreationOptions.RunContinuationsAsynchronously),
            ["/brook/base/tv/config"] = new(TaskCreationOptions.RunContinuationsAsynchronously),
        };
        rig.Service.Answer = async ctx =>
        {
            string path = ctx.Request.Path;
            await gates[path].Task;
            // The path comes back as msg, so each callback can show that it got the answer to its
            // own request.
            await LocalService.Json(ctx, 200, JsonSerializer.Serialize(new { code = "0", msg = path }));
        };
        var first = new CallResult();
        var second = new CallResult();

        ClientToServer.Instance.login(1, 2, first.OnSuccess, first.OnFail);
        ClientToServer.Instance.getVideoConfig(second.OnSuccess, second.OnFail);
        // Both requests must be waiting at the service before the 0.6 seconds run, which takes
        // each past the half second and gives one loading show per call.
        Assert.True(rig.RunUntil(() => rig.Service.Received.Count == 2));
        rig.RunFor(0.6f);
        Assert.Equal(2, rig.LoadingShows);

        // The later call is answered first, so callbacks matched by order would be swapped.
        gates["/brook/base/tv/config"].SetResult();
        Assert.True(rig.RunUntil(() => second.Done));
        Assert.False(first.Done);
        // One call is still open, so the lock stays on while the count of loading shows drops from
        // 2 to 1.
        Assert.True(rig.Locked);
        Assert.Equal(1, rig.LoadingShows);

        gates["/brook/login"].SetResult();
        Assert.True(rig.RunUntil(() => first.Done));
        Assert.Equal("/brook/login", NetworkJson.tryDecode<CommonResponse>(Assert.Single(first.Successes).Text)!.msg);
        Assert.Equal("/brook/base/tv/config", NetworkJson.tryDecode<CommonResponse>(Assert.Single(second.Successes).Text)!.msg);
        Assert.False(rig.Locked);
        Assert.Equal(0, rig.LoadingShows);
    }

    [Fact]
    public async Task WithoutASalt_APostIsRefusedWithAClearError_AndLeavesNothingHeld_WhileGetStillWorks()
    {
        await using HttpRig rig = await HttpRig.StartAsync(salt: null);
        var call = new CallResult();

        // The error leaves login directly and not through onFail, so the call must give back its
        // lock before throwing, or the screen would stay blocked.
        var error = Assert.Throws<InvalidOperationException>(() => ClientToServer.Instance.login(1, 2, call.OnSuccess, call.OnFail));
        Assert.Contains(NetworkSettings.SALT_ENVIRONMENT_VARIABLE, error.Message);
        Assert.False(rig.Locked);
        Assert.Equal(0, OnlineHttp.lockingCalls);

        // A GET is not signed and needs no salt. The service's single received request also proves
        // that the refused POST was never sent.
        ClientToServer.Instance.withDraw(call.OnSuccess, call.OnFail);
        Assert.True(rig.RunUntil(() => call.Done));
        Assert.Single(call.Successes);
        Assert.Equal("GET", Assert.Single(rig.Service.Received).Method);
    }
}
