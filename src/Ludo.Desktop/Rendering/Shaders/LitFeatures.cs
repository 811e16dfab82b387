namespace Ludo.Desktop.Rendering.Shaders;

/// <summary>Which parts of the surface shader a variant compiles in.</summary>
public readonly record struct LitFeatures(bool Soft, bool Specular, bool Shadows);
