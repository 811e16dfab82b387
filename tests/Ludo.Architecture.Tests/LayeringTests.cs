using System.Reflection;

namespace Ludo.Architecture.Tests;

/// <summary>Which way the dependencies point, read from what each compiled assembly references rather than from the
/// project files, so a reference that arrives by any route shows up. (The compiler keeps only references the code uses.)
/// A later project is one row: <c>{ "Ludo.Protocol", ["System.Text.Json"] }</c>.</summary>
public sealed class LayeringTests
{
    /// <summary>Assemblies that may reference the base class library and, beyond it, only what their row names
    /// (a name ending in * stands for every name it begins, such as "Microsoft.AspNetCore*").</summary>
    public static TheoryData<string, string[]> Layers => new()
    {
        { "Ludo.Rules", [] },
        { "Ludo.Engine", [] },
        { "Ludo.Game", ["Ludo.Engine", "Ludo.Rules", "Ludo.Protocol"] },
        { "Ludo.Protocol", [] },
        { "Ludo.Server", ["Ludo.Rules", "Ludo.Protocol", "Microsoft.*", "Orleans*", "SkiaSharp", "SQLitePCLRaw*"] },
        // The window host: the game, its window library, and the server it embeds, started through ASP.NET Core's
        // hosting types. Orleans' code generator, which comes along with the server, stamps its serializer metadata into
        // every assembly that references the server; the silo itself, SQLite and the rest stay the server's own.
        { "Ludo.Desktop", ["Ludo.Engine", "Ludo.Rules", "Ludo.Game", "Ludo.Server", "Raylib-cs", "Microsoft.AspNetCore*", "Microsoft.Extensions*", "Orleans.Serialization*"] },
    };

    /// <summary>References that only one assembly may have.</summary>
    public static TheoryData<string, string> OwnedReferences => new()
    {
        { "Raylib-cs", "Ludo.Desktop" },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void LayerReferencesOnlyTheBaseClassLibraryAndItsRow(string assembly, string[] allowed)
    {
        var offending = References(Inspected.Load(assembly))
            .Where(name => !Inspected.IsBaseClassLibrary(name) && !allowed.Any(entry => Matches(name, entry)))
            .ToList();

        var may = allowed.Length == 0 ? "" : $" and {string.Join(", ", allowed)}";
        Assert.True(offending.Count == 0,
            $"{assembly} references {string.Join(", ", offending)}; it may reference only the base class library{may}.");
    }

    [Theory]
    [MemberData(nameof(OwnedReferences))]
    public void OnlyTheOwnerReferences(string reference, string owner)
    {
        var all = Inspected.All();
        // Otherwise a misspelt reference name would pass everywhere and test nothing.
        Assert.True(References(all.Single(a => a.GetName().Name == owner)).Contains(reference),
            $"{owner} does not reference {reference}, so this rule would look for a name nothing uses.");

        var offending = all
            .Where(a => a.GetName().Name != owner && References(a).Contains(reference))
            .Select(a => a.GetName().Name)
            .ToList();

        Assert.True(offending.Count == 0,
            $"Only {owner} may reference {reference}, but so do: {string.Join(", ", offending)}.");
    }

    [Fact]
    public void EveryProjectIsInspected()
    {
        var inspected = Inspected.All().Select(a => a.GetName().Name).ToHashSet();
        var missing = Inspected.ProjectNames().Where(name => !inspected.Contains(name)).ToList();

        Assert.True(missing.Count == 0, $"Not built next to these tests, so their references go unchecked: {string.Join(", ", missing)}.");
    }

    private static bool Matches(string? name, string entry) => entry.EndsWith('*')
        ? name?.StartsWith(entry[..^1], StringComparison.Ordinal) == true
        : name == entry;

    private static List<string?> References(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Select(r => r.Name).ToList();
}
