/*
 * Runs the sign-in scene against a real server on loopback, from the login button through the
 * dialog to the menu. SignInRig builds the world and its first scene, and its folder holds the
 * preferences and the token, so a second rig on that folder acts as the next start of the game.
 * Network replies arrive while LoopPump runs the world, so each outcome is waited for before it is
 * checked. The auto-login preference becomes 1 on a successful sign-in and is left alone by a
 * refused one.
 */
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Tests.Platform;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Online;

/// <summary>The sign-in scene against the real server on loopback: the button, the dialog, the kept token at the next
/// start, the refusals and a server that is not there.</summary>
public sealed class SignInSceneTests
{
    private const string Name = "cara3";

    [Fact]
    public async Task TheFirstStartDoesNothingUntilTheButtonIsPressed()
    {
        await using var server = await TestServer.StartAsync();
        using var rig = new SignInRig(server.BaseAddress);

        // Lets real time pass for any network reply, then moves world time on for anything timed,
        // so a sign-in that started by itself would show in either.
        LoopPump.For([rig.World], TimeSpan.FromSeconds(0.5));
        rig.World.Advance(3);

        Assert.True(rig.Shown("LoginButton"), "the login button is shown");
        Assert.False(rig.Shown("Load"), "the indicator is hidden");
        Assert.False(rig.Dialog.IsOpen, "no dialog before the button");
        Assert.DoesNotContain(rig.Log.Texts, line => line.StartsWith("Login: logging in", StringComparison.Ordinal));
        Assert.Contains("Login: waiting for the login button.", rig.Log.Texts);

        rig.OpenDialog();

        Assert.False(rig.Shown("LoginButton"), "the login button is hidden while signing in");
        Assert.True(rig.Shown("Load"), "the indicator is shown while signing in");
    }

    [Fact]
    public async Task ANewAccountThroughTheDialogReachesTheMenuAndTheNextStartSignsInWithoutAPress()
    {
        await using var server = await TestServer.StartAsync();
        string folder;
        // The first rig is disposed before the next one opens the same folder; the folder's path
        // is carried out of the block.
        using (var first = new SignInRig(server.BaseAddress))
        {
            folder = first.Folder;
            first.OpenDialog();
            first.Submit(Name, SocialStandIn.Password, "CreateAccountButton");
            LoopPump.Until(first.World, () => first.InMenu, "the menu after the new account");

            Assert.Equal(1, first.AutoLogin);
            Assert.True(File.Exists(first.TokenFile.Path), "the token is kept for the next start");
            // The log must never hold the typed password.
            Assert.DoesNotContain(first.Log.Texts, line => line.Contains(SocialStandIn.Password, StringComparison.Ordinal));
            Assert.Contains("Login: signed in to the backend.", first.Log.Texts);
        }

        using var next = new SignInRig(server.BaseAddress, folder);
        var dialogOpened = false;
        // Records whether the dialog is asked for while the kept token signs in.
        OnlineServices.Of(next.World).Social.CredentialsNeeded += () => dialogOpened = true;

        Assert.True(next.Shown("Load"), "the indicator shows at once");
        Assert.False(next.Shown("LoginButton"), "no button to press");
        LoopPump.Until(next.World, () => next.InMenu, "the menu with the kept token");
        Assert.False(dialogOpened, "the kept token needed no dialog");
        Assert.Contains("Login: signed in before, signing in by itself.", next.Log.Texts);
    }

    /// <summary>
    /// With 0 the player presses the button. With 1 the sign-in starts by itself, but the rig's new
    /// folder holds no token, so the dialog opens anyway.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task AWrongPasswordShowsTheMessageAndTheButtonAgainAndKeepsAutoLogin(int autoLogin)
    {
        await using var server = await TestServer.StartAsync();
        await SocialStandIn.CreateAsync(server, Name);
        using var rig = new SignInRig(server.BaseAddress, autoLogin: autoLogin);
        if (autoLogin == 0) rig.OpenDialog();
        else LoopPump.Until(rig.World, () => rig.Dialog.IsOpen, "the dialog of the sign-in that started by itself");

        rig.Submit(Name, "not the password", "LogInButton");
        LoopPump.Until(rig.World, () => rig.Text("DialogMessage").Length > 0, "the dialog's message");

        Assert.Equal("wrong name or password", rig.Text("DialogMessage"));
        Assert.True(rig.World.Find("LogInButton")!.GetComponent<Button>()!.Interactable, "the dialog's Log in works again");
        Shell.UiTap.Tap(rig.World, "CloseButton");
        LoopPump.Until(rig.World, () => rig.Shown("LoginButton"), "the login button after the dialog closes");
        Assert.False(rig.Shown("Load"), "the indicator is hidden again");
        // A refusal changes the preference in neither direction: 0 stays 0 and 1 stays 1.
        Assert.Equal(autoLogin, rig.AutoLogin);
        Assert.Equal(Ludo.Game.Scenes.SignInSceneBuilder.SceneName, rig.World.ActiveSceneName);
    }

    [Fact]
    public async Task ATakenNameIsSaidInTheDialogAndTheRightPasswordThenSignsIn()
    {
        await using var server = await TestServer.StartAsync();
        await SocialStandIn.CreateAsync(server, Name);
        using var rig = new SignInRig(server.BaseAddress);
        rig.OpenDialog();

        rig.Submit(Name, SocialStandIn.Password, "CreateAccountButton");
        LoopPump.Until(rig.World, () => rig.Text("DialogMessage").Length > 0, "the dialog's message");
        Assert.Equal("name taken", rig.Text("DialogMessage"));

        // The dialog stays open with the name and password still in its fields, so pressing the
        // other button is enough.
        Shell.UiTap.Tap(rig.World, "LogInButton");
        LoopPump.Until(rig.World, () => rig.InMenu, "the menu after logging in to the existing account");
        Assert.Equal(1, rig.AutoLogin);
    }
}
