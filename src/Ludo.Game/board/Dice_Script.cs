using System.Collections;
using System.Numerics;
using Ludo.Engine.Audio;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;
using Ludo.Engine.Tweens;

namespace Ludo.Game.Board;

/// <summary>Rolls the die: it spins and jumps, then rests showing the face the turn controller chose.</summary>
public sealed class Dice_Script : Behaviour
{
    /// <summary>Where the die rests after every roll.</summary>
    public static readonly Vector3 RestPosition = new(0.1f, 1.03f, 0.1f);

    /// <summary>The die's own node; taken when the scene starts.</summary>
    public SceneObject? dieNode;

    /// <summary>Degrees turned about each axis at every spin.</summary>
    public float diceRollSpeed = 20;

    /// <summary>The face shown by the last <see cref="StopDice"/>.</summary>
    public int dInp;

    /// <summary>The die's sound source, taken when the scene starts; plays during the spin.</summary>
    public SoundSource? AS;

    /// <summary>Seconds between two spin passes.</summary>
    public double passSeconds = 0.019;

    /// <summary>Seconds of the hop at the start of a roll.</summary>
    public float hopSeconds = 1f;

    /// <summary>Seconds the die shows its face before the roll ends.</summary>
    public double restSeconds = 1;

    /// <summary>True while a roll routine runs.</summary>
    public bool isRolling => _rolls > 0;

    private int _rolls;

    protected override void OnStart()
    {
        dieNode = Owner;
        AS = Owner.GetComponent<SoundSource>();
    }

    /// <summary>Rolls <paramref name="count"/> passes and ends showing <paramref name="result"/> <see cref="restSeconds"/> after it lands.</summary>
    public IEnumerator RollDice(int count, int result)
    {
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count), count, "A roll needs at least one pass.");
        _rolls++;
        try
        {
            var node = dieNode ?? Owner;
            for (var remaining = count; ; remaining--)
            {
                if (remaining != count)
                {
                    var d = World.Random.Range(0, 2) == 0 ? -1f : 1f;
                    var turn = d * diceRollSpeed;
                    node.Transform.LocalRotation = Quaternion.Normalize(node.Transform.LocalRotation * Euler.FromDegrees(turn, turn, turn));
                }
                if (AS is { IsPlaying: false }) AS.Play();
                if (remaining == count && count > 1)
                {
                    var p = node.Transform.Position;
                    node.HopTo(p, p.Y + 3, 1, hopSeconds);
                }
                if (remaining == 1)
                {
                    StopDice(result);
                    AS?.Stop();
                    yield return Wait.ForSeconds(restSeconds);
                    yield break;
                }
                yield return Wait.ForSeconds(passSeconds);
            }
        }
        finally
        {
            _rolls--;
        }
    }

    /// <summary>Poses the die on face <paramref name="randum"/> at its rest place and returns the face.</summary>
    public int StopDice(int randum)
    {
        dInp = randum;
        var node = dieNode ?? Owner;
        var face = FaceRotation(randum);
        if (face is { } r) node.Transform.LocalRotation = r;
        node.Transform.Position = RestPosition;
        return randum;
    }

    /// <summary>The rotation that shows <paramref name="face"/> on top, or null for a value that is no face.</summary>
    public static Quaternion? FaceRotation(int face) => face switch
    {
        1 => Euler.FromDegrees(-180, 0, 0),
        2 => Euler.FromDegrees(0, 0, 0),
        3 => Euler.FromDegrees(-90, 0, 0),
        4 => Euler.FromDegrees(0, 0, 90),
        5 => Euler.FromDegrees(90, 0, 0),
        6 => Euler.FromDegrees(0, 0, -90),
        _ => null,
    };
}
