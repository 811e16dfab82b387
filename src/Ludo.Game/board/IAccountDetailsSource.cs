namespace Ludo.Game.Board;

/// <summary>Asks for the signed-in account's details; the answer comes later, on the frame loop.</summary>
public interface IAccountDetailsSource
{
    /// <summary>Sends the request; <paramref name="onReply"/> is called once with the answer or the error.</summary>
    void RequestAccountDetails(Action<AccountDetailsReply> onReply);
}
