using Vellmark.Engine.Assets;
using Vellmark.Engine.Core;
using Vellmark.Engine.UI;
using Vellmark.Game.Core;

namespace Vellmark.Game.Play;

/// <summary>
/// Fetches the player's avatar from the SDK's address into the avatar button's picture: once per
/// address, http(s) only, within a time-out and a size cap. The picture keeps the built-in head until
/// a download succeeds; a result that comes back after the button is gone or the address changed
/// is dropped. The platform decodes the image (<see cref="Decoder"/>); without one the head stays.
/// </summary>
public sealed class AvatarLoader
{
    public const int MAX_BYTES = 1 << 20;
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(10);

    private static readonly HttpClient Http = new() { Timeout = TimeOut, MaxResponseContentBufferSize = MAX_BYTES };

    private string? _url;
    private CancellationTokenSource? _cancel;
    private CommonCallback? _stopPolling;

    /// <summary>Turns downloaded image bytes into a texture; none when the bytes are not an image.</summary>
    public static Func<byte[], Texture2D?>? Decoder { get; set; }

    /// <summary>The address being or last fetched.</summary>
    public string? url => _url;

    public void load(string url, UITexture? target)
    {
        if (target == null || url == _url) return;
        this.cancel();
        _url = url;
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Avatar address is not http(s); the built-in head stays");
            return;
        }
        if (Decoder is not { } decode)
        {
            Log.Warning("No image decoder on this platform; the built-in head stays");
            return;
        }
        var cancel = new CancellationTokenSource();
        _cancel = cancel;
        System.Threading.Tasks.Task<byte[]?> download = fetch(address, cancel.Token);
        _stopPolling = FrameUpdateManager.Instance.addUpdate((_, _) =>
        {
            if (!download.IsCompleted) return;
            stopPolling();
            if (cancel.IsCancellationRequested || !EngineObject.Exists(target) || !EngineObject.Exists(target.GameObject)) return;
            Texture2D? picture = download.Result is { } bytes ? decode(bytes) : null;
            if (picture == null) Log.Warning("Avatar download failed; the built-in head stays");
            else target.MainTexture = picture;
        });
    }

    /// <summary>Drops the download in flight; its result is never shown.</summary>
    public void cancel()
    {
        _cancel?.Cancel();
        _cancel = null;
        stopPolling();
    }

    private void stopPolling()
    {
        _stopPolling?.Invoke();
        _stopPolling = null;
    }

    private static async System.Threading.Tasks.Task<byte[]?> fetch(Uri address, CancellationToken token)
    {
        try
        {
            using HttpResponseMessage response = await Http.GetAsync(address, HttpCompletionOption.ResponseContentRead, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return null;
            byte[] bytes = await response.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
            return bytes.Length is > 0 and <= MAX_BYTES ? bytes : null;
        }
        catch (Exception e) when (e is HttpRequestException or System.Threading.Tasks.TaskCanceledException or OperationCanceledException)
        {
            return null;
        }
    }
}
