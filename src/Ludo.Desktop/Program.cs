/*
 * Parses the arguments, then either exits with 2 on error, prints usage and exits with 0, or
 * returns the desktop host's result.
 */
using Ludo.Desktop.CommandLine;
using Ludo.Desktop.Hosting;

var parsed = HostOptions.Parse(args);
if (parsed.Error is { } error)
{
    Console.Error.WriteLine($"error: {error} ({HostOptions.UsageHint})");
    return 2;
}
if (parsed.Options.ShowHelp)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}
return new DesktopHost(parsed.Options).Run();
