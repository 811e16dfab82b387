using Ludo.Protocol;
using Ludo.Server.Connections;
using Ludo.Server.Hosting;
using Ludo.Server.Social;
using Ludo.Server.Storage;

namespace Ludo.Server.Players;

/// <summary>"SocialSignIn": the access token names a social account; the game player linked to it (created with the
/// starting wallet on first sign-in) is bound to the connection and its pushes come here from now on. The four flags
/// are read for their type only: the server always links the social account's own player and never switches.</summary>
internal sealed class SocialSignInHandler(ISocialSignIn socialSignIn, IGameStore store, ServerOptions options) : IOperationHandler
{
    public string Operation => Operations.SocialSignIn;

    public bool NeedsSignIn => false;

    public async ValueTask HandleAsync(IOperationContext context, RequestFrame request)
    {
        if (string.IsNullOrEmpty(request.AccessToken))
        {
            context.ReplyError(new ProtocolError(ErrorCodes.Missing, $"sign-in needs \"{RequestFields.AccessToken}\""));
            return;
        }

        var account = await socialSignIn.AccountOfTokenAsync(request.AccessToken);
        if (account is null)
        {
            context.ReplyError(new ProtocolError(ErrorCodes.BadToken, "the access token is unknown or has expired"));
            return;
        }

        var player = await store.GetOrCreatePlayerAsync(account.SocialId, account.DisplayName, options.StartingCoins, options.StartingGems);
        await context.SignInAsync(player.PlayerId, player.DisplayName);
        context.ReplyOk([
            WireField.Of(AccountFields.UserId, player.PlayerId),
            WireField.Of(AccountFields.DisplayName, player.DisplayName),
        ]);
    }
}
