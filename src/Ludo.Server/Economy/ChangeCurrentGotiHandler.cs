/*
 * Checks the requested change in two steps, attribute shape then range, and leaves the ownership
 * check to the store, whose outcome decides the reply.
 */
using Ludo.Protocol;
using Ludo.Server.Connections;
using Ludo.Server.Storage;

namespace Ludo.Server.Economy;

/// <summary>"ChangeCurrentGoti": adds "gotinum" to the model in use when the result is model 0 or an owned model.</summary>
public sealed class ChangeCurrentGotiHandler(IGameStore store) : IPlayerEventHandler
{
    public string EventKey => EventKeys.ChangeCurrentGoti;

    public async ValueTask HandleAsync(IOperationContext context, WireData attributes)
    {
        if (!EventAttributes.TryReadOnlyNumber(attributes, Attributes.GotiNum2, out var delta, out var error))
        {
            context.ReplyError(error);
            return;
        }

        // The check runs on the long, so the cast to int below cannot overflow: 3 passes, 4 is
        // refused before the store is called.
        if (delta is < -3 or > 3)
        {
            context.ReplyError(EventAttributes.OutOfRange(Attributes.GotiNum2, "a change from -3 to 3"));
            return;
        }

        var outcome = await store.ChangeGotiAsync(context.PlayerId!, (int)delta);
        // The lambda runs only for a refusing outcome.
        EconomyReplies.Send(context, outcome, _ => $"the model in use plus {delta} is not model 0 or a model owned");
    }
}
