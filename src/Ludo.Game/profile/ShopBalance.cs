using System.Globalization;
using Ludo.Engine.Ui;

namespace Ludo.Game.Profile;

/// <summary>A balance as the shop weighs a purchase against it: the number a wallet label shows.</summary>
public static class ShopBalance
{
    /// <summary>The label's text read as a decimal integer, or null when it is empty, not filled yet or no integer.</summary>
    public static long? Read(Label? label) =>
        label != null && long.TryParse(label.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;
}
