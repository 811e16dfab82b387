namespace Ludo.Engine.Animation;

/// <summary>One named state of an <see cref="AnimationStates"/> set. A state with a <see cref="Duration"/> plays once
/// and then hands over to <see cref="Next"/>; one without loops until another state is played.</summary>
public sealed record AnimationState(string Name, float? Duration = null, string? Next = null);
