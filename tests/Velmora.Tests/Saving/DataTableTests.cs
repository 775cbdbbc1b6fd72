/*
 * Checks how tab-separated rows turn into typed values and which lines of a table become rows.
 * Each Pull takes the next cell, and its argument picks the type.
 */
using System.Globalization;

namespace Velmora.Tests.Saving;

public class DataTableTests
{
    [Fact]
    public void Cells_convert_alike_in_every_language_and_reading_past_the_end_is_logged()
    {
        // German writes decimals with a comma, so a conversion that followed the current culture
        // would misread the cells.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        using var stage = new Stage();
        var row = new DataRow(" -3\t1.5\t1,5\t2\t1,2\t\ta,,b\tLanguage\t256");

        // "1.5" gives 1.5, but "1,5" gives 15, as the comma counts as a group separator.
        Assert.Equal((-3, 1.5f, 15f, true), (row.Pull(0), row.Pull(0f), row.Pull(0f), row.Pull(false)));
        Assert.Equal([1, 2], row.Pull(Array.Empty<int>()));
        Assert.Empty(row.Pull(Array.Empty<float>()));
        Assert.Equal(["a", "", "b"], row.Pull(Array.Empty<string>()));
        Assert.Equal(eRecord.Language, row.Pull(eRecord.None));
        Assert.Throws<OverflowException>(() => row.Pull((byte)0));
        Assert.Equal("", row.Pull());
        Assert.Equal(["DataRow Pull Index Out Of Range, Index: 9, Count: 9"], stage.Errors);
    }

    [Fact]
    public void A_table_skips_comments_and_empty_lines_and_trims_the_rest() =>
        Assert.Equal(
            ["1||x", "", "// kept"], new DataTable("// note\n1\t\tx\t\r\n\n\r\n // kept").Select(row => string.Join('|', row)));
}
