/*
 * Signs real accounts in to a test server, has them matchmake one match, and checks which social
 * id each of the four avatar seats shows. MatchedPlayers supplies the clients and the opponent
 * list the server gives them, and ChatRig sets a client up in a match scene. WaitForPictures has
 * to come before the ids are read, because the pictures arrive while the world runs.
 */
using Ludo.Game.Tests.Online;
using Ludo.Protocol;
using Ludo.Server.Tests.Support;

namespace Ludo.Game.Tests.Avatars;

/// <summary>Which seat shows which player's picture, from the real match details and account details replies.</summary>
public sealed class AvatarSlotTests
{
    /// <summary>
    /// The local seat is skipped and the opponents fill the remaining seats upwards: colour code 2
    /// sits at seat 1, so three opponents take 0, 2 and 3. With seatAs 3 the lone opponent takes 0.
    /// </summary>
    [Theory]
    [InlineData(MatchShortCodes.Four, 2, null, new[] { 0, 2, 3 })]
    [InlineData(MatchShortCodes.OneVsOne, 1, null, new[] { 1 })]
    [InlineData(MatchShortCodes.OneVsOne, 1, 3, new[] { 0 })]
    public async Task OpponentsFillTheOtherSeatsInTheOrderTheyAreListed(string matchShortCode, int colourCode, int? seatAs, int[] slots)
    {
        await using var server = await TestServer.StartAsync();
        using var players = await MatchedPlayers.StartAsync(server, matchShortCode);
        var local = Array.FindIndex(players.Seats, s => ChatRig.ColourCodeOf(s) == colourCode);
        var listed = MatchedPlayers.ListedOpponents(players.Seats[local]);

        var rig = ChatRig.InMatch(players.Seats[local], server, seatAs);
        // Colour codes count from 1 and seats from 0, hence the minus one.
        var mySeat = seatAs ?? colourCode - 1;
        rig.WaitForPictures([.. slots, mySeat]);

        Assert.Equal(mySeat, rig.Avatars.myindex);
        Assert.Equal(players.SocialIds[local], rig.Avatars.ShownIdOf(mySeat));
        Assert.Equal(listed, slots.Select(rig.Avatars.ShownIdOf));
        Assert.All(Enumerable.Range(0, 4).Except([.. slots, mySeat]), empty => Assert.Equal("", rig.Avatars.ShownIdOf(empty)));
    }

    [Fact]
    public async Task InAFourPlayerMatchEverySeatShowsThePictureOfThePlayerWhoSitsThere()
    {
        await using var server = await TestServer.StartAsync();
        using var players = await MatchedPlayers.StartAsync(server, MatchShortCodes.Four);
        var codes = players.Seats.Select(ChatRig.ColourCodeOf).ToArray();
        Assert.Equal([1, 2, 3, 4], codes.Order());
        var sitting = new string[4];
        // Indexed by seat, not by client: the client with colour code 3 fills sitting[2]. The
        // check on the codes above ensures that no entry stays null.
        for (var i = 0; i < 4; i++) sitting[codes[i] - 1] = players.SocialIds[i];

        var rigs = players.Seats.Select(s => ChatRig.InMatch(s, server)).ToArray();
        foreach (var rig in rigs) rig.WaitForPictures([0, 1, 2, 3]);

        foreach (var rig in rigs)
        {
            Assert.Equal(sitting, Enumerable.Range(0, 4).Select(rig.Avatars.ShownIdOf));
            Assert.All(rig.Avatars.avatars, image => Assert.NotNull(image!.Pixels));
            Assert.All(rig.Avatars.initials, initial => Assert.False(initial!.Owner.ActiveSelf));
        }
    }
}
