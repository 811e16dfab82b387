/*
 * Tries FileLogSink on good and bad targets. Open gives a sink, or null with the reason in its out
 * parameter, while a sink whose stream fails later reports to a notices writer. Each test has its
 * own temporary folder, deleted by Dispose, and the failing cases lean on Linux: /dev/full,
 * symbolic links and mkfifo.
 */
using Ludo.Desktop.Logging;
using Ludo.Engine.Logging;

namespace Ludo.Desktop.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-log-");

    public void Dispose() => _folder.Delete(recursive: true);

    private string InFolder(string name) => Path.Combine(_folder.FullName, name);

    [Fact]
    public void ALogOpensWithItsFolderAndKeepsEveryLine()
    {
        // The logs subfolder does not exist yet, so Open has to make it.
        var path = InFolder("logs/ludo.log");

        using (var sink = FileLogSink.Open(path, out var problem))
        {
            Assert.Null(problem);
            sink!.Write(new LogEntry(LogLevel.Warning, "first", 1.5));
            sink.WriteDetail("  at Somewhere()");
        }

        // Read only after the using block has closed the sink. The three lines are the session
        // header, the entry and the detail, which is written without any formatting.
        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("session start ---", lines[0]);
        Assert.Equal(LogLine.Format(new LogEntry(LogLevel.Warning, "first", 1.5)), lines[1]);
        Assert.Equal("  at Somewhere()", lines[2]);
    }

    [Fact]
    public void AFolderThatCannotBeMadeGivesNoSinkAndTheReason()
    {
        // A file standing where the logs folder must go, which stops even root.
        File.WriteAllText(InFolder("logs"), "in the way");

        Assert.Null(FileLogSink.Open(InFolder("logs/ludo.log"), out var problem));
        Assert.False(string.IsNullOrWhiteSpace(problem));
        Assert.Equal("in the way", File.ReadAllText(InFolder("logs")));
    }

    [Fact]
    public void ADiskThatIsFullAtStartGivesNoSinkAndTheReason()
    {
        // /dev/full can be opened but refuses writes for lack of space, so the failure shows only
        // because Open itself writes to the file.
        File.CreateSymbolicLink(InFolder("ludo.log"), "/dev/full");

        Assert.Null(FileLogSink.Open(InFolder("ludo.log"), out var problem));
        Assert.Contains("No space left on device", problem);
    }

    [Fact]
    public async Task ANamedPipeAtThePathIsNotOpened()
    {
        var path = InFolder("ludo.log");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
            Assert.True(mkfifo.WaitForExit(10_000) && mkfifo.ExitCode == 0, "mkfifo did not make the pipe.");

        // Opening a pipe for writing waits for a reader; a bounded wait turns that hang into a failure.
        var opening = Task.Run(() => (Sink: FileLogSink.Open(path, out var problem), Problem: problem));
        var (sink, problem) = await opening.WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Null(sink);
        Assert.Contains("a named pipe", problem);
    }

    [Fact]
    public void ADiskThatFillsDuringPlayIsReportedOnceAndLaterLinesAreDroppedQuietly()
    {
        var notices = new StringWriter();
        using var full = new FileStream("/dev/full", FileMode.Open, FileAccess.Write);
        // The stream is handed straight to the constructor, which skips Open, so that the first
        // failure comes from Write.
        using var sink = new FileLogSink(full, "/dev/full", notices);

        for (var i = 0; i < 5; i++) sink.Write(new LogEntry(LogLevel.Info, $"line {i}", i));

        // Five failing writes must leave exactly one non-empty line of notice, and none of them
        // may throw.
        var notice = Assert.Single(notices.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("No space left on device", notice);
        Assert.Contains("standard error only", notice);
    }
}
