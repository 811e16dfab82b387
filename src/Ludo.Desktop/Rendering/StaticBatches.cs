using Ludo.Desktop.Rendering.Meshes;
using Ludo.Engine.Rendering;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>Merges the opaque shapes that have stayed unchanged for a while (the board, resting figures) into a few
/// world-space meshes, one per texture, gloss and glow, with the colours baked into the vertices. A software rasteriser
/// pays dearly per draw call, so one merged draw replaces hundreds. A shape that moves or changes leaves its batch at
/// once (the batches are rebuilt without it) and is drawn on its own until it has settled again.</summary>
public sealed class StaticBatches : IDisposable
{
    private const int SettleFrames = 30;
    private readonly Dictionary<MeshRenderer, Tracked> _tracked = new(ReferenceEqualityComparer.Instance);
    private readonly List<Batch> _seen = [];
    private readonly List<Mesh> _shadow = [];
    private readonly List<DrawItem> _loose = [];
    private readonly List<MeshRenderer> _gone = [];
    private readonly List<DrawItem> _settled = [];
    private readonly MeshBuilder _scratch = new();
    private int _frame;

    /// <summary>A merged mesh and the look shared by everything in it.</summary>
    public readonly record struct Batch(Mesh Mesh, string? Texture, float Gloss, float Glow);

    public IReadOnlyList<Batch> Seen => _seen;

    /// <summary>The merged shadow casters (coarse meshes).</summary>
    public IReadOnlyList<Mesh> Shadow => _shadow;

    /// <summary>Counts the rebuilds, so that a user of the merged meshes can tell when they changed.</summary>
    public int Version { get; private set; }

    /// <summary>This frame's opaque shapes that are not in a batch.</summary>
    public IReadOnlyList<DrawItem> Loose => _loose;

    public void Update(IReadOnlyList<DrawItem> opaque)
    {
        _frame++;
        var dirty = false;
        foreach (var item in opaque)
        {
            var signature = new Signature(item);
            if (!_tracked.TryGetValue(item.Look, out var t))
                _tracked[item.Look] = t = new Tracked { Signature = signature, StableSince = _frame };
            else if (t.Signature != signature)
            {
                dirty |= t.Batched;
                t.Signature = signature;
                t.StableSince = _frame;
                t.Batched = false;
            }
            t.SeenFrame = _frame;
            dirty |= !t.Batched && IsSettled(t);
        }
        _gone.Clear();
        foreach (var (look, t) in _tracked)
            if (t.SeenFrame != _frame) _gone.Add(look);
        foreach (var look in _gone)
        {
            dirty |= _tracked[look].Batched;
            _tracked.Remove(look);
        }
        if (dirty) Rebuild(opaque);
        _loose.Clear();
        foreach (var item in opaque)
            if (!_tracked[item.Look].Batched) _loose.Add(item);
    }

    private bool IsSettled(Tracked t) => _frame - t.StableSince >= SettleFrames;

    private void Rebuild(IReadOnlyList<DrawItem> opaque)
    {
        Unload();
        Version++;
        _settled.Clear();
        foreach (var item in opaque)
        {
            var t = _tracked[item.Look];
            t.Batched = IsSettled(t);
            if (t.Batched) _settled.Add(item);
        }
        // Higher shapes first: seen from above they hide what lies under them, so fewer hidden pixels get shaded.
        _settled.Sort((a, b) => b.Centre.Y.CompareTo(a.Centre.Y));
        foreach (var group in _settled.GroupBy(i => (i.Look.Texture, i.Look.Gloss, i.Look.Glow)).OrderByDescending(g => g.First().Centre.Y))
            foreach (var mesh in MeshMerger.Merge(group.Select(i => (i.Mesh, i.World, i.Look.Color.ToRaylib())), _scratch))
                _seen.Add(new Batch(mesh, group.Key.Texture, group.Key.Gloss, group.Key.Glow));
        _shadow.AddRange(MeshMerger.Merge(_settled.Where(i => i.CastsShadow).Select(i => (i.ShadowMesh, i.World, Color.White)), _scratch));
    }

    private void Unload()
    {
        foreach (var batch in _seen) Raylib.UnloadMesh(batch.Mesh);
        foreach (var mesh in _shadow) Raylib.UnloadMesh(mesh);
        _seen.Clear();
        _shadow.Clear();
    }

    public void Dispose() => Unload();

    /// <summary>Everything about a shape that its batch bakes in.</summary>
    private readonly record struct Signature(System.Numerics.Matrix4x4 World, Rgba Colour, string? Texture, float Gloss, float Glow, bool CastsShadow, uint Mesh, uint ShadowMesh)
    {
        public Signature(DrawItem item)
            : this(item.World, item.Look.Color, item.Look.Texture, item.Look.Gloss, item.Look.Glow, item.CastsShadow, item.Mesh.VaoId, item.ShadowMesh.VaoId)
        {
        }
    }

    private sealed class Tracked
    {
        public Signature Signature;
        public int StableSince;
        public int SeenFrame;
        public bool Batched;
    }
}
