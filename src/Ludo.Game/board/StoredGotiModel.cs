using Ludo.Engine.Logging;
using Ludo.Engine.Storage;

namespace Ludo.Game.Board;

/// <summary>The offline match's stand-in for the account details: answers at once with the goti model chosen in the
/// settings in the slot where an account keeps its model in use.</summary>
public sealed class StoredGotiModel(Prefs prefs, DevLog log) : IAccountDetailsSource
{
    /// <inheritdoc />
    public void RequestAccountDetails(Action<AccountDetailsReply> onReply)
    {
        var model = GotiModelPreference.Read(prefs, log);
        onReply(new AccountDetailsReply(new Dictionary<string, string> { [AccountDetailsReply.GotiModelSlot] = $"{model}" }));
    }
}
