/*
 * Runs AvatarLoader against an HttpListener on the loopback address and watches both the widget's
 * texture and the number of requests served. The path picks the answer: "big" exceeds the size
 * cap, "slow" is delayed, and others get three bytes. Serve runs beside the test from the
 * constructor until Dispose closes the listener, while the test advances the world so that
 * finished downloads can reach their widgets.
 */
using System.Net;
using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Play;
using Vellmark.Game.Tests.Core;
using Vellmark.TestSupport;

namespace Vellmark.Game.Tests.Play;

/// <summary>The avatar download against a local server: once per address, http(s) only, within its size cap, dropped for a widget that is gone.</summary>
[Collection(GameSingletons.Name)]
public sealed class AvatarLoaderTests : IDisposable
{
    private readonly HttpListener _server = new();
    private readonly string _base;
    /// <summary>
    /// Raised by the server task once an answer has been dealt with, and polled by the test.
    /// </summary>
    private int _requests;

    public AvatarLoaderTests()
    {
        int port = 20000 + Random.Shared.Next(20000);
        _base = $"http://127.0.0.1:{port}/";
        _server.Prefixes.Add(_base);
        _server.Start();
        _ = Serve();
    }

    [Fact]
    public void Avatar_IsFetchedOncePerAddress_KeepsTheHeadOnAnyFailure_AndSkipsAGoneWidget()
    {
        GameReset.All();
        using var world = new TestWorld(1);
        world.Create<FrameRegistryRunner>("runner");
        // The download runs in real time, not in frame time, so each check sleeps 2 ms to let it
        // progress. settle never reports success and so uses up its whole limit, giving an
        // unwanted late change time to show.
        bool until(Func<bool> done) => world.RunUntil(() =>
        {
            Thread.Sleep(2);
            return done();
        }, 2000);
        void settle() => world.RunUntil(() =>
        {
            Thread.Sleep(2);
            return false;
        }, 100);
        Texture2D head = new(1, 1);
        Texture2D decoded = new(2, 2);
        // Only a three-byte body decodes. The decoder is static and would leak into later tests,
        // hence the reset in the finally block.
        AvatarLoader.Decoder = bytes => bytes.Length == 3 ? decoded : null;
        try
        {
            UITexture picture = world.Create<UITexture>("btn_setting");
            picture.MainTexture = head;
            var loader = new AvatarLoader();

            loader.load("ftp://example.org/a.png", picture);
            loader.load(_base + "big", picture);
            // Two loads were asked for but one request arrives: the ftp address never becomes a
            // request to the server.
            Assert.True(until(() => _requests == 1));
            settle();
            Assert.Same(head, picture.MainTexture);

            loader.load(_base + "ok", picture);
            Assert.True(until(() => picture.MainTexture == decoded));
            loader.load(_base + "ok", picture);
            settle();
            // One request for "big" and one for "ok"; the repeated "ok" added none.
            Assert.Equal(2, _requests);

            UITexture gone = world.Create<UITexture>("gone");
            gone.MainTexture = head;
            new AvatarLoader().load(_base + "slow", gone);
            // The server holds this answer back for 300 ms, so the widget is destroyed before the
            // picture can arrive.
            EngineObject.Destroy(gone.GameObject);
            Assert.True(until(() => _requests == 3));
            settle();
            Assert.Same(head, gone.MainTexture);
        }
        finally
        {
            AvatarLoader.Decoder = null;
        }
    }

    public void Dispose() => _server.Close();

    private async Task Serve()
    {
        while (_server.IsListening)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await _server.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
            {
                // Closing the listener makes the pending wait throw, which is how the loop ends.
                return;
            }
            string path = ctx.Request.Url!.AbsolutePath;
            byte[] body = path == "/big" ? new byte[AvatarLoader.MAX_BYTES + 1] : [1, 2, 3];
            // The slow answer comes after its widget has gone.
            if (path == "/slow") await Task.Delay(300);
            ctx.Response.ContentLength64 = body.Length;
            try
            {
                await ctx.Response.OutputStream.WriteAsync(body);
                ctx.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException)
            {
            }
            // Counted even if the client broke off during the body, since the write error above is
            // swallowed; an oversized answer may end that way.
            Interlocked.Increment(ref _requests);
        }
    }
}
