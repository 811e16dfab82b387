/*
 * Checks ChatText.Bounded and ChatSettings on in-memory preferences, without a world or a server.
 * The switch is written to the preferences and outlives its ChatSettings, while a mute lives in
 * the one instance; building a second ChatSettings on the same Prefs tells the two apart.
 */
using Ludo.Engine.Storage;
using Ludo.Game.Online;

namespace Ludo.Game.Tests.Online;

/// <summary>The typed line's bounds, and the chat switch and mutes.</summary>
public sealed class ChatRulesTests
{
    [Theory]
    [InlineData("  hi  ", "hi")]
    [InlineData("\t\n ", "")]
    [InlineData("a  b", "a  b")]
    public void ATypedLineIsTrimmed(string typed, string sent) => Assert.Equal(sent, ChatText.Bounded(typed));

    [Fact]
    public void ALongLineIsCutToTheLimitAndNotInsideACharacter()
    {
        Assert.Equal(new string('x', ChatText.Longest), ChatText.Bounded(new string('x', ChatText.Longest + 50)));
        // The emoji's two units would straddle the limit, so it is left out whole and the result
        // is one unit short.
        Assert.Equal(new string('x', ChatText.Longest - 1), ChatText.Bounded(new string('x', ChatText.Longest - 1) + "😀"));
        // The cut leaves "a" followed by spaces, so trimming has to follow the cut as well.
        Assert.Equal("a", ChatText.Bounded("a" + new string(' ', ChatText.Longest) + "b"));
    }

    [Fact]
    public void ChatIsOnUntilTurnedOffAndTheSwitchIsKept()
    {
        var prefs = Prefs.InMemory();
        var settings = new ChatSettings(prefs);
        Assert.True(settings.IsOn);

        settings.IsOn = false;

        Assert.Equal(0, prefs.GetInt(ChatSettings.PrefsKey, 1));
        Assert.False(new ChatSettings(prefs).Shows(1));
    }

    [Fact]
    public void AMutedSeatIsHiddenUntilUnmutedAndOnlyForThisMatch()
    {
        var prefs = Prefs.InMemory();
        var settings = new ChatSettings(prefs);

        settings.Mute(2);
        Assert.False(settings.Shows(2));
        Assert.True(settings.Shows(1));
        Assert.True(new ChatSettings(prefs).Shows(2));

        settings.Unmute(2);
        Assert.True(settings.Shows(2));
    }

    /// <summary>
    /// The values just outside the seats 0 to 3.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void MutingANonSeatIsRefused(int seat) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new ChatSettings(Prefs.InMemory()).Mute(seat));
}
