/*
 * Checks the text made for a smelted option, given its kind, its value and, for the popup, its
 * range. OptionText takes its wording from the UI table and the profile's language, so the
 * constructor loads the table and sets language 1, English, before any test runs.
 */
using Game.Core;
using Game.Screens.Economy.Smelting;
using Game.Tests.Core;

namespace Game.Tests.Screens.Smelting;

/// <summary>The option texts of the panels and of the popup, for every kind, in English.</summary>
public sealed class OptionTextTests : IDisposable
{
    private readonly ProfileTestHost _host = new();
    private readonly MyObject _profile;

    public OptionTextTests()
    {
        GlobalData.OnLoadUITemplateMgr();
        _profile = _host.NewProfile();
        _profile.m_wLanguage = 1;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Kind 0 ignores its value and gets no range line, and kind 1 has no unit. Numbers drop
    /// trailing zeros, so 3 reads +3%. A value outside the range is printed as it is: 12.5 stays
    /// beside 2 ~ 11.2.
    /// </summary>
    [Theory]
    [InlineData(0, 2.5f, "No Option", "No Option")]
    [InlineData(1, 12.5f, "Power +12.5", "Power +12.5\n(Range 2 ~ 11.2)")]
    [InlineData(2, 3f, "Reel speed +3%", "Reel speed +3%\n(Range 2% ~ 11.2%)")]
    [InlineData(3, 1.12f, "Strike damage +1.12%", "Strike damage +1.12%\n(Range 2% ~ 11.2%)")]
    [InlineData(4, 20.18f, "Line +20.18m", "Line +20.18m\n(Range 2m ~ 11.2m)")]
    [InlineData(5, 3.25f, "Escape Block +3.25%", "Escape Block +3.25%\n(Range 2% ~ 11.2%)")]
    [InlineData(6, 0.5f, "Strike Time +0.5%", "Strike Time +0.5%\n(Range 2% ~ 11.2%)")]
    [InlineData(7, 2.38f, "XP +2.38%", "XP +2.38%\n(Range 2% ~ 11.2%)")]
    [InlineData(8, 10f, "Coin +10%", "Coin +10%\n(Range 2% ~ 11.2%)")]
    public void Each_kind_reads_with_its_name_value_unit_and_range(int kind, float value, string panel, string popup)
    {
        Assert.Equal(panel, OptionText.Panel(_profile, kind, value));
        Assert.Equal(popup, OptionText.Popup(_profile, kind, value, 2f, 11.2f));
    }

    /// <summary>
    /// -1 and 9 lie just outside the valid kinds 0 to 8, and both give null instead of an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(9)]
    public void A_kind_outside_the_table_has_no_text(int kind)
    {
        Assert.Null(OptionText.Panel(_profile, kind, 1f));
        Assert.Null(OptionText.Popup(_profile, kind, 1f, 0f, 1f));
    }
}
