using Ludo.Protocol;

namespace Ludo.Server.Challenges;

public sealed partial class ChallengeGrain
{
    // Encodes the push once and sends it to every connected player who has not left (but the one excepted), in one
    // call, so the order is the same for all.
    private void SendToSeated(string shortCode, ReadOnlySpan<WireField> data, int except = -1)
    {
        var count = 0;
        for (var i = 0; i < _seats.Length; i++)
        {
            if (i != except && !_seats[i].Left && _seats[i].Address is { } address)
            {
                _targets[count++] = address;
            }
        }

        if (count > 0)
        {
            pushes.Send(_frames.Encode(shortCode, data), _targets.AsSpan(0, count));
        }
    }
}
