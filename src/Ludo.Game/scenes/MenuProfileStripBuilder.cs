using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Profile;

namespace Ludo.Game.Scenes;

/// <summary>Builds the menu's profile strip at the top right: the player's picture (a neutral head and shoulders until
/// it arrives), the display name, and the coin and gem balances, with the <see cref="UserManager"/> that fills them.</summary>
internal static class MenuProfileStripBuilder
{
    public const string NotSignedIn = "Not signed in";

    // Balances shown before an account has said what they are: a dash, which no coin floor reads as a number.
    public const string NoBalance = "–";

    public static readonly Rgba GemColour = Rgba.Hex("#6FE3F2");

    public static UserManager Build(World world, SceneObject canvas)
    {
        var s = PanelCard.Frame(world, canvas, "ProfileStrip", UiPlace.At(UiAnchor.TopRight, -48, 28, 440, 104));
        var user = s.AddComponent<UserManager>();

        var frame = UiFactory.Panel(world, s, "PictureFrame", UiPlace.At(UiAnchor.Left, 14, 0, 80, 80), HudStyle.Outline, 18);
        frame.BorderColor = HudStyle.Gold.WithAlpha(220);
        user.profilePicture = UiFactory.Image(world, frame.Owner, "ProfilePicture", UiPlace.Fill(6), "icon-person", HudStyle.Soft.WithAlpha(200));

        user.userNameLabel = HudStyle.Readable(UiFactory.Label(world, s, "UserName", UiPlace.At(UiAnchor.TopLeft, 110, 12, 316, 38), NotSignedIn, 28,
            align: HorizontalAlign.Left));
        user.nameFontSize = 28;
        user.nameFits = 17;
        user.currency1 = Balance(world, s, "Coins", 110, "icon-coin", HudStyle.Gold);
        user.currency2 = Balance(world, s, "Gems", 270, "icon-gem", GemColour);
        return user;
    }

    private static Label Balance(World world, SceneObject strip, string name, float x, string icon, Rgba colour)
    {
        var chip = UiFactory.Panel(world, strip, $"{name}Chip", UiPlace.At(UiAnchor.TopLeft, x, 56, 150, 36), HudStyle.Outline.WithAlpha(200), 18);
        chip.BorderColor = colour.WithAlpha(140);
        UiFactory.Image(world, chip.Owner, $"{name}Icon", UiPlace.At(UiAnchor.Left, 6, 0, 28, 28), icon, colour);
        return HudStyle.Readable(UiFactory.Label(world, chip.Owner, name, UiPlace.At(UiAnchor.Left, 42, 0, 100, 32), NoBalance, 24, colour,
            HorizontalAlign.Left));
    }
}
