using Ludo.Engine;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>Puts the 3D scene on the window the way the quality level in force asks: straight onto the window, or
/// into a window-sized image drawn back through the edge smoothing the level names (the quick pass, or the edge
/// search). The window itself is never multisampled, so a level chosen at run time looks the same as at start.</summary>
public sealed class ScenePresenter(SceneRenderer renderer) : IDisposable
{
    private readonly SceneTarget _target = new();
    private EdgeSmoothing? _smoothing;

    public void Draw(World world)
    {
        var quality = renderer.Quality;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (!quality.EdgeSmoothing || width <= 0 || height <= 0)
        {
            renderer.Draw(world, null);
            return;
        }
        _target.Fit(width, height);
        renderer.Draw(world, _target);
        if (_smoothing?.SearchesEdges != quality.SearchEdges)
        {
            _smoothing?.Dispose();
            _smoothing = new EdgeSmoothing(quality.SearchEdges);
        }
        _smoothing.Draw(_target.Texture);
    }

    public void Dispose()
    {
        _smoothing?.Dispose();
        _target.Dispose();
    }
}
