using Ludo.Engine.Scene;
using Ludo.Engine.Ui;

namespace Ludo.Game.Profile;

/// <summary>One row of the VIP leaderboard: the player's picture, name and rank.</summary>
public sealed class SetVIPModel : Behaviour
{
    /// <summary>The player's picture; a placeholder until the picture arrives.</summary>
    public Image? image;

    /// <summary>The player's display name.</summary>
    public Label? name;

    /// <summary>The rank, as decimal text.</summary>
    public Label? rink;
}
