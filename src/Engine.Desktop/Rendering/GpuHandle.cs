namespace Vellmark.Engine.Desktop.Rendering;

/// <summary>
/// What an asset's BackendData holds once uploaded: the native handle, the asset version it was made
/// from, and the window it belongs to (a handle from a closed window is stale).
/// </summary>
internal sealed class GpuHandle<T> where T : struct
{
    public required T Handle;
    public required int Version;
    public required int Generation;
}
