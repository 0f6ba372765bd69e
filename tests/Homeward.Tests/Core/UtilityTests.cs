/*
 * Fixes the text formats that Utility reads and writes, along with a few helpers beside them. Flat
 * lists separate elements with commas and nested lists separate their inner lists with tabs; a
 * part that does not parse becomes a default instead of an error. Tables are stricter: a bad or
 * absent cell throws a ContentException that carries its place. The cases need no world, so there
 * is no fixture here.
 */
using System.Numerics;
using Homeward.Core;
using Homeward.Platform;

namespace Homeward.Tests.Core;

public class UtilityTests
{
    [Fact]
    public void Int_lists_round_trip_and_absent_or_empty_lists_encode_empty()
    {
        Assert.Equal("0,1,0", Utility.listToString(new List<int> { 0, 1, 0 }));
        Assert.Equal(new[] { 0, 1, 0 }, Utility.stringToIntList("0,1,0"));
        Assert.Equal("", Utility.listToString((List<int>?)null));
        Assert.Equal("", Utility.listToString(new List<int>()));
        // The empty inner list keeps its place, which is why two tabs stand side by side.
        Assert.Equal("1,2\t\t3", Utility.listToString(new List<List<int>> { new() { 1, 2 }, new(), new() { 3 } }));
    }

    /// <summary>
    /// Splitting empty text still yields one empty part, so "" decodes to a single 0 and does not
    /// round-trip with an empty list.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 0 })]
    [InlineData("3,,x", new[] { 3, 0, 0 })]
    [InlineData("-4,7", new[] { -4, 7 })]
    public void Int_decoder_keeps_one_element_per_part(string text, int[] expected) =>
        Assert.Equal(expected, Utility.stringToIntList(text));

    [Fact]
    public void Other_flat_decoders_default_on_parse_failure()
    {
        Assert.Equal(new[] { true, false, false }, Utility.stringToBoolList("TRUE,false,maybe"));
        Assert.Equal(new[] { 1.5f, 0f }, Utility.stringToFloatList("1.5,abc"));
        Assert.Equal(new[] { "a", "", "b" }, Utility.stringToStringList("a,,b"));
        // The trailing tab opens a second inner list whose one empty part decodes to 0.
        Assert.Equal(new List<List<int>> { new() { 1, 2 }, new() { 0 } }, Utility.stringToIntListList("1,2\t"));
    }

    [Fact]
    public void Vectors_need_three_numbers_and_extra_numbers_are_ignored()
    {
        Assert.Equal(Vector3.Zero, Utility.stringToVector3("1,2"));
        Assert.Equal(new Vector3(1, 2, 3), Utility.stringToVector3("1,2,3,4"));
        // Numbers are taken in threes; an incomplete group yields no vector, as the next check
        // shows.
        Assert.Equal(new[] { new Vector3(1, 2, 3), new Vector3(4, 5, 6) }, Utility.stringToVector3List("1,2,3,4,5,6"));
        Assert.Empty(Utility.stringToVector3List("1,2"));
        Assert.Equal("1,2,3,4.5,5,6", Utility.listToString(new List<Vector3> { new(1, 2, 3), new(4.5f, 5, 6) }));
    }

    /// <summary>
    /// A carriage return plus line feed counts as one line end. A blank line stays as a row with
    /// one empty field, while the line end that closes the text adds no row.
    /// </summary>
    [Theory]
    [InlineData("a\tb\n\nc\t\n", new[] { "a|b", "", "c|" })]
    [InlineData("a\r\nb\rc", new[] { "a", "b", "c" })]
    [InlineData("x\t\ty", new[] { "x||y" })]
    [InlineData("", new string[0])]
    public void Table_lines_split_on_any_line_end_and_keep_empty_fields(string text, string[] rows)
    {
        var table = Utility.parseTable("Text/sample", text, Utility.TextType.TAB);
        Assert.Equal(rows, table.Select(r => string.Join("|", r)));
    }

    [Fact]
    public void Missing_resources_and_bad_cells_name_where_they_are()
    {
        var missing = Assert.Throws<ContentException>(() => Utility.textLoad("noSuchTable", Utility.TextType.TAB));
        Assert.Contains("Text/noSuchTable", missing.Message);

        // Rows and columns count from 0 and the header is row 0, so the x sits at 1:2.
        var table = Utility.parseTable("Text/itemData", "no\tname\n1\tkey\tx\n", Utility.TextType.TAB);
        var bad = Assert.Throws<ContentException>(() => table.intCell(1, 2));
        Assert.Equal("Text/itemData:1:2: 'x' is not an integer", bad.Message);
        var absent = Assert.Throws<ContentException>(() => table.cell(1, 7));
        Assert.Equal((1, 7), (absent.Row, absent.Column));
    }

    /// <summary>
    /// Each division by the carry moves one letter on: 500 / 10 = 50 is A, 50 / 10 = 5 is B. A
    /// value equal to the carry already moves on, so 1000 becomes 1A.
    /// </summary>
    [Theory]
    [InlineData(500, 1, 10, "5.0B")]
    [InlineData(999, 1, 1000, "999.0")]
    [InlineData(500, 0, 1000, "500")]
    [InlineData(1000, 0, 1000, "1A")]
    public void Custom_units_carry_into_suffixes(double value, int digits, int carry, string expected) =>
        Assert.Equal(expected, Utility.getCustomUnitValue(value, digits, carry, null));

    [Fact]
    public void Deep_copies_share_nothing_and_random_ranges_are_closed()
    {
        var map = new Dictionary<string, string> { ["a"] = "1" };
        var copy = Utility.deepCopy(map);
        copy["a"] = "2";
        Assert.Equal("1", map["a"]);
        // Writing to an inner list tells a deep copy from one that duplicates the outer list
        // alone.
        var nested = new List<List<int>> { new() { 1 } };
        var nestedCopy = Utility.deepCopy(nested);
        nestedCopy[0][0] = 9;
        Assert.Equal(1, nested[0][0]);

        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(1, Utility.getRandomInt(1, 1)));
        // A start time one day in the future gives 0, not a negative span.
        Assert.Equal(0, Utility.getElapsedTimeTicks(DateTime.Now.Ticks + TimeSpan.TicksPerDay));
    }

    [Fact]
    public void Web_pages_open_only_for_web_addresses()
    {
        Assert.True(DesktopServices.IsWebAddress("https://homeward.example.org/privacy"));
        Assert.False(DesktopServices.IsWebAddress("file:///etc/passwd"));
        Assert.False(DesktopServices.IsWebAddress("--help"));
    }
}
