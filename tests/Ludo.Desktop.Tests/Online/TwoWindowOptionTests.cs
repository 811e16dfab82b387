using Ludo.Desktop.CommandLine;
using Ludo.Desktop.Tests.Running;

namespace Ludo.Desktop.Tests.Online;

/// <summary>The options an unattended window is started with (--autoplay, --quick-match, --say), read from the command line
/// and, for --autoplay, at work in a real window whose host feeds the real mouse beside the auto player's taps.</summary>
public sealed class TwoWindowOptionTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ludo-autoplay-");

    [Theory]
    [InlineData(new[] { "--autoplay" }, true, null)]
    [InlineData(new[] { "--quick-match", "1v1match" }, false, "1v1match")]
    [InlineData(new[] { "--autoplay", "--quick-match", "4match", "--server", "http://127.0.0.1:5080" }, true, "4match")]
    [InlineData(new[] { "--seats", "2", "--autoplay" }, true, null)]
    [InlineData(new[] { "--say", "gl" }, false, null, "gl")]
    [InlineData(new[] { "--autoplay", "--say", "gg", "--quick-match", "1v1match" }, true, "1v1match", "gg")]
    public void TheUnattendedOptionsAreRead(string[] args, bool autoPlay, string? quickMatch, string? say = null)
    {
        var parsed = HostOptions.Parse(args);

        Assert.Null(parsed.Error);
        Assert.Equal((autoPlay, quickMatch, say), (parsed.Options.AutoPlay, parsed.Options.QuickMatch, parsed.Options.Say));
    }

    [Theory]
    [InlineData("--quick-match takes 1v1match or 4match, not '2v2'", "--quick-match", "2v2")]
    [InlineData("--quick-match needs a value", "--quick-match")]
    [InlineData("--quick-match needs a value before --autoplay", "--quick-match", "--autoplay")]
    [InlineData("--quick-match asks the server for a match and cannot be combined with --offline or --seats", "--quick-match", "1v1match", "--offline")]
    [InlineData("--quick-match asks the server for a match and cannot be combined with --offline or --seats", "--seats", "2", "--quick-match", "4match")]
    [InlineData("Unknown option '--autoplay=yes'", "--autoplay=yes")]
    [InlineData("--say takes a canned line (hi, gl, nice, oops, hurry, gg), not 'Hello!'", "--say", "Hello!")]
    [InlineData("--say speaks in an online match and cannot be combined with --offline or --seats", "--say", "hi", "--seats", "3")]
    public void BadUnattendedOptionsAreRefusedWithAReason(string reason, params string[] args)
        => Assert.Contains(reason, HostOptions.Parse(args).Error);

    [Fact]
    public void TheHelpNamesEachOption()
    {
        Assert.Contains("--autoplay", HostOptions.Usage);
        Assert.Contains("--quick-match KIND", HostOptions.Usage);
        Assert.Contains("--say ID", HostOptions.Usage);
    }

    // The host copies the real (idle) mouse into the input state before every frame; the auto player's taps are fed
    // after that, so they still reach the match and Green, the person seat, rolls and moves with nobody at the window.
    [Fact]
    public void AnOfflineWindowWithAutoplayPlaysItsPersonSeatByItself()
    {
        using var display = VirtualDisplay.Open("1280x720x24");
        var shot = Path.Combine(_folder.FullName, "shot.png");

        var run = GameRun.Start(["--seats", "2", "--autoplay", "--data-dir", _folder.FullName, "--screenshot", shot, "--after", "20"], display.Name);

        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllLines(Path.Combine(_folder.FullName, "logs", "ludo.log"));
        Assert.Contains(log, line => line.EndsWith("Autoplay: playing Green in an offline match", StringComparison.Ordinal));
        Assert.Contains(log, line => line.EndsWith("Autoplay: tap the die", StringComparison.Ordinal));
        Assert.Contains(log, line => line.Contains("Autoplay: turn ", StringComparison.Ordinal) && line.Contains("Green on turn", StringComparison.Ordinal));
        // Blue opens; the turn comes back to Blue only once Green's roll, asked for by the tap, has been played.
        Assert.Contains(log, line => line.Contains("Autoplay: turn 2, Blue on turn", StringComparison.Ordinal));
        Assert.DoesNotContain(log, line => line.Contains("by key", StringComparison.Ordinal));
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
