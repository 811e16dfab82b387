namespace Ludo.Server.Storage.Schema;

/// <summary>One step of the schema: the version it brings the database to and the SQL that does it.</summary>
public sealed record Migration(int Version, string Description, string Sql);
