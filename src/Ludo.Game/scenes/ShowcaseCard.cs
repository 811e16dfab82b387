using Ludo.Engine;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;

namespace Ludo.Game.Scenes;

/// <summary>The "CenterAction" stand-in of the friends and gems showcases: the menu's card with one button that opens
/// the panel, and the line of the showcase's own sign-in, which the card carries.</summary>
internal static class ShowcaseCard
{
    public sealed record Parts(SceneObject Card, ShowcaseSignIn SignIn);

    public static Parts Build(World world, SceneObject canvas, string subtitle, string buttonText, Action open)
    {
        var center = UiFactory.Node(world, canvas, onlineFriends.CenterActionPanel, UiPlace.Fill());
        var c = MenuCard.Build(world, center, subtitle);
        HudStyle.Readable(UiFactory.Button(world, c, "OpenButton", UiPlace.At(UiAnchor.Top, 0, 214, 380, 70), buttonText, Palette.Blue, open, 34,
            cornerRadius: 35).Caption!);
        var services = OnlineServices.Of(world);
        // The sign-in lives on the canvas, which is always shown, so it runs whichever panel is open.
        var signIn = canvas.AddComponent<ShowcaseSignIn>();
        signIn.social = services.Social;
        signIn.backend = services.Backend;
        signIn.status = HudStyle.Readable(UiFactory.Label(world, canvas, "SignInStatus", UiPlace.At(UiAnchor.Bottom, 0, -3, 1200, 28), "", 20, HudStyle.Soft),
            bold: false);
        return new Parts(center, signIn);
    }
}
