/*
 * Lays out the card's online section and connects it to two behaviours. The step and match buttons
 * call the match maker, which sits on an object of its own and gets the stake label to write to;
 * the gate sits on the card and gets the same four buttons, the reason label and the sign-in
 * button. Build needs a user manager whose coin label is already made, and returns the match maker
 * so that the menu can attach the wait clock and loading panel.
 */
using Ludo.Engine;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Profile;
using Ludo.Game.Shell;
using Ludo.Protocol;

namespace Ludo.Game.Scenes;

/// <summary>Builds the online half of the menu's card: the stake stepper, the "1 vs 1" and "4 players" match buttons
/// with the line that says why they are off, and a way back to sign-in; and the <see cref="MatchMakingManger"/> they
/// call, which reads the coin floor from the profile's coin label.</summary>
internal static class MenuOnlinePanelBuilder
{
    /// <summary>
    /// The section's rows are offsets from this: stepper at 144, match buttons at 214, reason at
    /// 290. The offline section starts 246 below it, at 352, so a change here moves both.
    /// </summary>
    public const float Top = 106;

    public static MatchMakingManger Build(World world, SceneObject card, Manager manager, UserManager user)
    {
        var matchMaker = world.CreateObject(MatchMakingManger.ObjectName).AddComponent<MatchMakingManger>();
        matchMaker.manager = manager;
        // The label itself is passed, not a number, so it must exist before this call.
        matchMaker.Coins = user.currency1;

        MenuCard.Heading(world, card, "OnlineHeading", Top, "Play online");
        var gate = card.AddComponent<OnlinePlayGate>();
        gate.userManager = user;

        var stepper = UiFactory.Node(world, card, "StakeStepper", UiPlace.At(UiAnchor.Top, 0, Top + 38, 400, 60));
        var down = StepButton(world, stepper, "StakeDown", UiAnchor.Left, "–", () => matchMaker.bidCounter(false));
        var up = StepButton(world, stepper, "StakeUp", UiAnchor.Right, "+", () => matchMaker.bidCounter(true));
        // Centred in the 400 wide stepper, the pill spans 72 to 328, which leaves 12 to the 60
        // wide button at each end.
        var pill = UiFactory.Panel(world, stepper, "StakePill", UiPlace.Centred(256, 60), HudStyle.Outline.WithAlpha(220), 30);
        pill.BorderColor = HudStyle.Gold.WithAlpha(160);
        HudStyle.Readable(UiFactory.Label(world, pill.Owner, "StakeCaption", UiPlace.At(UiAnchor.Left, 18, 0, 80, 40), "Stake", 20, HudStyle.Soft,
            HorizontalAlign.Left), bold: false);
        UiFactory.Image(world, pill.Owner, "StakeCoin", UiPlace.At(UiAnchor.Left, 96, 0, 30, 30), "icon-coin", HudStyle.Gold);
        var stake = HudStyle.Readable(UiFactory.Label(world, pill.Owner, "StakeText", UiPlace.At(UiAnchor.Left, 134, 0, 110, 44),
            $"{MatchMakingManger.FirstStake}", 32, HudStyle.Gold, HorizontalAlign.Left));
        matchMaker.bidText.Add(stake);

        // The short code is both the button's object name and the request's argument. At 194 wide,
        // offsets of -101 and 101 leave a gap of 8 between the two buttons.
        var one = MatchButton(world, card, MatchShortCodes.OneVsOne, -101, "1 vs 1", () => matchMaker.Match_Request(MatchShortCodes.OneVsOne));
        var four = MatchButton(world, card, MatchShortCodes.Four, 101, "4 players", () => matchMaker.Match_Request(MatchShortCodes.Four));
        gate.buttons.AddRange([down, up, one, four]);
        gate.reason = HudStyle.Readable(UiFactory.Label(world, card, "OnlineReason", UiPlace.At(UiAnchor.Top, 0, Top + 184, 420, 30), "", 20,
            Palette.Yellow), bold: false);
        // In the reason's place when signing in is what online play waits for.
        var signIn = UiFactory.Button(world, card, "SignInAgainButton", UiPlace.At(UiAnchor.Top, 0, Top + 182, 300, 36), OnlinePlayGate.SignInFirst,
            Palette.Blue, () => world.LoadScene(SignInSceneBuilder.SceneName), 21, cornerRadius: 18);
        signIn.Caption!.Bold = true;
        // Starts hidden because it overlaps the reason label; the gate receives its object below.
        signIn.Owner.SetActive(false);
        gate.signInButton = signIn.Owner;
        return matchMaker;
    }

    private static Button StepButton(World world, SceneObject stepper, string name, UiAnchor side, string sign, Action step)
    {
        var button = UiFactory.Button(world, stepper, name, UiPlace.At(side, 0, 0, 60, 60), sign, HudStyle.Soft.WithAlpha(60), step, 40, cornerRadius: 30);
        HudStyle.Readable(button.Caption!);
        return button;
    }

    private static Button MatchButton(World world, SceneObject card, string name, float x, string text, Action request)
    {
        var button = UiFactory.Button(world, card, name, UiPlace.At(UiAnchor.Top, x, Top + 108, 194, 70), text, HudStyle.Gold, request, 30,
            HudStyle.Outline, cornerRadius: 35);
        button.Caption!.Bold = true;
        return button;
    }
}
