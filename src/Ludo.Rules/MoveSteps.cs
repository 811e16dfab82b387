using System.Runtime.CompilerServices;

namespace Ludo.Rules;

/// <summary>The spot reached and the goties released at each step of a move, at most six, held inline.</summary>
internal struct MoveSteps
{
    public StepSpots Spots;
    public StepMasks Released;

    [InlineArray(6)]
    internal struct StepSpots
    {
        private byte _element;
    }

    [InlineArray(6)]
    internal struct StepMasks
    {
        private ushort _element;
    }
}
