using Ludo.Server.Hosting;

if (CommandLineHelp.Asked(args))
{
    Console.WriteLine(CommandLineHelp.Text);
    return 0;
}

WebApplication app;
try
{
    app = ServerHost.Build(args);
}
catch (InvalidOperationException failure)
{
    // A setting that cannot be read as its type, such as --Ludo:SiloPort=abc.
    Console.Error.WriteLine(StartFailure.Describe(failure));
    return 2;
}

try
{
    await app.RunAsync();
}
catch (Exception failure) when (failure is not OperationCanceledException)
{
    // A port in use, a database that cannot be opened: the host logged the details; the operator gets one line.
    Console.Error.WriteLine(StartFailure.Describe(failure));
    return 1;
}

return 0;
