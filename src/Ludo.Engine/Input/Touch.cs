using System.Numerics;

namespace Ludo.Engine.Input;

/// <summary>One finger on the screen, in screen pixels with the origin at the bottom left and y up.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
