/*
 * Checks CareerChart.Save by the files it leaves in a temporary folder: the PNG signature and
 * picture size, a failed write with its error text, and an empty list of days.
 */
using System.Buffers.Binary;

namespace CornerMart.Tests;

/// <summary>The career picture: a PNG of four bands, one per figure, written where asked or refused with the reason.</summary>
public class CareerChartTests
{
    internal static readonly CareerDay[] Days =
    [
        new(1, 2, 0, 2, 20, 7, 120.5f),
        new(2, 4, 1, 3, 41, 7, 80f),
        new(3, 5, 2, 4, 63, 14, 310.25f),
    ];

    [Fact]
    public void The_days_are_drawn_into_a_png_of_four_bands()
    {
        using var folder = new TempFolder();
        var file = folder.Combine("career.png");

        Assert.True(CareerChart.Save(file, Days, out var error), error);

        var bytes = File.ReadAllBytes(file);
        // Latin-1 maps each byte to the character of the same number, so the leading byte 0x89 can
        // be compared as text.
        Assert.Equal("\u0089PNG", System.Text.Encoding.Latin1.GetString(bytes, 0, 4));
        // Width and height follow the 8-byte signature and the first chunk's 4-byte length and
        // 4-byte type, hence offsets 16 and 20.
        Assert.Equal((1200, 800), (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20))));
    }

    [Fact]
    public void A_place_that_cannot_be_written_is_refused_with_the_reason_and_no_days_is_still_a_picture()
    {
        using var folder = new TempFolder();

        // The folder "missing" is never created, so the file can't be opened for writing.
        Assert.False(CareerChart.Save(folder.Combine("missing/career.png"), Days, out var error));
        Assert.NotEmpty(error);
        Assert.True(CareerChart.Save(folder.Combine("empty.png"), [], out _));
    }
}
