using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Shell;

/// <summary>Sweeps a quarter arc of its radial image round once a second while it is shown.</summary>
public sealed class LoadingSpinner : Behaviour
{
    private Image? _image;

    protected override void OnStart()
    {
        _image = Owner.GetComponent<Image>()
            ?? throw new InvalidOperationException($"LoadingSpinner '{Owner.Name}' needs an image on its own object.");
        _image.FillMethod = FillMethod.Radial360;
        _image.FillAmount = 0.25f;
    }

    protected override void OnFrame() => _image!.FillStartAngle = (float)(Time.TimeSinceStart * 360 % 360);
}
