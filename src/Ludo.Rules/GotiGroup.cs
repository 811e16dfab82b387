using System.Collections;

namespace Ludo.Rules;

/// <summary>
/// A set of the board's goties (those released from a spot, those frozen on one), kept as a bit mask so that
/// reporting it costs nothing. Enumerates in board order.
/// </summary>
public readonly struct GotiGroup : IReadOnlyCollection<Goti>, IEquatable<GotiGroup>
{
    private readonly BoardModel? _board;

    internal GotiGroup(BoardModel board, int mask)
    {
        _board = board;
        Mask = (ushort)mask;
    }

    /// <summary>One bit per goti, bit <c>n</c> for the goti at place <c>n</c> of <see cref="BoardModel.EveryGoti"/>.</summary>
    public ushort Mask { get; }

    /// <summary>The number of goties in the group.</summary>
    public int Count => System.Numerics.BitOperations.PopCount(Mask);

    /// <summary>True when <paramref name="goti"/> is in the group.</summary>
    public bool Contains(Goti goti) => (Mask & (1 << goti.Slot)) != 0;

    /// <summary>Walks the goties of the group in board order without allocating.</summary>
    public Enumerator GetEnumerator() => new(_board, Mask);

    IEnumerator<Goti> IEnumerable<Goti>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <inheritdoc/>
    public bool Equals(GotiGroup other) => Mask == other.Mask && ReferenceEquals(_board, other._board);

    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is GotiGroup other && Equals(other);

    /// <inheritdoc/>
    public override int GetHashCode() => Mask;

    /// <summary>True when both groups hold the same goties of the same board.</summary>
    public static bool operator ==(GotiGroup left, GotiGroup right) => left.Equals(right);

    /// <summary>True when the groups differ.</summary>
    public static bool operator !=(GotiGroup left, GotiGroup right) => !left.Equals(right);

    /// <summary>Walks a group's goties in board order.</summary>
    public struct Enumerator : IEnumerator<Goti>
    {
        private readonly BoardModel? _board;
        private int _rest;

        internal Enumerator(BoardModel? board, int mask)
        {
            _board = board;
            _rest = mask;
            Current = null!;
        }

        /// <inheritdoc/>
        public Goti Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        /// <inheritdoc/>
        public bool MoveNext()
        {
            if (_rest == 0 || _board is null)
            {
                return false;
            }

            var slot = System.Numerics.BitOperations.TrailingZeroCount(_rest);
            _rest &= _rest - 1;
            Current = _board.AtSlot(slot);
            return true;
        }

        /// <inheritdoc/>
        public void Reset() => throw new NotSupportedException();

        /// <inheritdoc/>
        public readonly void Dispose()
        {
        }
    }
}
