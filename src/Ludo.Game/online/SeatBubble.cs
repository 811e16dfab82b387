using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Online;

/// <summary>The speech bubble beside one seat's badge: its backing, shown while a message stands, and its text.</summary>
public sealed record SeatBubble(SceneObject Backing, Label Text);
