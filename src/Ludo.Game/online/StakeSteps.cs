namespace Ludo.Game.Online;

/// <summary>The stakes a player can choose, 500 to 4000, each double the one before; the ends do not wrap.</summary>
public static class StakeSteps
{
    /// <summary>The four stakes, lowest first.</summary>
    public static readonly IReadOnlyList<int> All = [500, 1000, 2000, 4000];

    /// <summary>The stake one step up (<paramref name="add"/>) or down from <paramref name="stake"/>; an end stays where it
    /// is, and a value that is no stake stays unchanged.</summary>
    public static int Step(int stake, bool add)
    {
        var at = IndexOf(stake);
        if (at < 0) return stake;
        var next = Math.Clamp(at + (add ? 1 : -1), 0, All.Count - 1);
        return All[next];
    }

    private static int IndexOf(int stake)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i] == stake) return i;
        return -1;
    }
}
