namespace Ludo.Desktop.Text;

/// <summary>What baking the UI fonts from <paramref name="Folder"/> on worker threads gave: the regular and bold fonts,
/// or, when they could not be made, null and the warning that says why raylib's built-in font is used instead.</summary>
public sealed record FontBaking(FontBake[]? Fonts, string? Problem, string Folder);
