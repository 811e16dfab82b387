/*
 * Puts the sign-in scene together inside world.Build: backdrop, canvas, card and hidden dialog. A
 * Login component on the canvas is the hub, since the card's buttons call its methods and it
 * receives the objects it works on. Quit goes straight to the world, and the server's state has a
 * component of its own.
 */
using Ludo.Engine;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Shell;

namespace Ludo.Game.Scenes;

/// <summary>Builds the "SignIn" scene: the board turning behind a card in the menu's style with the sign-in button, the
/// indicator, the server's state, a message line and "Play offline"; and the modal sign-in dialog.</summary>
public static class SignInSceneBuilder
{
    /// <summary>The scene's name.</summary>
    public const string SceneName = "SignIn";

    /// <summary>Builds the sign-in scene.</summary>
    public static void Build(World world) => world.Build(() => BuildParts(world));

    private static void BuildParts(World world)
    {
        MenuCard.Backdrop(world);
        var canvas = UiFactory.Canvas(world, "SignInCanvas").Owner;
        // Added before the card, because BuildCard passes its methods as button actions and fills
        // its fields.
        var login = canvas.AddComponent<Login>();
        BuildCard(world, canvas, login);
        SignInDialogBuilder.Build(world, canvas);
    }

    private static void BuildCard(World world, SceneObject canvas, Login login)
    {
        var c = MenuCard.Build(world, canvas, "Sign in to play online");

        var signIn = UiFactory.Button(world, c, "LoginButton", UiPlace.At(UiAnchor.Top, 0, 214, 380, 70), "Sign in", Palette.Blue,
            login.SocialConnect_bttn, 34, cornerRadius: 35);
        HudStyle.Readable(signIn.Caption!);
        login.login_btn = signIn.Owner;

        // Takes the same place as the sign-in button: 206 to 292 around the button's 214 to 284,
        // both centred on 249. It therefore starts hidden, and Login gets both objects so that it
        // can switch between them.
        var load = UiFactory.Node(world, c, "Load", UiPlace.At(UiAnchor.Top, 0, 206, 380, 86));
        UiFactory.Image(world, load, "Spinner", UiPlace.At(UiAnchor.Left, 20, 0, 64, 64), "timer-ring", HudStyle.Gold).Owner.AddComponent<LoadingSpinner>();
        HudStyle.Readable(UiFactory.Label(world, load, "LoadText", UiPlace.At(UiAnchor.Left, 100, 0, 270, 64), "Signing in…", 30, align: HorizontalAlign.Left));
        load.SetActive(false);
        login.Load = load;

        login.message = HudStyle.Readable(UiFactory.Label(world, c, "Message", UiPlace.At(UiAnchor.Top, 0, 304, 420, 40), "", 26, Palette.Yellow));
        // Writes to its own label below Login's message, so neither text replaces the other.
        var status = c.AddComponent<ServerStatusLine>();
        status.status = HudStyle.Readable(UiFactory.Label(world, c, "ServerStatus", UiPlace.At(UiAnchor.Top, 0, 352, 420, 64), "", 22, HudStyle.Soft), bold: false);

        // Negative offsets raise a control from the card's bottom edge: this button spans 110 to
        // 174 and Quit 32 to 88.
        var offline = UiFactory.Button(world, c, "PlayOfflineButton", UiPlace.At(UiAnchor.Bottom, 0, -110, 380, 64), "Play offline",
            Palette.Green, login.PlayOffline, 30, cornerRadius: 32);
        HudStyle.Readable(offline.Caption!);
        var quit = UiFactory.Button(world, c, "QuitButton", UiPlace.At(UiAnchor.Bottom, 0, -32, 180, 56), "Quit",
            Palette.Red.Shade(0.8f), world.Quit, 26, cornerRadius: 28);
        quit.Caption!.Bold = true;
    }
}
