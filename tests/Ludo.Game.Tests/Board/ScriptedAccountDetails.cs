using Ludo.Game.Board;

namespace Ludo.Game.Tests.Board;

/// <summary>Stands in for the backend client, which this branch does not have: answers every account details request
/// with the reply it is given, and counts the requests.</summary>
internal sealed class ScriptedAccountDetails(AccountDetailsReply reply) : IAccountDetailsSource
{
    public int Requests { get; private set; }

    public static ScriptedAccountDetails WithModel(string slot3) => new(new AccountDetailsReply(new Dictionary<string, string> { ["3"] = slot3 }));

    public void RequestAccountDetails(Action<AccountDetailsReply> onReply)
    {
        Requests++;
        onReply(reply);
    }
}
