namespace Ludo.Server.Hosting;

/// <summary>How the standalone server reports a failure to start: one line naming what went wrong (each inner cause
/// after a colon), never a stack trace, since the operator needs the setting or file to fix, not the call chain.</summary>
public static class StartFailure
{
    /// <summary>The line for <paramref name="failure"/>.</summary>
    public static string Describe(Exception failure)
    {
        var causes = new List<string>();
        for (var cause = failure; cause is not null; cause = cause.InnerException)
        {
            if (causes.Count == 0 || !causes[^1].Contains(cause.Message, StringComparison.Ordinal))
            {
                causes.Add(cause.Message);
            }
        }

        return "Ludo.Server could not start: " + string.Join(": ", causes);
    }
}
