using Ludo.Engine.Scene;
using Ludo.Engine.Ui;
using Ludo.Game.Platform;

namespace Ludo.Game.Online;

/// <summary>Says on the sign-in screen where the game stands with its server: starting, up, not there. While there is
/// no server the "play offline" button beside it is the way on.</summary>
public sealed class ServerStatusLine : Behaviour
{
    /// <summary>The line that shows the state.</summary>
    public Label? status;

    private OnlineEndpoint _endpoint = null!;
    private OnlineEndpointState? _shown;

    protected override void OnStart() => _endpoint = OnlineEndpoint.Of(World);

    // Read every frame rather than on Changed: this behaviour has no end to unsubscribe at, and the endpoint outlives it.
    protected override void OnFrame()
    {
        if (_shown == _endpoint.State) return;
        _shown = _endpoint.State;
        if (status is not null) status.Text = TextOf(_endpoint);
    }

    /// <summary>The line shown for <paramref name="endpoint"/>'s state.</summary>
    public static string TextOf(OnlineEndpoint endpoint) => endpoint.State switch
    {
        OnlineEndpointState.Starting => LoginTexts.Starting,
        OnlineEndpointState.Ready => $"Server {endpoint.BaseUrl!.Authority}",
        OnlineEndpointState.Unavailable => $"{LoginTexts.Unavailable} ({endpoint.Problem}).",
        _ => LoginTexts.Offline,
    };
}
