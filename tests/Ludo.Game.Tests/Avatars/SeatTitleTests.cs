/*
 * Checks how AvatarManager.TitleOf trims and shortens names.
 */
using Ludo.Game.Profile;

namespace Ludo.Game.Tests.Avatars;

/// <summary>A display name as a seat badge shows it.</summary>
public sealed class SeatTitleTests
{
    /// <summary>
    /// Ten characters fit; eleven become nine plus the ellipsis. An emoji takes two chars, so a cut
    /// inside it moves back, and a trailing space goes too.
    /// </summary>
    [Theory]
    [InlineData("ann1", "ann1")]
    [InlineData("  bob  ", "bob")]
    [InlineData("abcdefghij", "abcdefghij")]
    [InlineData("abcdefghijk", "abcdefghi…")]
    [InlineData("abcdefgh😀xyz", "abcdefgh…")]
    [InlineData("abcdefg 😀xyz", "abcdefg…")]
    [InlineData("שלום עולם ומלואו", "שלום עולם…")]
    public void ALongNameEndsInAnEllipsisAndNeverSplitsACharacter(string displayName, string shown) =>
        Assert.Equal(shown, AvatarManager.TitleOf(displayName));
}
