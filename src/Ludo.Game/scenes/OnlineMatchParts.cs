using Ludo.Game.Board;
using Ludo.Game.Platform;
using Ludo.Game.Turns;

namespace Ludo.Game.Scenes;

/// <summary>What the online match scene's builder made, for the builders that add to it (seat pictures, chat).</summary>
/// <param name="Content">The board, figures, die and camera.</param>
/// <param name="Board">The board controller.</param>
/// <param name="Flow">The online turn controller.</param>
/// <param name="Hud">The match HUD.</param>
/// <param name="Online">What the online match adds to the HUD.</param>
/// <param name="Backend">The connection the match is played through.</param>
public sealed record OnlineMatchParts(MatchContent Content, GameManager Board, GameFlowManager Flow, MatchHud Hud, OnlineHudParts Online, BackendClient Backend);
