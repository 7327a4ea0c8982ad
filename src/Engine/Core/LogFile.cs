using System.Text;

namespace Vellmark.Engine.Core;

/// <summary>
/// The log's file: appended to, never larger than its cap (past it the file moves to "NAME.1", replacing
/// the older copy, and a new one starts). Writing never throws: a file that fails is closed and the
/// failure returned, for the log to say once and go on without it.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);

    private readonly string _path;
    private readonly long _maxBytes;
    private FileStream? _stream;
    private long _length;
    private byte[] _buffer = new byte[1024];

    private LogFile(string path, long maxBytes, FileStream stream)
    {
        _path = path;
        _maxBytes = maxBytes;
        _stream = stream;
        _length = stream.Length;
    }

    public string Path => _path;

    /// <summary>The file opened for appending, or null with the reason.</summary>
    public static LogFile? Open(string path, long maxBytes, out string? failure)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            failure = null;
            return new LogFile(path, maxBytes, Append(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>Writes one line (its text already free of unpaired surrogates); null, or why the file failed and is now closed.</summary>
    public string? WriteLine(string line)
    {
        if (_stream == null) return "closed";
        int size = Utf8.GetMaxByteCount(line.Length + 1);
        if (_buffer.Length < size) _buffer = new byte[Math.Max(size, _buffer.Length * 2)];
        int count = Utf8.GetBytes(line, 0, line.Length, _buffer, 0);
        _buffer[count++] = (byte)'\n';
        try
        {
            if (_length + count > _maxBytes && _length > 0) Rotate();
            _stream!.Write(_buffer, 0, count);
            _length += count;
            _stream.Flush();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            Dispose();
            return e.Message;
        }
    }

    public void Dispose()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (IOException)
        {
            // The last bytes are lost with the file; the log goes on without it.
        }
        _stream = null;
    }

    private void Rotate()
    {
        _stream!.Dispose();
        _stream = null;
        File.Move(_path, _path + ".1", overwrite: true);
        _stream = Append(_path);
        _length = 0;
    }

    private static FileStream Append(string path) => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
}
