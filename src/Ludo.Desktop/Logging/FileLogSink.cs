using Ludo.Engine.Logging;
using Ludo.Engine.Storage;

namespace Ludo.Desktop.Logging;

/// <summary>Appends developer log lines to a file, flushing each line so that a crash loses nothing. Lines may come
/// from worker threads (raylib's own warnings), so writes are serialised. A write that fails (a full disk) closes the
/// file and says so once on standard error, which keeps receiving every line.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;
    private readonly TextWriter _notices;
    private bool _broken;

    /// <summary>A sink that appends to the open <paramref name="stream"/> of the file at <paramref name="path"/> and
    /// reports a failed write once to <paramref name="notices"/>.</summary>
    public FileLogSink(Stream stream, string path, TextWriter notices)
    {
        _writer = new StreamWriter(stream) { AutoFlush = true };
        _notices = notices;
        Path = path;
    }

    /// <summary>The log file.</summary>
    public string Path { get; }

    /// <summary>Opens (or creates, with its folder) the log at <paramref name="path"/> and writes the session's first
    /// line; null with the reason in <paramref name="problem"/> when that fails.</summary>
    public static FileLogSink? Open(string path, out string? problem)
    {
        FileStream? stream = null;
        try
        {
            var full = System.IO.Path.GetFullPath(path);
            // A named pipe at the path would hold the start until something reads it. A device is fine: a log linked
            // to /dev/null is a way to keep none.
            if (FileProbe.Look(full) is { Kind: FileKind.NamedPipe or FileKind.Socket or FileKind.Folder } look)
            {
                problem = $"it is {look.Described}, not a file";
                return null;
            }
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
            stream = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.Read);
            // The first line is written here so that a disk that is already full is found before the sink is used.
            var header = System.Text.Encoding.UTF8.GetBytes($"--- {DateTime.Now:yyyy-MM-dd HH:mm:ss} session start ---{Environment.NewLine}");
            stream.Write(header);
            stream.Flush();
            problem = null;
            return new FileLogSink(stream, full, Console.Error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DisposeQuietly(stream);
            problem = e.Message;
            return null;
        }
    }

    public void Write(LogEntry entry) => WriteLine(LogLine.Format(entry), entry.Time);

    /// <summary>Writes <paramref name="text"/> (a stack trace, say) to the file only, as it is, for developers.</summary>
    public void WriteDetail(string text) => WriteLine(text, 0);

    private void WriteLine(string text, double time)
    {
        lock (_writer)
        {
            if (_broken) return;
            try
            {
                _writer.WriteLine(text);
            }
            catch (IOException e)
            {
                _broken = true;
                DisposeQuietly(_writer);
                var notice = new LogEntry(LogLevel.Warning, $"The log file {Path} cannot be written ({e.Message}); the log goes to standard error only from now on.", time);
                _notices.WriteLine(LogLine.Format(notice));
            }
        }
    }

    public void Dispose()
    {
        lock (_writer)
        {
            _broken = true;
            DisposeQuietly(_writer);
        }
    }

    // Closing flushes what is buffered, which fails again on a full disk; the failure is already reported.
    private static void DisposeQuietly(IDisposable? writer)
    {
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // Nothing more can be done with this file.
        }
    }
}
