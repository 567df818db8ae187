/*
 * Checks how MemoryPreferences stores text handed over as a character span: when the stored string
 * is reused, when the store becomes dirty and when the text is refused. Reference identity
 * (Assert.Same) shows that no second string was made, which comparing values could not.
 */
using Cogfield.Engine.Storage;

namespace Cogfield.Engine.Tests.Storage;

public sealed class MemoryPreferencesTests
{
    [Fact]
    public void Text_from_a_buffer_is_stored_as_a_string_made_only_when_it_changed()
    {
        var prefs = new MemoryPreferences();
        // The key starts as an int, so the final GetInt returning 0 shows that storing text
        // replaced the number.
        prefs.SetInt("Stamp", 5);
        prefs.SetString("Stamp", "1773133255".AsSpan());
        string first = prefs.GetString("Stamp");
        prefs.Save();

        // ToCharArray gives a fresh buffer, so only comparing characters can find the text
        // unchanged.
        prefs.SetString("Stamp", "1773133255".ToCharArray().AsSpan());
        Assert.Same(first, prefs.GetString("Stamp"));
        Assert.False(prefs.IsDirty);

        prefs.SetString("Stamp", "1773133256".AsSpan());
        Assert.Equal("1773133256", prefs.GetString("Stamp"));
        Assert.True(prefs.IsDirty);
        Assert.Equal(0, prefs.GetInt("Stamp"));
    }

    [Fact]
    public void The_same_text_under_keys_in_a_row_shares_one_string()
    {
        var prefs = new MemoryPreferences();
        Span<char> stamp = "1773133255".ToCharArray();

        prefs.SetString("BoostLastTime_Boost_x2", stamp);
        prefs.SetString("BoostLastTime_Boost_x4", stamp);

        Assert.Same(prefs.GetString("BoostLastTime_Boost_x2"), prefs.GetString("BoostLastTime_Boost_x4"));
    }

    [Fact]
    public void Text_from_a_buffer_past_the_limit_is_refused_like_any_text()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString("Note", "kept");

        // One character over the limit leaves the earlier value in place, and no exception is
        // thrown.
        prefs.SetString("Note", new string('x', PreferencesLimits.MaxStringLength + 1).AsSpan());

        Assert.Equal("kept", prefs.GetString("Note"));
    }
}
