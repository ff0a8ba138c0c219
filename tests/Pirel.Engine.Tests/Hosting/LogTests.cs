/*
 * Checks that Log.Quote keeps short text whole, cuts long text near Log.MostQuoted with a note of
 * the full length, and respects character boundaries.
 */
namespace Pirel.Engine.Tests;

public sealed class LogTests
{
    [Theory]
    [InlineData(0), InlineData(Log.MostQuoted), InlineData(Log.MostQuoted + 1), InlineData(50_000_000)]
    public void A_quote_holds_at_most_a_few_hundred_characters_and_says_how_long_the_whole_was(int length)
    {
        string quote = Log.Quote(new string('x', length));
        if (length <= Log.MostQuoted)
            Assert.Equal(length, quote.Length);
        else
            Assert.EndsWith(FormattableString.Invariant($"x… ({length:N0} characters in all)"), quote);

        Assert.True(quote.Length < Log.MostQuoted + 40);
    }

    [Fact]
    public void A_quote_never_cuts_a_character_in_two() =>
        Assert.StartsWith(new string('x', Log.MostQuoted - 1) + "…", Log.Quote(new string('x', Log.MostQuoted - 1) + "😀😀"));
}
