namespace Ludo.LoadTest.Worker;

/// <summary>The requests a load client sends.</summary>
internal enum Request
{
    SignIn,
    AccountDetails,
    Matchmaking,
    GetMyColor,
    ImReady,
    BidCoins,
    WinCoins,
    BuyCoins,
    BuyGems,
    RollDice,
    MoveGoti,
}
