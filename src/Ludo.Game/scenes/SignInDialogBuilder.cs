/*
 * Assembles the sign-in dialog as one subtree of the canvas and connects its controls to a
 * SignInDialog component, which holds the actions behind them. Build adds that component first,
 * because later steps store controls on it and pass its methods as button actions. The panel is
 * switched off once everything is in place.
 */
using Ludo.Engine;
using Ludo.Engine.Rendering;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;

namespace Ludo.Game.Scenes;

/// <summary>Builds the sign-in dialog: a dimmed screen under a card with the display name and password fields, the
/// message line, "Log in", "Create account" and "Close"; hidden until the social log-in asks for a name.</summary>
internal static class SignInDialogBuilder
{
    public const string PanelName = "SignInDialog";

    public static SignInDialog Build(World world, SceneObject canvas)
    {
        var panel = UiFactory.Node(world, canvas, PanelName, UiPlace.Fill());
        var dialog = panel.AddComponent<SignInDialog>();
        dialog.panel = panel;
        // Fills the canvas and blocks the pointer, so presses beside the card do not reach the
        // controls beneath.
        UiFactory.Panel(world, panel, "Dim", UiPlace.Fill(), Rgba.Black.WithAlpha(150), blocksPointer: true);
        var card = UiFactory.Panel(world, panel, "Card", UiPlace.Centred(560, 500), HudStyle.Backing.WithAlpha(245), 28, blocksPointer: true);
        card.BorderColor = HudStyle.Gold.WithAlpha(200);
        card.BorderWidth = 3;
        var c = card.Owner;
        HudStyle.Readable(UiFactory.Label(world, c, "Title", UiPlace.At(UiAnchor.Top, 0, 22, 500, 56), "Sign in", 42, HudStyle.Gold));

        dialog.nameField = Field(world, c, "NameField", 100, "Display name");
        dialog.passwordField = Field(world, c, "PasswordField", 176, "Password");
        // PasswordDots needs both the field and a label; the label is a child of the field's own
        // object, so it is laid out within it.
        var dots = c.AddComponent<PasswordDots>();
        dots.field = dialog.passwordField;
        dots.dots = UiFactory.Label(world, dialog.passwordField.Owner, "Dots", UiPlace.Fill(new UiInsets(10, 0, 10, 0)), "", 30, HudStyle.Outline,
            HorizontalAlign.Left);
        dialog.nameField.OnSubmit += _ => dialog.passwordField.Focus();
        dialog.passwordField.OnSubmit += _ => dialog.LogIn();

        dialog.message = HudStyle.Readable(UiFactory.Label(world, c, "DialogMessage", UiPlace.At(UiAnchor.Top, 0, 250, 500, 40), "", 26, Palette.Yellow));
        var logIn = UiFactory.Button(world, c, "LogInButton", UiPlace.At(UiAnchor.Top, -125, 306, 230, 64), "Log in", Palette.Blue,
            dialog.LogIn, 30, cornerRadius: 32);
        var create = UiFactory.Button(world, c, "CreateAccountButton", UiPlace.At(UiAnchor.Top, 125, 306, 230, 64), "Create account", Palette.Green,
            dialog.CreateAccount, 26, cornerRadius: 32);
        var close = UiFactory.Button(world, c, "CloseButton", UiPlace.At(UiAnchor.Bottom, 0, -24, 200, 56), "Close", HudStyle.Soft.WithAlpha(60),
            dialog.Close, 26, cornerRadius: 28);
        foreach (var button in new[] { logIn, create, close }) HudStyle.Readable(button.Caption!);
        // Close is left out, so whatever the dialog does to this list does not touch it.
        dialog.buttons = [logIn, create];
        panel.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// The y offset counts down from the card's top: the name field takes 100 to 160 and the
    /// password 176 to 236, which leaves 14 before the message at 250.
    /// </summary>
    private static TextField Field(World world, SceneObject card, string name, float y, string placeholder) =>
        UiFactory.TextField(world, card, name, UiPlace.At(UiAnchor.Top, 0, y, 460, 60), placeholder, 30, 32);
}
