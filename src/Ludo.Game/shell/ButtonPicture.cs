using Ludo.Engine.Ui;

namespace Ludo.Game.Shell;

/// <summary>The picture of a picture button: the image on the button's own object.</summary>
internal static class ButtonPicture
{
    public static void Show(Button button, string picture)
    {
        var image = button.Owner.GetComponent<Image>()
            ?? throw new InvalidOperationException($"Button '{button.Owner.Name}' has no image to show '{picture}' on.");
        image.Picture = picture;
    }
}
