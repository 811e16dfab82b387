using Ludo.StoreBench;

// Prints one line of store figures measured on a fresh SQLite file in a temporary folder (removed afterwards):
// dotnet run -c Release --project bench/Ludo.StoreBench -- [--ops N] [--tasks T]
var options = StoreBenchOptions.Parse(args);
var folder = Path.Combine(Path.GetTempPath(), "ludo-store-bench", Guid.NewGuid().ToString("N"));
try
{
    Console.WriteLine(await new StoreFigures(options, Path.Combine(folder, "bench.db")).MeasureAsync());
}
finally
{
    Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
    Directory.Delete(folder, recursive: true);
}
return 0;
