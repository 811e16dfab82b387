using Ludo.Game.Profile;

namespace Ludo.Game.Tests.Avatars;

/// <summary>A display name as a seat badge shows it.</summary>
public sealed class SeatTitleTests
{
    [Theory]
    [InlineData("ann1", "ann1")]
    [InlineData("  bob  ", "bob")]
    [InlineData("abcdefghijkl", "abcdefghijkl")]
    [InlineData("abcdefghijklm", "abcdefghijk…")]
    [InlineData("abcdefghij😀xyz", "abcdefghij…")]
    [InlineData("abcdefghi 😀xyz", "abcdefghi…")]
    [InlineData("שלום עולם ומלואו", "שלום עולם ו…")]
    public void ALongNameEndsInAnEllipsisAndNeverSplitsACharacter(string displayName, string shown) =>
        Assert.Equal(shown, AvatarManager.TitleOf(displayName));
}
