using System.Collections;
using System.Numerics;
using Ludo.Engine.Animation;
using Ludo.Engine.Physics;
using Ludo.Engine.Routines;
using Ludo.Engine.Scene;
using Ludo.Engine.Tweens;
using Ludo.Rules;

namespace Ludo.Game.Board;

public sealed partial class GameManager
{
    /// <summary>Applies the move of <paramref name="myGoti"/> by <paramref name="steps"/> to the board and walks it
    /// (<see cref="walk"/>). The seat controllers move through their match and then call <see cref="walk"/>.</summary>
    public IEnumerator move(Goti myGoti, int steps)
    {
        MoveResult applied;
        try
        {
            applied = Board.ApplyMove(myGoti.Model.Colour, myGoti.index, steps);
        }
        catch (IllegalMoveException e)
        {
            Log.Error($"Move of {myGoti} by {steps} refused: {e.Message}");
            yield break;
        }
        yield return walk(applied);
    }

    /// <summary>Shows a move the board has applied, step by step, with captures, stacking and the winner stage;
    /// <see cref="gotiIsMoving"/> is set for the whole walk and its landing actions.</summary>
    public IEnumerator walk(MoveResult applied)
    {
        gotiIsMoving = true;
        var myGoti = Record(applied.Goti);
        var figure = myGoti.character;
        SetWalking(figure);
        var animation = figure.GetComponent<AnimationStates>();
        for (var s = 0; s < applied.StepCount; s++)
        {
            foreach (var released in applied.ReleasedAtStep(s))
                if (BodyOf(Record(released)) is { } body) body.IsKinematic = false;
            PlaySound(ACMoveMent);
            var target = spotIndexTo3dPosition(applied.SpotOfStep(s));
            if (s == applied.CaptureStep && applied.CapturedOnTheWay is { } victim)
            {
                LogCaptureSearch(victim);
                yield return attack(myGoti, Record(victim));
            }
            FaceTowards(figure, target);
            figure.GlideTo(target, moveDuration, Ease.Linear);
            animation?.Play("Walking");
            yield return Wait.ForSeconds(moveDuration);
            animation?.Play("Idle");
            KeepUpright(figure);
        }
        var landing = applied.Landing;
        foreach (var frozen in landing.Frozen)
            if (BodyOf(Record(frozen)) is { } body) body.IsKinematic = true;
        SetResting(figure);
        yield return takeActionIfRequired(myGoti, landing);
        gotiIsMoving = false;
    }

    /// <summary>The capturing goti punches, and the victim returns to its place in base.</summary>
    public IEnumerator attack(Goti attacker, Goti victim)
    {
        PlaySound(ACattacker);
        attacker.character.GetComponent<AnimationStates>()?.Play("Punch");
        yield return Wait.ForSeconds(1.3);
        victim.character.GlideTo(victim.initialPosition, moveDuration);
    }

    /// <summary>The goti rises on top of the goties already on its spot.</summary>
    public IEnumerator climb(Goti myGoti, int goties)
    {
        var figure = myGoti.character;
        figure.GlideYTo(figure.Transform.Position.Y * goties, 1f);
        yield return Wait.ForSeconds(1);
    }

    /// <summary>The landing check: the win, a stack, a capture after a pass from 51 to 0, and the winner stage.</summary>
    public IEnumerator takeActionIfRequired(Goti myGoti, LandingResult landing)
    {
        if (landing.SeatWon) win(Players[myGoti.color]);
        if (landing.Captured is { } victim)
        {
            LogCaptureSearch(victim);
            yield return attack(myGoti, Record(victim));
        }
        if (landing.ClimbFactor is { } k)
        {
            Log.Warning(Spots.IsSafe(landing.Spot) ? "fit with anyone if any" : "fit with mates");
            // The mates on the win spot have left for their tray: a goti that reached it has nobody to climb on.
            if (!landing.ReachedWinSpot) yield return climb(myGoti, k);
        }
        if (landing.ReachedWinSpot) GoToWinnerStage(myGoti);
    }

    // The capture search looks at the victim's colour in goti index order until it finds the goti on the spot.
    private void LogCaptureSearch(Ludo.Rules.Goti victim)
    {
        for (var i = 0; i <= victim.Index; i++) Log.Info("Find someone to kill");
        Log.Info("kill'em");
    }

    private static void SetWalking(SceneObject figure)
    {
        if (figure.GetComponent<Collider>() is { } c) c.Enabled = false;
        if (figure.GetComponent<PhysicsBody>() is { } b)
        {
            b.IsKinematic = false;
            b.UseGravity = false;
            b.Velocity = Vector3.Zero;
        }
    }

    private static void SetResting(SceneObject figure)
    {
        if (figure.GetComponent<Collider>() is { } c) c.Enabled = true;
        if (figure.GetComponent<PhysicsBody>() is { } b)
        {
            b.IsKinematic = true;
            b.UseGravity = true;
            b.Velocity = Vector3.Zero;
        }
    }

    private static void FaceTowards(SceneObject figure, Vector3 target)
    {
        var p = figure.Transform.Position;
        figure.Transform.LookAt(new Vector3(target.X, p.Y, target.Z));
    }

    private static void KeepUpright(SceneObject figure)
    {
        var yaw = figure.Transform.EulerAngles.Y;
        figure.Transform.Rotation = Euler.FromDegrees(0, yaw, 0);
    }
}
