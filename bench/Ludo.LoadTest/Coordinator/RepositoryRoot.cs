namespace Ludo.LoadTest.Coordinator;

/// <summary>Finds the checkout the generator was built from, where Ludo.Server's project lives.</summary>
internal static class RepositoryRoot
{
    /// <summary>The nearest folder above the generator's own that holds Ludo.sln.</summary>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Ludo.sln")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"no Ludo.sln above {AppContext.BaseDirectory}: run the generator from its checkout, or give --server");
    }
}
