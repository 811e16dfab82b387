using System.Globalization;
using Ludo.Engine.Scene;
using Ludo.Game.Online;
using Ludo.Protocol;

namespace Ludo.Game.Turns;

/// <summary>Starts an unattended window into matchmaking: once the menu is signed in (its coin balance has come), it
/// asks for one online match of <see cref="matchShortCode"/> the way the menu's match buttons do, through
/// <see cref="MatchMakingManger.Match_Request"/>. It asks once a session; it lives beside the auto player.</summary>
public sealed class AutoPlayerMatchRequest : Behaviour
{
    /// <summary>The kind of match asked for: "1v1match" or "4match".</summary>
    public string matchShortCode = MatchShortCodes.OneVsOne;

    /// <summary>True once the match has been asked for.</summary>
    public bool Asked { get; private set; }

    /// <summary>True for the kinds a match can be asked for by.</summary>
    public static bool IsKnownKind(string kind) => kind is MatchShortCodes.OneVsOne or MatchShortCodes.Four;

    protected override void OnCreate() => World.KeepAlive(Owner);

    protected override void OnFrame()
    {
        if (Asked || World.FindComponent<MatchMakingManger>() is not { Coins: { } coins } matchMaker) return;
        // Before the account details arrive the balance reads as no number, and the menu's button would do nothing.
        if (!long.TryParse(coins.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var balance)) return;
        Asked = true;
        if (balance < MatchMakingManger.FirstStake)
        {
            Log.Warning($"Autoplay: no {matchShortCode} match asked for: {balance} coins are below the stake floor of {MatchMakingManger.FirstStake}");
            return;
        }
        Log.Info($"Autoplay: asking for a {matchShortCode} match with {balance} coins");
        matchMaker.Match_Request(matchShortCode);
    }
}
