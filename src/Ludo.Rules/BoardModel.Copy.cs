namespace Ludo.Rules;

public sealed partial class BoardModel
{
    /// <summary>Makes this board stand exactly as <paramref name="source"/> does (goties, spot lists, occupants),
    /// without allocating, so a computer seat can try moves on a scratch board and leave the live one alone.</summary>
    /// <exception cref="InvalidOperationException">Either board is in the middle of a walk.</exception>
    internal void CopyFrom(BoardModel source)
    {
        if (IsWalking || source.IsWalking)
        {
            throw new InvalidOperationException("A board in the middle of a walk cannot be copied.");
        }

        for (var slot = 0; slot < _everyGoti.Length; slot++)
        {
            var from = source._everyGoti[slot];
            var to = _everyGoti[slot];
            if (to.CurrentPosition != from.CurrentPosition)
            {
                to.CurrentPosition = from.CurrentPosition;
            }

            to.NextStep = from.NextStep;
        }

        _spots.CopyFrom(source._spots);
    }
}
