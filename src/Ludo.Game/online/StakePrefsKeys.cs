namespace Ludo.Game.Online;

/// <summary>The preference keys of the online stake.</summary>
public static class StakePrefsKeys
{
    /// <summary>Int: the stake of the next or current online match, also its matchmaking skill; 0 for a friend match.</summary>
    public const string Skill = "skill";
}
