using System.Numerics;
using Ludo.Engine;
using Ludo.Engine.Rendering;

namespace Ludo.Desktop.Rendering;

/// <summary>Gathers the shapes of every shown object with a visible renderer, opaque ones first in tree order, then
/// see-through ones from far to near so that they blend over what lies behind them.</summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _opaque = [];
    private readonly List<DrawItem> _transparent = [];
    private readonly List<DrawItem> _all = [];

    public IReadOnlyList<DrawItem> Opaque => _opaque;

    public IReadOnlyList<DrawItem> Transparent => _transparent;

    public IReadOnlyList<DrawItem> All => _all;

    public void Collect(World world, MeshLibrary meshes, Vector3 eye)
    {
        _opaque.Clear();
        _transparent.Clear();
        _all.Clear();
        foreach (var look in world.FindComponents<MeshRenderer>())
        {
            if (!look.Visible || look.Color.A == 0) continue;
            var (mesh, shadowMesh, sizeToLocal) = meshes.For(look);
            var toWorld = look.Transform.LocalToWorld;
            var model = sizeToLocal * toWorld;
            var extent = (look.Size * Vector3.Abs(look.Transform.LossyScale)).Length() / 2f;
            var item = new DrawItem(mesh, shadowMesh, model, look, toWorld.Translation, extent);
            _all.Add(item);
            (item.IsTransparent ? _transparent : _opaque).Add(item);
        }
        _transparent.Sort((a, b) => Vector3.DistanceSquared(b.Centre, eye).CompareTo(Vector3.DistanceSquared(a.Centre, eye)));
    }
}
