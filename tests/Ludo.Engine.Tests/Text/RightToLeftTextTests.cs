using Ludo.Engine.Text;

namespace Ludo.Engine.Tests.Text;

public class RightToLeftTextTests
{
    [Theory]
    // Pure Hebrew: the letters reversed.
    [InlineData("שלום", "םולש")]
    // Hebrew with digits: the number keeps its order inside the reversed line.
    [InlineData("יש 12 כלים", "םילכ 12 שי")]
    [InlineData("מחיר 3.50 היום", "םויה 3.50 ריחמ")]
    [InlineData("50% הנחה", "החנה 50%")]
    // Latin inside a Hebrew line: the Latin run keeps its order and stands to the left.
    [InlineData("שלום world", "world םולש")]
    // A sign between a Latin and a Hebrew letter takes the line's direction, so "C#" shows as "#C" there, as the usual
    // algorithm has it.
    [InlineData("אני אוהב C# מאוד", "דואמ #C בהוא ינא")]
    // Hebrew inside a Latin line: only the Hebrew run (and the number after it) turns round.
    [InlineData("hello שלום 123", "hello 123 םולש")]
    [InlineData("gg שלום!", "gg םולש!")]
    // Brackets in a right-to-left run are mirrored.
    [InlineData("שלום (עולם)", "(םלוע) םולש")]
    // Points stay after the letter they sit on.
    [InlineData("\u05E9\u05B8\u05C1\u05DC\u05D5\u05B9\u05DD", "\u05DD\u05D5\u05B9\u05DC\u05E9\u05B8\u05C1")]
    // Arabic: joined forms (seen initial, lam-alef final, meem isolated), then reversed.
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("مرحبا", "\uFE8E\uFE92\uFEA3\uFEAE\uFEE3")]
    // Arabic with digits, and with Arabic-Indic digits.
    [InlineData("عدد 25", "25 \uFEA9\uFEAA\uFECB")]
    [InlineData("عدد ٢٥", "٢٥ \uFEA9\uFEAA\uFECB")]
    // A vowel mark does not break the join and stays after its letter.
    [InlineData("بَب", "\uFE90\uFE91\u064E")]
    // Text without right-to-left letters is left as it is.
    [InlineData("Hello, world 42!", "Hello, world 42!")]
    [InlineData("", "")]
    public void LogicalTextBecomesTheOrderItIsDrawnIn(string logical, string visual)
    {
        Assert.Equal(Codes(visual), Codes(RightToLeftText.Visual(logical)));
    }

    [Theory]
    [InlineData("שלום world", true)]
    [InlineData("123 שלום", true)]
    [InlineData("hi שלום", false)]
    [InlineData("مرحبا", true)]
    [InlineData("42 !", false)]
    public void ALineReadsRightToLeftWhenItsFirstLetterDoes(string logical, bool rightToLeft)
    {
        Assert.Equal(rightToLeft, RightToLeftText.IsRightToLeftLine(logical));
    }

    [Fact]
    public void ALoneSurrogateIsDrawnAsItIsAndBreaksNothing()
    {
        Assert.Equal(Codes("\uD800 םולש"), Codes(RightToLeftText.Visual("שלום \uD800")));
        Assert.Throws<ArgumentNullException>(() => RightToLeftText.Visual(null!));
    }

    private static string Codes(string text) => string.Join(" ", text.Select(c => ((int)c).ToString("X4")));
}
