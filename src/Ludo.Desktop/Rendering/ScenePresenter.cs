using Ludo.Engine;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>Puts the 3D scene on the window the way the quality level in force asks: straight onto the window, or
/// into a window-sized image drawn back through the edge smoothing. Where the level wants MSAA, the image's scene is
/// drawn into a multisampled buffer of its own and resolved once, so the window itself needs no samples and a level
/// chosen at run time gets exactly the anti-aliasing it asks for.</summary>
public sealed class ScenePresenter(SceneRenderer renderer) : IDisposable
{
    /// <summary>Samples a pixel of the scene's MSAA, where the level wants it.</summary>
    public const int MultisampleSamples = 4;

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
        _target.Fit(width, height, quality.Multisample ? MultisampleSamples : 1);
        renderer.Draw(world, _target);
        _smoothing ??= new EdgeSmoothing();
        _smoothing.Draw(_target.Texture);
    }

    public void Dispose()
    {
        _smoothing?.Dispose();
        _target.Dispose();
    }
}
