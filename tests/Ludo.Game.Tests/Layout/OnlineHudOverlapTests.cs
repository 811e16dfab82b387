using Ludo.Engine;
using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Online;
using Ludo.Game.Turns;

namespace Ludo.Game.Tests.Layout;

/// <summary>The real online match at a window size: the local seat's colour and the turn clock (the two ends of the turn
/// banner) and the message strip stay on screen, apart from each other and from every other piece of the HUD, the
/// seats' chat bubbles among them, whichever seat the badges were turned for.</summary>
public class OnlineHudOverlapTests
{
    // The pieces this layout places, and what each must keep clear of besides the others of them.
    private static readonly string[] Placed = ["SeatColour", "TurnClock", "MessageBacking"];

    private static readonly string[] Others =
    [
        "TurnText", "Badge_Green", "Badge_Yellow", "Badge_Blue", "Badge_Red", "ChatBubble_0", "ChatBubble_1", "ChatBubble_2", "ChatBubble_3",
        "RollValue_Green", "RollValue_Yellow", "RollValue_Blue", "RollValue_Red", "HintBacking", "MenuButton", "ChatButton",
    ];

    private static readonly (int Width, int Height)[] WindowSizes =
        [(1280, 720), (1920, 1080), (1024, 768), (800, 600), (1280, 1024), (640, 360), (720, 1280), (1080, 1920), (720, 1600), (2560, 900)];

    /// <summary>Every window size, with the badges turned for Green (as built) and for Blue and Yellow.</summary>
    public static TheoryData<int, int, string> SizesAndSeats()
    {
        var data = new TheoryData<int, int, string>();
        foreach (var (width, height) in WindowSizes)
            foreach (var local in new[] { "Green", "Blue", "Yellow" })
                data.Add(width, height, local);
        return data;
    }

    [Theory]
    [MemberData(nameof(SizesAndSeats))]
    public void TheColourTheClockAndTheMessagesCoverNothingOfTheHud(int width, int height, string local)
    {
        var world = Seated(width, height, local);

        foreach (var name in Placed)
        {
            var r = Rect(world, name);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= width && r.Bottom <= height, $"{name} at {r} leaves the {width}×{height} window.");
            foreach (var other in Placed.Where(p => p != name).Concat(Others))
                Assert.False(Overlap(r, Rect(world, other)), $"{name} {r} overlaps {other} {Rect(world, other)} at {width}×{height} seated {local}.");
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(1024, 768)]
    public void TheSeatEndsAndTheMessageStripDoNotOverlapWhileAMessageShows(int width, int height)
    {
        var world = Seated(width, height, "Green");
        var messages = world.FindComponent<MatchMessages>()!;
        messages.text!.Text = "Yellow captured Green";
        messages.backing!.SetActive(true);
        world.Tick(1f / 30);

        var strip = Rect(world, "MessageBacking");
        Assert.True(messages.backing.ActiveInHierarchy);
        foreach (var end in new[] { "SeatColour", "TurnClock", "TurnBacking" })
            Assert.False(Overlap(strip, Rect(world, end)), $"the message strip {strip} overlaps {end} {Rect(world, end)} at {width}×{height}.");
        Assert.True(strip.Y >= Rect(world, "TurnBacking").Bottom, $"the message strip {strip} is not under the turn banner at {width}×{height}.");
    }

    [Fact]
    public void TheMessageStripFollowsTheWindowBetweenAndBelowTheBubbles()
    {
        var world = Seated(1280, 720, "Green");
        var wide = Rect(world, "MessageBacking");

        world.Screen.Width = 720;
        world.Screen.Height = 1280;
        world.Tick(1f / 30);
        var narrow = Rect(world, "MessageBacking");
        var bubble = Rect(world, "ChatBubble_0");
        var portraitScale = UiLayout.Scale(world.Find("HUD")!);

        world.Screen.Width = 1280;
        world.Screen.Height = 720;
        world.Tick(1f / 30);

        // In 16:9 it passes between the top bubbles, right under the banner; in portrait it steps below them; wide again,
        // it goes back.
        Assert.True(wide.Y >= Rect(world, "TurnBacking").Bottom && wide.Y < Rect(world, "ChatBubble_0").Y, $"in 16:9 the strip {wide} is not between the banner and the bubbles' top.");
        Assert.Equal(bubble.Bottom + MessageStripClearance.Gap * portraitScale, narrow.Y, 0.01f);
        Assert.Equal(wide, Rect(world, "MessageBacking"));
    }

    [Theory]
    [InlineData("MyColorText", 14f)]
    [InlineData("TimerText", 14f)]
    [InlineData("YouPlay", 12f)]
    [InlineData("MessageText", 14f)]
    public void InTheSmallestWindowTheOnlineTextIsLargeEnoughToRead(string name, float pixels)
    {
        var world = Seated(640, 360, "Green");

        var label = Piece(world, name).GetComponent<Label>()!;

        Assert.True(label.FontSize * UiLayout.Scale(label.Owner) >= pixels, $"{name} is {label.FontSize * UiLayout.Scale(label.Owner):F1} pixels high at 640×360.");
    }

    // The online match with its badges turned so that `local` stands first, as the match start turns them.
    private static World Seated(int width, int height, string local)
    {
        var world = SettledMatch.At(width, height, online: true);
        world.Find("HUD")!.GetComponent<UIManager>()!.SetplayerImagePosition(local);
        world.Tick(1f / 30);
        return world;
    }

    private static SceneObject Piece(World world, string name) =>
        world.Find("HUD")!.SelfAndDescendants().FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException($"the HUD has no '{name}'");

    private static PixelRect Rect(World world, string name) => UiLayout.ScreenRect(Piece(world, name));

    private static bool Overlap(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;
}
