/*
 * Spends coins or gems on goti models, switches the model in use, and changes gems into coins.
 * Each operation reads the player's row and decides inside the same write callback that updates
 * it, so no other write can alter the balance in between. Refusals return before any update, with
 * the outcome telling the caller why.
 */
using Ludo.Protocol;
using Microsoft.Data.Sqlite;

namespace Ludo.Server.Storage;

/// <summary>The wallet and the goti models: each operation checks, then writes, in one transaction.</summary>
public sealed partial class SqliteGameStore
{
    /// <inheritdoc />
    public Task<StoreOutcome> BuyGotiAsync(string playerId, int model)
    {
        // A model without a price ends here, before a write turn is taken.
        if (GotiPrices.Of(model) is not var (currency, price))
        {
            return Task.FromResult(StoreOutcome.NotFound);
        }

        // The column names come from this fixed table, never from the caller.
        var balanceColumn = currency == CurrencySlot.Coins ? "coins" : "gems";
        // GotiPrices.Of has accepted the number by now, so each model it prices needs a matching
        // owns_model column.
        var ownsColumn = $"owns_model{model}";
        return _database.WriteAsync(connection =>
        {
            var row = connection.Query($"SELECT {balanceColumn}, {ownsColumn} FROM players WHERE player_id = $player",
                reader => (Balance: reader.GetInt64(0), Owned: reader.GetInt64(1) > 0), ("$player", playerId));
            if (row.Count == 0)
            {
                return (StoreOutcome.NotFound, false);
            }

            // Checked before the balance, so an owner who is short of funds hears AlreadyDone, not
            // ShortBalance.
            if (row[0].Owned)
            {
                return (StoreOutcome.AlreadyDone, false);
            }

            if (row[0].Balance < price)
            {
                return (StoreOutcome.ShortBalance, false);
            }

            // One statement takes the price and grants the model, so neither happens alone.
            connection.Execute($"UPDATE players SET {balanceColumn} = {balanceColumn} - $price, {ownsColumn} = 1 WHERE player_id = $player",
                ("$price", price), ("$player", playerId));
            return (StoreOutcome.Done, true);
        });
    }

    /// <inheritdoc />
    public Task<StoreOutcome> ChangeGotiAsync(string playerId, int delta) => _database.WriteAsync(connection =>
    {
        // The array index is the model number. Model 0 has no column and counts as owned by
        // everyone.
        var row = connection.Query("SELECT goti_in_use, owns_model1, owns_model2, owns_model3 FROM players WHERE player_id = $player",
            reader => (InUse: reader.GetInt64(0), Owns: new[] { true, reader.GetInt64(1) > 0, reader.GetInt64(2) > 0, reader.GetInt64(3) > 0 }),
            ("$player", playerId));
        if (row.Count == 0)
        {
            return (StoreOutcome.NotFound, false);
        }

        // The delta is a step from the current model: 1 with +1 asks for 2, and 3 with +1 gives 4,
        // which is refused rather than wrapped round. A model not owned is refused, not skipped.
        var chosen = row[0].InUse + delta;
        // The range test must come first, as it guards the array index.
        if (chosen is < 0 or > 3 || !row[0].Owns[chosen])
        {
            return (StoreOutcome.NotFound, false);
        }

        connection.Execute("UPDATE players SET goti_in_use = $chosen WHERE player_id = $player", ("$chosen", chosen), ("$player", playerId));
        return (StoreOutcome.Done, true);
    });

    /// <inheritdoc />
    public Task<StoreOutcome> BuyCoinsAsync(string playerId, long gems, long coinsPerGem)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(gems);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(coinsPerGem);
        return _database.WriteAsync(connection =>
        {
            var balance = GemsOf(connection, playerId);
            if (balance is null)
            {
                return (StoreOutcome.NotFound, false);
            }

            if (balance < gems)
            {
                return (StoreOutcome.ShortBalance, false);
            }

            // For example, 5 gems at 100 coins each add 500 coins. The checked product throws on
            // overflow before the statement runs, instead of wrapping to a wrong amount.
            connection.Execute("UPDATE players SET gems = gems - $gems, coins = coins + $coins WHERE player_id = $player",
                ("$gems", gems), ("$coins", checked(gems * coinsPerGem)), ("$player", playerId));
            return (StoreOutcome.Done, true);
        });
    }

    /// <summary>
    /// Null means no such player, which callers must tell apart from a balance of 0.
    /// </summary>
    private static long? GemsOf(SqliteConnection connection, string playerId) =>
        connection.Scalar("SELECT gems FROM players WHERE player_id = $player", ("$player", playerId)) as long?;
}
