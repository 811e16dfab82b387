using System.Runtime.CompilerServices;

namespace Ludo.Rules;

/// <summary>The spot reached and the goties released at each step of a move, at most six, held inline.</summary>
internal struct MoveSteps
{
    public StepInts Spots;
    public StepMasks Released;

    [InlineArray(6)]
    internal struct StepInts
    {
        private int _element;
    }

    [InlineArray(6)]
    internal struct StepMasks
    {
        private int _element;
    }
}
