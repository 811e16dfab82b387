using Ludo.Engine;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Profile;

namespace Ludo.Game.Scenes;

/// <summary>What a menu panel that needs the server shows without it: the buttons given off, and in its
/// title card, in the hint's place, the reason (no server, the server starting, the account on its way) or the button
/// back to the sign-in; the same <see cref="OnlinePlayGate"/> as online play's.</summary>
internal static class MenuPanelGate
{
    /// <summary>The sign-in button's text on a panel.</summary>
    public const string SignInText = "Sign in to use this";

    public static OnlinePlayGate Add(World world, SceneObject panel, UserManager user, IEnumerable<Button> buttons)
    {
        var header = panel.FindChild("Header") ?? throw new InvalidOperationException($"The panel '{panel.Name}' has no title card.");
        var gate = panel.AddComponent<OnlinePlayGate>();
        gate.userManager = user;
        gate.shownWhenOpen = header.FindChild("Hint");
        gate.buttons.AddRange(buttons);
        gate.reason = HudStyle.Readable(UiFactory.Label(world, header, "PanelReason", UiPlace.At(UiAnchor.Left, 34, 28, 450, 30), "", 20, Palette.Yellow,
            HorizontalAlign.Left), bold: false);
        var signIn = UiFactory.Button(world, header, "PanelSignInButton", UiPlace.At(UiAnchor.Left, 28, 28, 280, 36), SignInText, Palette.Blue,
            () => world.LoadScene(SignInSceneBuilder.SceneName), 21, cornerRadius: 18);
        signIn.Caption!.Bold = true;
        signIn.Owner.SetActive(false);
        gate.signInButton = signIn.Owner;
        return gate;
    }
}
