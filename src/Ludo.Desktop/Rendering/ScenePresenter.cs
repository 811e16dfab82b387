using Ludo.Engine;
using Raylib_cs;

namespace Ludo.Desktop.Rendering;

/// <summary>Puts the 3D scene on the window the way the quality level in force asks: straight onto the window, or
/// into a window-sized image drawn back through the edge smoothing. Where the window has MSAA and the level wants it,
/// the scene is drawn onto the window with its samples and copied into the image; elsewhere the window's
/// multisampling is turned off, so a lower level chosen at run time has no anti-aliasing it did not ask for.</summary>
public sealed class ScenePresenter(SceneRenderer renderer, bool windowHasMultisample) : IDisposable
{
    private readonly SceneTarget _target = new();
    private EdgeSmoothing? _smoothing;
    private bool? _multisampleOn;

    public void Draw(World world)
    {
        var quality = renderer.Quality;
        var multisample = windowHasMultisample && quality.Multisample;
        if (windowHasMultisample && _multisampleOn != multisample)
        {
            GlCalls.SetMultisample(multisample);
            _multisampleOn = multisample;
        }
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (!quality.EdgeSmoothing || width <= 0 || height <= 0)
        {
            renderer.Draw(world, null);
            return;
        }
        _target.Fit(width, height);
        if (multisample)
        {
            renderer.Draw(world, null);
            _target.CopyFromWindow();
        }
        else
        {
            renderer.Draw(world, _target);
        }
        _smoothing ??= new EdgeSmoothing();
        _smoothing.Draw(_target.Texture);
    }

    public void Dispose()
    {
        _smoothing?.Dispose();
        _target.Dispose();
    }
}
