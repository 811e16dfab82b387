using System.Reflection;

namespace Ludo.Architecture.Tests;

/// <summary>The game's assemblies built next to these tests, and what counts as the base class library.</summary>
internal static class Inspected
{
    private static readonly string RuntimeFolder = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
    private static readonly string Self = typeof(Inspected).Assembly.GetName().Name!;

    public static Assembly Load(string name) => Assembly.Load(new AssemblyName(name));

    /// <summary>Every Ludo.* assembly in the test output but this one.</summary>
    public static List<Assembly> All() => Directory.GetFiles(AppContext.BaseDirectory, "Ludo.*.dll")
        .Select(Path.GetFileNameWithoutExtension)
        .Where(name => name != Self)
        .Order(StringComparer.Ordinal)
        .Select(name => Load(name!))
        .ToList();

    /// <summary>System.*, netstandard and mscorlib as the runtime ships them (a NuGet package named System.* is not).</summary>
    public static bool IsBaseClassLibrary(string? name) =>
        name != null
        && (name is "System" or "netstandard" or "mscorlib" || name.StartsWith("System.", StringComparison.Ordinal))
        && File.Exists(Path.Combine(RuntimeFolder, name + ".dll"));

    /// <summary>The names of the projects in src/ and bench/ of the checkout these tests were built from.</summary>
    public static IEnumerable<string> ProjectNames()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Ludo.sln"))) root = root.Parent;
        if (root == null) throw new InvalidOperationException($"No Ludo.sln above {AppContext.BaseDirectory}.");
        return new[] { "src", "bench" }
            .Select(folder => Path.Combine(root.FullName, folder))
            .Where(Directory.Exists)
            .SelectMany(Directory.GetDirectories)
            .SelectMany(project => Directory.GetFiles(project, "*.csproj"))
            .Select(path => Path.GetFileNameWithoutExtension(path));
    }
}
