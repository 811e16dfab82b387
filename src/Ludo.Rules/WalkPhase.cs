namespace Ludo.Rules;

/// <summary>The call a walk expects next.</summary>
internal enum WalkPhase
{
    Leave,
    NextSpot,
    CaptureBeforeStep,
    Arrive,
    Finish,
    Finished,
}
