/*
 * Checks that Text takes its characters from a caller's buffer without making strings until Value
 * is read. The tests fill a buffer, hand it over with SetValue, and compare Value and the laid-out
 * lines with what was set. Two of them run the path a few times first and then measure allocations
 * over 1000 changes.
 */
using System.Globalization;
using Cogfield.Engine.Diagnostics;
using Cogfield.Engine.UI;

namespace Cogfield.Engine.Tests.UI;

public sealed class TextSetValueTests
{
    [Fact]
    public void Characters_set_from_a_buffer_read_back_and_lay_out_as_the_same_text()
    {
        var text = new Text { Value = "old", Wrap = false };
        text.EnsureLayout(1000, 100);
        char[] buffer = "1.5K".ToCharArray();

        text.SetValue(buffer);
        // Changing the buffer after the call must not show in the text, so SetValue has to keep
        // its own copy.
        buffer[0] = '9';
        text.EnsureLayout(1000, 100);

        Assert.Equal("1.5K", text.Value);
        Assert.Equal(1, text.LineCount);
        Assert.Equal("1.5K", text.Line(0).ToString());
    }

    [Fact]
    public void Setting_the_characters_already_shown_makes_no_new_string()
    {
        var text = new Text();
        text.SetValue("123".AsSpan());
        string first = text.Value;

        text.SetValue("123".AsSpan());

        Assert.Same(first, text.Value);
    }

    [Fact]
    public void A_string_set_after_characters_replaces_them()
    {
        var text = new Text();
        text.SetValue("123".AsSpan());

        text.Value = "abc";

        Assert.Equal("abc", text.Value);
    }

    [Fact]
    public void Characters_changing_between_reads_allocate_nothing_until_read()
    {
        var text = new Text();
        var digits = new char[4];
        text.SetValue("0000".AsSpan());
        // The array still holds four null characters, which differ from "0000", so a change of
        // characters has already happened once before measuring starts.
        text.SetValue(digits);

        long allocated = AllocationMeter.Measure(() =>
        {
            for (int i = 0; i < 1000; i++)
            {
                i.TryFormat(digits, out int written, provider: CultureInfo.InvariantCulture);
                text.SetValue(digits.AsSpan(0, written));
            }
        });
        Assert.Equal(0, allocated);
        Assert.Equal("999", text.Value);
    }

    [Theory]
    [InlineData("Cash ", 1000f, 1, "Cash 1999")]
    [InlineData("Income per second\n", 60f, 3, "1999")]
    public void A_number_changing_every_frame_lays_out_without_making_strings(string label, float width, int lines, string lastLine)
    {
        var text = new Text { FontSize = 10 };
        var chars = new char[64];
        label.CopyTo(chars);
        void Frames(int from, int count)
        {
            for (int i = from; i < from + count; i++)
            {
                i.TryFormat(chars.AsSpan(label.Length), out int written, provider: CultureInfo.InvariantCulture);
                text.SetValue(chars.AsSpan(0, label.Length + written));
                text.EnsureLayout(width, 100);
            }
        }

        // Ten frames of the same text length let buffers grow before the measured run, which ends
        // on 1999. At 60 wide, the second label takes two lines, "Income per" and "second", and
        // its line feed puts the number on a third.
        Frames(1000, 10);
        long allocated = AllocationMeter.Measure(() => Frames(1000, 1000));

        Assert.Equal(0, allocated);
        Assert.Equal(lines, text.LineCount);
        Assert.Equal(lastLine, text.Line(lines - 1).ToString());
        Assert.Equal(label + "1999", text.Value);
    }
}
