/*
 * Tracks one player's current socket, name, challenge and queue, and turns socket changes into
 * calls on matchmaking and the challenge grain. Connected stores the newest address; Disconnected
 * acts only if that same address closes. SetChallenge and SetQueue record the state that those two
 * later act on.
 */
using Ludo.Server.Challenges;
using Ludo.Server.Matchmaking;
using Ludo.Server.Push;

namespace Ludo.Server.Players;

/// <summary>Where one player is connected and what the player is in. Kept in memory only: after a restart every
/// player signs in again and no match survives.</summary>
internal sealed class PlayerGrain(IMatchmaker matchmaker) : Grain, IPlayerGrain
{
    private ConnectionAddress? _connection;
    private string _displayName = "";
    private string? _challenge;
    private string? _queue;

    public async Task Connected(ConnectionAddress address, string displayName)
    {
        // A repeated sign-in on the same address only refreshes the name; a new address, or none
        // before, also tells a challenge in play.
        var returning = _connection is null || _connection != address;
        _connection = address;
        _displayName = displayName;
        if (returning && _challenge is { } challenge)
        {
            await GrainFactory.GetGrain<IChallengeGrain>(challenge).PlayerReconnected(this.GetPrimaryKeyString());
        }
    }

    public async Task Disconnected(ConnectionAddress address)
    {
        // If the player moved from connection 5 to 8, the late close of 5 stops here and leaves 8
        // bound.
        if (_connection != address)
        {
            return;
        }

        _connection = null;
        var playerId = this.GetPrimaryKeyString();
        if (_queue is not null)
        {
            await matchmaker.CancelAsync(playerId);
            _queue = null;
        }

        // The challenge id stays set, so a later Connected can report the return.
        if (_challenge is { } challenge)
        {
            await GrainFactory.GetGrain<IChallengeGrain>(challenge).PlayerDisconnected(playerId);
        }
    }

    public Task<ConnectionAddress?> GetConnection() => Task.FromResult(_connection);

    public Task<string> GetDisplayName() => Task.FromResult(_displayName);

    public Task<string?> GetChallenge() => Task.FromResult(_challenge);

    public Task SetChallenge(string? challengeId)
    {
        _challenge = challengeId;
        return Task.CompletedTask;
    }

    public Task SetQueue(string? queueKey)
    {
        _queue = queueKey;
        return Task.CompletedTask;
    }
}
