using Ludo.Engine.Logging;

namespace Ludo.Desktop.Logging;

/// <summary>Appends developer log lines to a file, flushing each line so that a crash loses nothing. Lines may come
/// from worker threads (raylib's own warnings), so writes are serialised.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        _writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        _writer.WriteLine($"--- {DateTime.Now:yyyy-MM-dd HH:mm:ss} session start ---");
    }

    public void Write(LogEntry entry)
    {
        lock (_writer) _writer.WriteLine(LogLine.Format(entry));
    }

    public void Dispose()
    {
        lock (_writer) _writer.Dispose();
    }
}
