using Ludo.Engine.Scene;

namespace Ludo.Game.Board;

/// <summary>Rolls the die and poses it on a given face.</summary>
public sealed partial class Dice_Script : Behaviour
{
}
