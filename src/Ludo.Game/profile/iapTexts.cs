namespace Ludo.Game.Profile;

/// <summary>What the gem panel says about a store purchase.</summary>
public static class iapTexts
{
    /// <summary>No signed-in player to buy for.</summary>
    public const string SignInFirst = "Sign in to buy gems.";

    /// <summary>The server could not be reached.</summary>
    public const string NotReachable = "The store cannot be reached.";

    /// <summary>The store turned test purchases off.</summary>
    public const string PurchasesOff = "This server sells no gems.";

    /// <summary>The token was refused.</summary>
    public const string SignInAgain = "Sign in again to buy gems.";

    /// <summary>The amount is not on offer.</summary>
    public const string NotSold = "That pack is not sold.";

    /// <summary>While the store answers.</summary>
    public static string Buying(int gems) => $"Buying {gems} gems…";

    /// <summary>The store recorded the purchase.</summary>
    public static string Bought(int gems) => $"Thank you! +{gems} gems";

    /// <summary>Why the store did not sell.</summary>
    public static string Refusal(bool reached, int status) => !reached ? NotReachable : status switch
    {
        401 => SignInAgain,
        403 => PurchasesOff,
        400 => NotSold,
        _ => $"The store said no (HTTP {status}).",
    };
}
