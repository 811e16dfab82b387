/*
 * Drives the sign-in dialog in a headless world whose server address has no listener, so no
 * sign-in can complete and the dialog's own behaviour is what shows. SignInRig opens the scene and
 * presses the login button; the tests then type, press Escape or reopen the scene.
 */
using Ludo.Engine.Input;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Tests.Platform;

namespace Ludo.Game.Tests.Online;

/// <summary>The sign-in dialog itself: the password drawn as dots, and the back key that closes it.</summary>
public sealed class SignInDialogTests
{
    [Theory]
    [InlineData("a", "•")]
    [InlineData("pass word", "•••••••••")]
    public void ThePasswordIsDrawnAsOneDotACharacterAndKeptAsTyped(string typed, string dots)
    {
        using var rig = new SignInRig(SignInRig.DeadServer());
        rig.OpenDialog();

        rig.Type("PasswordField", typed);

        var field = rig.World.Find("PasswordField")!.GetComponent<TextField>()!;
        Assert.Equal(typed, field.Text);
        Assert.Equal(dots, rig.Text("Dots"));
        // The field keeps the real text but draws it fully transparent; the separate "Dots" label
        // is what the player sees.
        Assert.Equal(0, field.TextColor.A);
    }

    [Fact]
    public void TheBackKeyClosesTheDialogAndBringsTheLoginButtonBack()
    {
        using var rig = new SignInRig(SignInRig.DeadServer());
        rig.OpenDialog();

        rig.World.Input.SetKey(Key.Escape, true);
        // The key has to be down during a tick for the frame to see it.
        rig.World.Tick(1f / 60);
        rig.World.Input.SetKey(Key.Escape, false);
        LoopPump.Until(rig.World, () => rig.Shown("LoginButton"), "the login button after the back key");

        Assert.False(rig.Dialog.IsOpen, "the dialog is closed");
        Assert.False(OnlineServices.Of(rig.World).Social.IsAwaitingCredentials, "the log-in is cancelled");
        Assert.Equal("", rig.Text("Message"));
    }

    [Fact]
    public void TheDialogOfASceneOpenedAgainAnswersAndTheOldOneNoLonger()
    {
        using var rig = new SignInRig(SignInRig.DeadServer());
        Shell.UiTap.Tap(rig.World, "PlayOfflineButton");
        // Loads the scene a second time in the same world, so a new dialog must take over the
        // log-in request from the first. Two ticks build the scene and start its behaviours.
        rig.World.LoadScene(Ludo.Game.Scenes.SignInSceneBuilder.SceneName);
        rig.World.Tick(1f / 60);
        rig.World.Tick(1f / 60);

        rig.OpenDialog();

        Assert.True(OnlineServices.Of(rig.World).Social.IsAwaitingCredentials, "the log-in waits for the new dialog");
        Assert.False(rig.Shown("LoginButton"), "the sign-in is still under way");
    }
}
