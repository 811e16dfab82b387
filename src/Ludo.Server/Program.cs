using Ludo.Server.Hosting;

if (CommandLineHelp.Asked(args))
{
    Console.WriteLine(CommandLineHelp.Text);
    return 0;
}

var app = ServerHost.Build(args);
await app.RunAsync();
return 0;
