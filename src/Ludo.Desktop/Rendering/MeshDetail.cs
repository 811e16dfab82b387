namespace Ludo.Desktop.Rendering;

/// <summary>How finely curved shapes are cut into triangles.</summary>
public readonly record struct MeshDetail(int CircleSegments, int SphereRings, int CornerSegments);
