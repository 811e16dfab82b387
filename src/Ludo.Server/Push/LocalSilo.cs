namespace Ludo.Server.Push;

/// <summary>This silo's address as <see cref="ConnectionAddress.Silo"/> writes it.</summary>
public sealed class LocalSilo(ILocalSiloDetails details)
{
    /// <summary>The silo address text of this silo.</summary>
    public string Address { get; } = details.SiloAddress.ToParsableString();
}
