/*
 * Runs as one worker process when the only argument is the worker flag, otherwise as the whole
 * load run; exit code 2 means unreadable options and 1 a run that failed with an expected
 * exception.
 */
using Ludo.LoadTest.Coordinator;
using Ludo.LoadTest.Options;
using Ludo.LoadTest.Worker;

if (args is [WorkerProcess.Flag])
{
    return await LoadWorker.RunAsync();
}

LoadOptions options;
try
{
    options = LoadOptions.Parse(args);
}
catch (FormatException error)
{
    Console.Error.WriteLine($"error: {error.Message}");
    Console.Error.WriteLine(LoadOptions.Usage);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(LoadOptions.Usage);
    return 0;
}

try
{
    return await LoadRun.RunAsync(options);
}
catch (Exception error) when (error is InvalidOperationException or TimeoutException or IOException or HttpRequestException)
{
    Console.Error.WriteLine($"error: {error.Message}");
    return 1;
}
