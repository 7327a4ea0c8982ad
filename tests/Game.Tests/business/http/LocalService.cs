/*
 * Runs a Kestrel server on a loopback port picked by the system, so tests can check what a client
 * really sent and choose what it gets back. StartAsync builds the app around one catch-all
 * handler, starts it, reads the bound address and wraps both in a LocalService. The handler
 * buffers each request and queues it in Received before it calls Answer, so a test that has seen a
 * reply will find its request already recorded.
 */
using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Vellmark.Game.Tests.Business;

/// <summary>One request as the server received it.</summary>
internal sealed record ReceivedRequest(string Method, string PathAndQuery, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string? Header(string name) => Headers.TryGetValue(name, out string? value) ? value : null;
}

/// <summary>
/// A real HTTP server (Kestrel) on 127.0.0.1 and a free port standing in for the data service. It
/// records every request and answers through <see cref="Answer"/>, by default {"code":"0"}.
/// </summary>
internal sealed class LocalService : IAsyncDisposable
{
    private readonly WebApplication _app;

    private LocalService(WebApplication app, string root)
    {
        _app = app;
        Root = root;
    }

    /// <summary>"http://127.0.0.1:port".</summary>
    public string Root { get; }

    public string BaseUrl => Root + "/brook";

    public ConcurrentQueue<ReceivedRequest> Received { get; } = new();

    public Func<HttpContext, Task> Answer { get; set; } = ctx => Json(ctx, 200, """{"code":"0"}""");

    public static Task Json(HttpContext ctx, int status, string body)
    {
        ctx.Response.StatusCode = status;
        ctx.Response.ContentType = "application/json; charset=utf-8";
        return ctx.Response.WriteAsync(body);
    }

    public static async Task<LocalService> StartAsync()
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 asks the system for a free port; the real number is known only after the start,
        // which is why the address is read from the server's features.
        builder.WebHost.UseKestrel(o => o.Listen(IPAddress.Loopback, 0));
        WebApplication app = builder.Build();
        // The handler captures this variable, not its present value. It is filled in once the
        // address is known, and callers learn that address only when StartAsync returns.
        LocalService? service = null;
        app.Run(async ctx =>
        {
            // The body stream is read to its end here, so an Answer that needs the content should
            // take it from the record in Received.
            using var body = new MemoryStream();
            await ctx.Request.Body.CopyToAsync(body);
            // Names compare without regard to case, so Header("content-type") finds
            // "Content-Type". A header sent several times becomes one comma-joined string.
            var headers = ctx.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
            service!.Received.Enqueue(new ReceivedRequest(ctx.Request.Method, ctx.Request.Path + ctx.Request.QueryString, headers, body.ToArray()));
            await service.Answer(ctx);
        });
        await app.StartAsync();
        string address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        service = new LocalService(app, address.TrimEnd('/'));
        return service;
    }

    /// <summary>A loopback address on which nothing listens (its port was just freed).</summary>
    public static string RefusingBaseUrl()
    {
        var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/brook";
    }

    public async ValueTask DisposeAsync()
    {
        // Bounds the graceful stop, so an Answer that is still holding its request cannot keep the
        // test's clean-up waiting.
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(2));
        await _app.StopAsync(stop.Token);
        await _app.DisposeAsync();
    }
}
