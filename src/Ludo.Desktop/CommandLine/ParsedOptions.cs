namespace Ludo.Desktop.CommandLine;

/// <summary>The options read from the command line, or the reason they could not be read.</summary>
public sealed record ParsedOptions(HostOptions Options, string? Error)
{
    public static ParsedOptions Fail(string error) => new(new HostOptions(), error);
}
