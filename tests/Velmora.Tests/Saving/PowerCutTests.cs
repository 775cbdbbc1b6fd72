/*
 * Checks that a save survives a power cut, and that the simulated disk used for this models cuts
 * as intended. `PowerCutDisk` records in Cuts, for each step, the states a cut at that point could
 * leave. The first test loads the game from such states; the others compare them as text through
 * Contents.
 */
using System.Text;

namespace Velmora.Tests.Saving;

public sealed class PowerCutTests : IDisposable
{
    private readonly string _ground = Directory.CreateTempSubdirectory("brennick-").FullName;

    public void Dispose() => Directory.Delete(_ground, recursive: true);

    [Theory]
    [InlineData("data")]
    [InlineData("share/data")]
    public void Every_state_that_a_cut_may_leave_after_the_first_save_has_returned_holds_that_save(string dataFolder)
    {
        var folder = Path.Combine(_ground, dataFolder);
        var disk = new PowerCutDisk(_ground) { Cuts = [] };
        using (new Stage(host: new TestHost(folder) { Disk = disk }))
            new SaveManager().Save(new Purse { coins = 1 });

        // The last entry holds the states possible once the save has returned; each must load as 1
        // coin.
        var lost = disk.Cuts[^1].Where(state => LoadFrom(state, folder) != 1);

        Assert.Empty(lost.Select(state => state.Describe(_ground)));
    }

    [Fact]
    public void A_cut_keeps_any_first_part_of_the_bytes_not_yet_flushed_alone_or_filled_out_with_zeros()
    {
        var (disk, file) = (new PowerCutDisk(_ground), Path.Combine(_ground, "a"));
        disk.Write(file, Encoding.ASCII.GetBytes("old"));
        disk.Move(file, file + ".b");
        // Recording starts after the setup, so the indexes below count the steps of the next write
        // alone.
        disk.Cuts = [];

        disk.Write(file + ".b", Encoding.ASCII.GetBytes("012345"));

        // Before the flush, the disk may hold the old text or the first 0, 3, 5 or 6 new bytes,
        // either alone or filled up to six with zeros.
        Assert.Equal(
            ["a.b=", "a.b=012", "a.b=01234", "a.b=012345", "a.b=01234_", "a.b=012___", "a.b=______", "a.b=old"],
            Contents(disk.Cuts[1]));
        // After the flush, the full text is the one state left.
        Assert.Equal(["a.b=012345"], Contents(disk.Cuts[2]));
    }

    [Fact]
    public void A_cut_keeps_the_folder_changes_since_its_last_sync_only_as_a_first_part_in_their_order()
    {
        var (disk, file) = (new PowerCutDisk(_ground), Path.Combine(_ground, "a"));
        // The first pass moves the file into place and the second replaces it, leaving "old" with
        // "older" as its backup.
        foreach (var text in (string[])["older", "old"])
        {
            disk.Write(file + ".tmp", Encoding.ASCII.GetBytes(text));
            if (disk.Exists(file))
                disk.Replace(file + ".tmp", file, file + ".bak");
            else
                disk.Move(file + ".tmp", file);
        }

        disk.Write(file + ".tmp", Encoding.ASCII.GetBytes("new"));
        disk.Cuts = [];
        disk.Replace(file + ".tmp", file, file + ".bak");

        // The changes come in order: the temporary file appears, the older backup goes, "old"
        // becomes the backup, and "new" takes its place. A new file beside the older backup is
        // thus impossible.
        Assert.Equal(
            [
                "a=new, a.bak=old", "a=old, a.bak=old, a.tmp=new", "a=old, a.bak=older", "a=old, a.bak=older, a.tmp=new",
                "a=old, a.tmp=new",
            ],
            Contents(disk.Cuts[^2]));
        Assert.Equal(["a=new, a.bak=old"], Contents(disk.Cuts[^1]));
    }

    /// <summary>Each state as "a=text, b=text", with zeros as "_", in order.</summary>
    private List<string> Contents(IReadOnlyList<CutState> states) =>
    [
        .. states.Select(state => string.Join(", ", state.Files.OrderBy(file => file.Key, StringComparer.Ordinal)
            .Select(file => $"{Path.GetRelativePath(_ground, file.Key)}={Encoding.ASCII.GetString(file.Value).Replace('\0', '_')}")))
            .Order(StringComparer.Ordinal),
    ];

    private int LoadFrom(CutState state, string folder)
    {
        // Starts a run on a disk that holds just what the cut left.
        using var stage = new Stage(host: new TestHost(folder) { Disk = new PowerCutDisk(_ground, state) });
        return new SaveManager().Load<Purse>().coins;
    }
}
