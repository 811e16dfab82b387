using System.Collections.Concurrent;
using Ludo.Protocol;
using Ludo.Server.Challenges.Handlers;
using Ludo.Server.Connections;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.DependencyInjection;

namespace Ludo.Game.Tests.Online;

/// <summary>The real server's challenge event handler with a note kept of every "Chat" event's "pid" and "msgid" as
/// the client sent them, since the server relays its own seat number and so never shows the one sent.</summary>
internal sealed class ChatEventRecorder(IServiceProvider services) : IOperationHandler
{
    private readonly ChallengeEventHandler _real = ActivatorUtilities.CreateInstance<ChallengeEventHandler>(services);

    /// <summary>Every "Chat" event that came, as (pid, msgid).</summary>
    public ConcurrentQueue<(int Pid, string MsgId)> Sent { get; } = new();

    public string Operation => _real.Operation;

    public bool NeedsSignIn => _real.NeedsSignIn;

    /// <summary>Puts the recorder in place of the real handler, which it wraps.</summary>
    public static void Install(WebApplicationBuilder builder)
    {
        var real = builder.Services.Single(d => d.ServiceType == typeof(IOperationHandler) && d.ImplementationType == typeof(ChallengeEventHandler));
        builder.Services.Remove(real);
        builder.Services.AddSingleton<IOperationHandler, ChatEventRecorder>();
    }

    /// <summary>The recorder of <paramref name="server"/>, started with <see cref="Install"/>.</summary>
    public static ChatEventRecorder Of(Ludo.Server.Tests.Support.TestServer server) =>
        server.Services.GetServices<IOperationHandler>().OfType<ChatEventRecorder>().Single();

    public ValueTask HandleAsync(IOperationContext context, RequestFrame request)
    {
        if (request.EventKey == EventKeys.Chat && request.Attributes.TryGetInt32(Attributes.Pid, out var pid))
        {
            request.Attributes.TryGetText(Attributes.MsgId, out var msgid);
            Sent.Enqueue((pid, msgid));
        }

        return _real.HandleAsync(context, request);
    }
}
