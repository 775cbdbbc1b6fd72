/*
 * Follows the game's tables from the text files through the packer into the binary file and back
 * into the game. StageWithDataFile writes chosen bytes into a temporary folder and returns a stage
 * whose host reads from there. Two answers have to be told apart: LoadTables returns false when
 * the bytes cannot be decoded, but returns true for well-formed tables that break a rule of the
 * game. In both cases FindProblem gives the reason. The packer's own checks are tested separately,
 * on the text files.
 */
using System.Diagnostics;
using PackTables;

namespace Brennick.Tests.Data;

public sealed class TableFileTests : IDisposable
{
    private const string ShopColumns =
        "//Id\tShopId\tProductName\tProductInfo\tUIShowType\tCostType\tCostNum\tShopItemType\tResNum\tQuality\n";

    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "assets", DataSources.FileName);

    private readonly string _folder = Directory.CreateTempSubdirectory("brennick-tables-").FullName;
    private readonly TestHost _host;

    public TableFileTests() => _host = new TestHost { AssetFolder = _folder, Disk = new MemoryDisk() };

    /// <summary>
    /// The host goes before the folder that it reads from.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Needs protoc on the path, as a decoder that shares no code with the game.
    /// </summary>
    [Fact]
    public void The_standard_protobuf_tool_reads_the_packed_file()
    {
        using var protoc = Process.Start(
            new ProcessStartInfo("protoc", "--decode_raw") { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        // Leaving the block closes the input, without which protoc would go on waiting for more.
        using (var input = protoc.StandardInput.BaseStream)
            input.Write(File.ReadAllBytes(Shipped));
        // Read to the end before waiting for the exit, because a full output pipe would block both
        // sides.
        var text = protoc.StandardOutput.ReadToEnd().ReplaceLineEndings("\n");
        protoc.WaitForExit();

        Assert.Equal(0, protoc.ExitCode);
        // Top-level field 1 holds the chapters: 200 common ones and 5 reward ones.
        Assert.Equal(205, text.Split('\n').Count(line => line == "1 {"));
        Assert.Contains("6 {\n  1: 1\n  2: \"Taxi\"\n", text);
        // This is -1 read as an unsigned 64-bit number, the form in which protobuf writes negative
        // integers.
        Assert.Contains("  15: 18446744073709551615\n", text);
    }

    [Fact]
    public void Packed_arrays_unknown_fields_negative_numbers_missing_tables_and_a_repeated_id_all_decode()
    {
        // Nine bytes of seven bits and one last bit make 64 ones, which is -1.
        byte[] minusOne = [.. Enumerable.Repeat<byte>(0xFF, 9), 0x01];
        // The id is given as 3 and then as 7, and the last one counts. Tag 0x52 is field 10 packed
        // and 0x50 is the same field as a single number, so the list is gathered from [1, 2], 4
        // and [5, 6]. The tag 0xF8 0x01 is field 31, which is unknown.
        byte[] chapter = [0x08, 3, 0x08, 7, 0x10, .. minusOne, 0x52, 2, 1, 2, 0x50, 4, 0x52, 2, 5, 6, 0xF8, 0x01, 9];
        byte[] laterChapterWithTheSameId = [0x08, 7, 0x10, 60];
        // The pair 0x78, 1 between the two chapters is an unknown field 15 at the top level.
        using var stage = StageWithDataFile(
            [0x0A, (byte)chapter.Length, .. chapter, 0x78, 1, 0x0A, 4, .. laterChapterWithTheSameId]);

        Assert.True(stage.LoadTables(), DicStatic.FindProblem());

        var row = DicStatic.GetChapterDataById(7);
        // The later row with id 7 has 60 here, so -1 shows that the first row was kept.
        Assert.Equal((-1, ""), (row.SizeOfView, row.NameStr));
        Assert.Equal([1, 2, 4, 5, 6], row.EnemyIds);
        Assert.Empty(DicStatic.GetAllKingsDatas());
        Assert.Equal("Wrong EnemyData id:7", Assert.ThrowsAny<Exception>(() => DicStatic.GetEnemyDataById(7)).Message);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new byte[] { 0x0A, 0x7F, 1 })]
    [InlineData(new byte[] { 0x0A, 2, 0x30, 1 })]
    public void A_missing_or_invalid_file_is_a_read_failure_with_a_one_line_reason(byte[]? bytes)
    {
        using var stage = StageWithDataFile(bytes);

        Assert.False(stage.LoadTables());

        Assert.Empty(DicStatic.GetAllChapterDatas());
        Assert.StartsWith("Load proto file error! url:file://", Assert.Single(stage.Errors));
        // The dot does not match a line break and \z allows none at the end, so the pattern also
        // proves that the reason is a single line.
        Assert.Matches(@"^The game's data file .*DataSources\.bytes is missing or damaged .*\z", DicStatic.FindProblem());
    }

    /// <summary>
    /// The tags are field 20 with wire types 1, 2, 5 and 3: eight bytes, a length and its bytes,
    /// four bytes, and a group. The group holds a field 1 of its own and ends at 0xA4 0x01.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xA1, 0x01, 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new byte[] { 0xA2, 0x01, 3, 1, 2, 3 })]
    [InlineData(new byte[] { 0xA5, 0x01, 1, 2, 3, 4 })]
    [InlineData(new byte[] { 0xA3, 0x01, 0x08, 5, 0xA2, 0x01, 1, 1, 0xA4, 0x01 })]
    public void A_field_that_this_version_does_not_know_is_passed_over_whatever_its_wire_type(byte[] unknown)
    {
        // The unknown field comes first, so skipping one byte too many or too few would spoil the
        // id and the view after it.
        byte[] chapter = [.. unknown, 0x08, 7, 0x10, 5];
        using var stage = StageWithDataFile([0x0A, (byte)chapter.Length, .. chapter]);

        Assert.True(stage.LoadTables(), DicStatic.FindProblem());

        Assert.Equal(5, DicStatic.GetChapterDataById(7).SizeOfView);
    }

    /// <summary>
    /// A tag is the field number times 8 plus the wire type: 0x30 is field 6 with type 0, and 0x7E
    /// is field 15 with type 6. In the first case 127 bytes are announced and one follows, so 126
    /// are missing. The last number has eleven bytes, one more than a 64-bit value can take.
    /// </summary>
    [Theory]
    [InlineData(false, new byte[] { 0x0A, 0x7F, 1 }, "The data ends 126 bytes too soon")]
    [InlineData(false, new byte[] { 0x0A, 2, 0x08 }, "The data ends 1 bytes too soon")]
    [InlineData(false, new byte[] { 0x0A, 2, 0x30, 1 }, "Field 6 of ChapterData has wire type 0 instead of 2")]
    [InlineData(false, new byte[] { 0x0E }, "Field 1 of DataSources has wire type 6 instead of 2")]
    [InlineData(false, new byte[] { 0x7E }, "Field 15 has wire type 6, which no field may have")]
    [InlineData(true, new byte[] { 0x00, 0x00 }, "A field has the tag 0, which no field may have")]
    [InlineData(true, new byte[] { 0x78, 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x80, 0x01 },
        "A number runs on past ten bytes")]
    public void A_damaged_file_is_refused_with_what_is_wrong_with_it(bool isAppended, byte[] bytes, string reason)
    {
        // Appended bytes are reached only after the whole shipped file has been decoded, so good
        // data in front does not excuse them.
        using var stage = StageWithDataFile(isAppended ? [.. File.ReadAllBytes(Shipped), .. bytes] : bytes);

        Assert.False(stage.LoadTables());

        Assert.EndsWith($"is missing or damaged ({reason})", DicStatic.FindProblem());
    }

    /// <summary>
    /// The key does double duty: it picks the damage to do and is the exact reason expected in
    /// return.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenRules))]
    public void Tables_that_break_a_rule_of_the_game_are_refused_with_the_row_and_the_rule(string fault)
    {
        var tables = DataSources.Decode(File.ReadAllBytes(Shipped));
        Breaks[fault](tables);
        using var stage = StageWithDataFile(tables.Encode());

        Assert.True(stage.LoadTables());

        Assert.EndsWith($"is missing or damaged ({fault})", DicStatic.FindProblem());
    }

    /// <summary>
    /// Reads the dictionary when asked and not during static initialization, so it does not matter
    /// that Breaks is declared further down.
    /// </summary>
    public static TheoryData<string> BrokenRules => [.. Breaks.Keys];

    private const string CostForm = "a cost is 1 (coins) or 2 (gems), '_' and an amount";

    /// <summary>
    /// Each entry spoils otherwise valid tables in one respect, and its key names the table, the
    /// row or its id, the column and the rule. DefaultUnlock is cleared in all rows, because one
    /// owned kind would be enough to satisfy the rule. A new rule needs only a new entry here.
    /// </summary>
    private static readonly Dictionary<string, Action<DataSources>> Breaks = new()
    {
        ["TemplateData: the table has no rows"] = tables => tables.m_TemplateData.Clear(),
        ["ChapterData 300, Id: common chapters count up from 0 without a gap"] = tables => tables.m_ChapterData[5].Id = 300,
        ["ChapterData 0, ChapterType: no EChapterType has this number"] = tables => tables.m_ChapterData[0].ChapterType = 7,
        ["ChapterData 2, SizeOfView: a field of view is below 180 degrees"] = tables => tables.m_ChapterData[2].SizeOfView = 180,
        ["ChapterData 2, MapId: a map id is not negative"] = tables => tables.m_ChapterData[2].MapId = -1,
        ["ChapterData 2, EnemySpeed: a speed is a finite number"] = tables => tables.m_ChapterData[2].EnemySpeed = float.NaN,
        ["ChapterData 2, EnemyIds: no such enemy kind"] = tables => tables.m_ChapterData[2].EnemyIds = [0, 99],
        ["EnemyData 1, Name: a kind needs the name of its template"] = tables => tables.m_EnemyData[1].Name = "",
        ["VehicleData 1, Name: a kind needs the name of its template"] = tables => tables.m_VehicleData[1].Name = "",
        [$"VehicleData 1, UnlockCost: {CostForm}"] = tables => tables.m_VehicleData[1].UnlockCost = "3_5",
        [$"VehicleData 1, UpgradeCost: {CostForm}"] = tables => tables.m_VehicleData[1].UpgradeCost[2] = "1_x",
        ["VehicleData 1, KeyLvs: key levels ascend"] = tables => tables.m_VehicleData[1].KeyLvs = [6, 3],
        ["VehicleData 0, DefaultUnlock: no kind is owned"] = tables => tables.m_VehicleData.ForEach(row => row.DefaultUnlock = 0),
        ["KingsData 0, UpgradeCost: the last amount must be negative"] = tables => tables.m_KingsData[0].UpgradeCost[^1] = "1_0",
        ["ShopItemData 1, UIShowType: no EShopUIShowType has this number"] = tables => tables.m_ShopItemData[1].UIShowType = 9,
        ["ShopItemData 1, CostType: no ECostType has this number"] = tables => tables.m_ShopItemData[1].CostType = 9,
        ["ShopItemData 1, ShopItemType: an offer needs a type"] = tables => tables.m_ShopItemData[1].ShopItemType = [],
        ["ShopItemData 1, ResNum: an amount is a number such as 12.5"] = tables => tables.m_ShopItemData[1].ResNum = ["x"],
    };

    /// <summary>
    /// Damage may be refused or may go unnoticed, but tables that pass both checks must carry a
    /// whole player's progress without an error.
    /// </summary>
    [Fact]
    public void A_cut_or_mutated_file_gives_a_reason_or_tables_that_the_progress_can_be_built_on()
    {
        // The seed is 1 unless TestSeed supplies another, so a failing run can be repeated.
        var random = new Random(TestSeed.Or(1));
        for (var attempt = 0; attempt < 150; attempt++)
        {
            // Read afresh each time, so that the damage does not add up.
            var bytes = File.ReadAllBytes(Shipped);
            // The rows with the most to go wrong come last.
            var place = bytes.Length - 1 - random.Next(attempt % 2 == 0 ? 1500 : bytes.Length);
            bytes[place] = (byte)random.Next(256);
            // Every fifth attempt cuts the file off just before the chosen place. The others keep
            // the full length with one byte overwritten.
            using var stage = StageWithDataFile(attempt % 5 == 0 ? bytes[..place] : bytes);
            if (!stage.LoadTables() || DicStatic.FindProblem() is not null)
                continue;

            var player = stage.LoadProgress();
            // Granting each offer makes the progress use the shop rows, whose amounts are kept as
            // text.
            player.ShopItems.ForEach(player.SuccessBuy);
            Assert.NotNull(player.GetCurrentChapter());
            Assert.Empty(stage.Errors);
        }
    }

    [Theory]
    [InlineData("EnemyData", "//Id\tName\tHP\tType\tNickName\r\n\r\n0\tSlime\tlots\t1\t\r\n",
        "(3,9): error: HP is \"lots\": expected a whole")]
    [InlineData("EnemyData", "//Id\tName\tHP\tType\tNickName\n0\tSlime\t1\n",
        "(2,1): error: expected 5 cells, found 3")]
    [InlineData("EnemyData", "//Id\tHP\tName\tType\tNickName\n",
        "(1,1): error: the line before the first row must name the columns")]
    [InlineData("KingsData", "//Id\tUpgradeCost\tKeyLvs\tInitHP\n0\t1_0,1_50\t2\t5",
        "(2,3): error: UpgradeCost is \"1_0,1_50\": the last")]
    [InlineData("KingsData", "//Id\tUpgradeCost\tKeyLvs\tInitHP\n0\t50,1_-1\t2\t5",
        "(2,3): error: UpgradeCost is \"50,1_-1\": a cost is")]
    [InlineData("KingsData", "//Id\tUpgradeCost\tKeyLvs\tInitHP\n0\t1_50,1_-1\t2\t5",
        "(2,3): error: UpgradeCost is \"1_50,1_-1\": the first upgrade")]
    [InlineData("KingsData", "//Id\tUpgradeCost\tKeyLvs\tInitHP\n0\t1_0,1_50,1_-1\t2,3\t5",
        "(2,17): error: KeyLvs is \"2,3\": key levels lie at least two levels apart")]
    [InlineData("KingsData", "//Id\tUpgradeCost\tKeyLvs\tInitHP\n0\t1_0,1_50,1_-1\t1,3\t5",
        "(2,17): error: KeyLvs is \"1,3\": key levels lie at least two levels apart")]
    [InlineData("TemplateData", "//Id\tName\n1\ta\n1\tb",
        "(3,1): error: Id is \"1\": an earlier row has the same id")]
    [InlineData("ShopItemData", ShopColumns + "0\ta\t\t\t2\t2\t1,5\t1\t5\t0",
        "(2,11): error: CostNum is \"1,5\": expected a number")]
    [InlineData("ShopItemData", ShopColumns + "0\ta\t\t\t1\t2\t9\t3\t5\t0",
        "(2,15): error: ResNum is \"5\": this offer needs 2")]
    public void The_packer_names_the_file_line_and_column_of_a_bad_cell(string table, string text, string error)
    {
        // The remaining tables are good copies, so the single error must come from the one that is
        // overwritten.
        foreach (var source in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Tables")))
            File.Copy(source, Path.Combine(_folder, Path.GetFileName(source)));
        var file = Path.Combine(_folder, table + ".tsv");
        File.WriteAllText(file, text);

        Assert.StartsWith(file + error, Assert.Single(TableReader.Read(_folder).Errors));
    }

    /// <summary>
    /// Null leaves the file out, which is how a missing file is tested. The stage shares the host
    /// of the test class, so a later call in the same test replaces the file and reads the new one.
    /// </summary>
    private Stage StageWithDataFile(byte[]? bytes)
    {
        var file = new FileInfo(Path.Combine(_folder, DataSources.FileName));
        // The file name may include a folder, which has to exist before the bytes can be written.
        file.Directory!.Create();
        if (bytes is not null)
            File.WriteAllBytes(file.FullName, bytes);
        return new Stage(host: _host);
    }
}
