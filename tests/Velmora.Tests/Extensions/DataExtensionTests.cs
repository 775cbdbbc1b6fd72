/*
 * Checks the helpers for arrays, lists, dictionaries, text, type names and JSON lookups. Most
 * tests are independent calls with literal data and need no setup. Those that expect logged errors
 * create a Stage first and read its error list afterwards. Edge cases such as overflow, null and
 * wrong kinds sit beside the ordinary ones, because the helpers differ in whether they throw, log
 * or return a fallback.
 */
using System.Text.Json.Nodes;

namespace Velmora.Tests;

public class DataExtensionTests
{
    [Fact]
    public void Rectangular_arrays_are_joined_and_cut_along_any_dimension()
    {
        int[,] square = { { 1, 2 }, { 3, 4 } }, row = { { 5, 6 } };
        int[,,] cube = { { { 1, 2 }, { 3, 4 } }, { { 5, 6 }, { 7, 8 } } };

        Assert.Equal(new[,] { { 1, 2 }, { 3, 4 }, { 5, 6 } }, square.Concat0(row));
        // GetPart takes the start of each dimension and then the lengths: from row 0 and column 1,
        // two rows by one column give {2}, {4}, which is joined on as a third column.
        Assert.Equal(new[,] { { 1, 2, 2 }, { 3, 4, 4 } }, square.Concat1(square.GetPart(0, 1, 2, 1)));
        // Cast walks the cube with the last index fastest, so the flat list shows where the joined
        // part landed: 3 4 and 7 8 each follow their own block.
        Assert.Equal([1, 2, 3, 4, 3, 4, 5, 6, 7, 8, 7, 8], cube.Concat1(cube.GetPart(0, 1, 0, 2, 1, 2)).Cast<int>());
        Assert.Equal([1, 2, 2, 3, 4, 4, 5, 6, 6, 7, 8, 8], cube.Concat2(cube.GetPart(0, 0, 1, 2, 2, 1)).Cast<int>());
        // Joining along the second dimension needs equal row counts, here 2 against 1. In the next
        // check column 1 plus length 2 reaches 3, past the 2 columns.
        Assert.Equal("两个数组第一维不一致", Assert.Throws<ArgumentException>(() => square.Concat1(row)).Message);
        Assert.Equal("索引超出范围", Assert.Throws<ArgumentException>(() => square.GetPart(0, 1, 1, 2)).Message);
    }

    /// <summary>
    /// Start 5 with length 0 is allowed, as it sits exactly at the end; start 6 is not. The
    /// int.MaxValue cases would wrap to a negative number if start and length were added as plain
    /// ints, and so slip past a simple comparison with the count.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "4 5")]
    [InlineData(5, 0, "")]
    [InlineData(3, 3, null)]
    [InlineData(6, 0, null)]
    [InlineData(1, int.MaxValue, null)]
    [InlineData(int.MaxValue, 1, null)]
    public void Take_copies_a_run_of_a_list_or_refuses_one_past_its_end(int start, int length, string? taken)
    {
        IList<int> list = [1, 2, 3, 4, 5];

        if (taken is null)
            Assert.Equal("[IList]超出索引范围", Assert.Throws<ArgumentException>(() => list.Take(start, length)).Message);
        else
            Assert.Equal(taken, string.Join(' ', list.Take(start, length)));
    }

    [Fact]
    public void A_merge_keeps_and_reports_a_key_that_is_already_there()
    {
        using var stage = new Stage();
        var (into, clashes) = (new Dictionary<string, int> { ["b"] = 9 }, new List<int>());

        // The clash on b keeps the 9, hands the rejected 2 to the callback and logs the key, while
        // a is still added.
        into.AddRange(new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 }, (_, value) => clashes.Add(value));

        Assert.Equal((1, 9, 2), (into["a"], into["b"], clashes.Single()));
        Assert.Equal(["duplicated key:b"], stage.Errors);
    }

    [Fact]
    public void A_text_that_is_no_number_is_logged_and_gives_the_failure_value()
    {
        using var stage = new Stage();

        // Exponents and surrounding blanks are accepted, and null gives 0 without an error.
        Assert.Equal((150f, 42, 0f), ("1.5e2".ParseToFloat(), " 42 ".ParseToInt(), ((string?)null).ParseToFloat()));
        Assert.Empty(stage.Errors);
        // The failure value differs by type: 1 for float, 0 for double and int. An int allows no
        // group separator, and 2147483648 is one above the largest int.
        Assert.Equal(
            (1f, 0d, 0, 0), ("abc".ParseToFloat(), "abc".ParseToDouble(), "1,234".ParseToInt(), "2147483648".ParseToInt()));
        Assert.Equal(4, stage.Errors.Count(line => line.Contains(" Convert Error:")));
    }

    /// <summary>
    /// The flag affects the first letter alone, which gets no space before it. The accented capital
    /// does not count as a split point.
    /// </summary>
    [Theory]
    [InlineData("helloWorld", true, "Hello World")]
    [InlineData("helloWorld", false, "hello World")]
    [InlineData("ABCWordÉ", true, "A B C WordÉ")]
    [InlineData("", true, "")]
    public void A_camel_case_word_is_split_before_its_capitals(string word, bool upper, string expected) =>
        Assert.Equal(expected, word.AddSpace(upper));

    [Fact]
    public void Subclasses_are_listed_by_name_and_an_unknown_assembly_has_none()
    {
        Assert.Equal(["Velmora.CallbackIfAll", "Velmora.CallbackIfAny"], typeof(CallbackIf).GetSonNames("Velmora"));
        Assert.Empty(typeof(CallbackIf).GetSonNames("Nowhere"));
    }

    /// <summary>
    /// Size and notation decide the kind: 3000000000 exceeds an int and is found as a long, and 3.0
    /// is found as a double although its value is whole.
    /// </summary>
    [Theory]
    [InlineData("3", "int")]
    [InlineData("3000000000", "long")]
    [InlineData("3.0", "double")]
    [InlineData("\"3\"", "string")]
    [InlineData("true", "bool")]
    [InlineData("[1, null, \"3\"]", "array")]
    [InlineData("{}", "object")]
    [InlineData("null", "")]
    public void A_json_member_is_found_by_the_lookup_of_its_exact_kind_and_by_no_other(string json, string kind)
    {
        var document = JsonNode.Parse($"{{\"it\": {json}}}")!;
        // Each fallback equals the "not found" answer, so a true entry means a real hit. If two
        // lookups matched, their names would run together, as in "intlong", and fail the
        // comparison.
        var finds = new Dictionary<string, bool>
        {
            ["int"] = document.GetInt("it", 0) != 0,
            ["long"] = document.GetLong("it", 0) != 0,
            ["double"] = document.GetFloat("it", 0) != 0,
            ["string"] = document.GetString("it") is not null,
            ["bool"] = document.GetBool("it", false),
            ["array"] = document.GetJsonArray("it") is { } array && array.ContainsArrayItem("3") && !array.ContainsArrayItem("1"),
            ["object"] = document.GetJsonNode("it") is not null,
        };

        Assert.Equal(kind, string.Concat(finds.Where(find => find.Value).Select(find => find.Key)));
    }
}
