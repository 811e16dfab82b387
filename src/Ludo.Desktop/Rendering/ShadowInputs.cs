using System.Numerics;

namespace Ludo.Desktop.Rendering;

/// <summary>What the shadow map was last rendered from: the merged casters' version, the sun's direction, the casters'
/// bounds and every loose caster's mesh and place. While none of that changes the map would come out the same, so it
/// is rendered again only when something moved.</summary>
public sealed class ShadowInputs
{
    private List<(uint Mesh, Matrix4x4 World)> _loose = [];
    private List<(uint Mesh, Matrix4x4 World)> _next = [];
    private int _batchVersion;
    private Vector3 _light;
    private SceneBounds _bounds;
    private bool _known;

    /// <summary>Notes this frame's inputs and says whether they differ from those the map was last rendered from.</summary>
    public bool Changed(int batchVersion, Vector3 light, SceneBounds bounds, IEnumerable<DrawItem> loose)
    {
        _next.Clear();
        foreach (var item in loose)
            if (item.CastsShadow) _next.Add((item.ShadowMesh.VaoId, item.World));
        var same = _known && batchVersion == _batchVersion && light == _light && bounds == _bounds && _next.SequenceEqual(_loose);
        (_loose, _next) = (_next, _loose);
        _batchVersion = batchVersion;
        _light = light;
        _bounds = bounds;
        _known = true;
        return !same;
    }

    /// <summary>Forgets the last inputs, so that the next frame renders the map whatever it holds.</summary>
    public void Forget() => _known = false;
}
