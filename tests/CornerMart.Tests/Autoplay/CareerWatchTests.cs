/*
 * Formats one day under German culture, which writes a decimal comma, and expects 310.25 to keep
 * its point so that parsing does not break.
 */
namespace CornerMart.Tests;

/// <summary>The career check's one line, which scripts read.</summary>
public class CareerWatchTests
{
    [Fact]
    public void The_career_line_reads_the_same_under_any_culture()
    {
        using var culture = new CultureScope("de-DE");

        Assert.Equal(
            "career days=3 level=5 expansions=2 fixtures=4 customers=63 cards=14 money=310.25",
            CareerWatch.Line(new CareerDay(3, 5, 2, 4, 63, 14, 310.25f)));
    }
}
