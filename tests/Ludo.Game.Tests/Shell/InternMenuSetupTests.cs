/*
 * Gives InternMenu picture lists with one entry where a toggle needs two, and checks that the
 * failing call names the list and leaves the state alone.
 */
using Ludo.Engine;
using Ludo.Engine.Ui;
using Ludo.Game.Shell;

namespace Ludo.Game.Tests.Shell;

public sealed class InternMenuSetupTests
{
    [Theory]
    [InlineData("camera")]
    [InlineData("sound")]
    public void AButtonWithoutTwoPicturesSaysSoAndChangesNothing(string which)
    {
        var world = new World();
        InternMenu menu = null!;
        Image image = null!;
        world.Build(() =>
        {
            var obj = world.CreateObject("Menu");
            image = obj.AddComponent<Image>();
            image.Picture = "before";
            menu = obj.AddComponent<InternMenu>();
            (menu.cameraButt, menu.soundButt) = (image, image);
            (menu.cameraSprites, menu.soundSprites) = (["one"], ["one"]);
        });

        var error = Assert.Throws<InvalidOperationException>(which == "camera" ? menu.ChangeCamera : menu.ChangeSound);

        Assert.Contains(which == "camera" ? "'cameraSprites'" : "'soundSprites'", error.Message);
        // Picture, both flags and the stored mute are compared together, because a toggle that
        // changed any of them before throwing would leave the menu half switched.
        Assert.Equal(("before", false, false, 0), (image.Picture, menu.camerState, menu.SoundState, world.Prefs.GetInt(AudioControl.PrefKey)));
    }
}
