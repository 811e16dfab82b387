using System.Runtime.CompilerServices;

// The camera tests read the cameras' goals and accumulated angles.
[assembly: InternalsVisibleTo("Ludo.Game.Tests")]
