/*
 * Tests how SaveManager keeps progress through crashes, full disks, damaged files and read errors.
 * Most tests share one `MemoryDisk` through `_host` and open a new stage for each run, so the
 * files are what carries over between runs. A save keeps the previous file as .bak, and unreadable
 * files are set aside as .damaged-1, .damaged-2 and so on. The Fails hook makes chosen disk
 * operations fail.
 */
using System.Text;

namespace Velmora.Tests.Saving;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// The file is named after the full type name, so moving or renaming Purse means changing this
    /// too.
    /// </summary>
    private const string FileName = "Velmora.Tests.Saving.Purse.json";

    private readonly MemoryDisk _disk = new();
    private readonly TestHost _host;

    public SaveFileTests() => _host = new TestHost { Disk = _disk };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_data_folder_gets_a_readable_file_and_its_previous_copy()
    {
        using var stage = new Stage();
        var saves = new SaveManager();

        saves.Save(new Purse { coins = 1 });
        saves.Save(new Purse { coins = 2 });

        var path = Path.Combine(stage.Host.DataFolder, FileName);
        // An exact list of two files also proves that no temporary file is left behind.
        Assert.Equal([path, path + ".bak"], Directory.GetFiles(stage.Host.DataFolder).Order());
        Assert.Contains("""MainData": {"coins":2,"DataId":0}""", File.ReadAllText(path));
        Assert.Contains("""{"coins":1,""", File.ReadAllText(path + ".bak"));
        Assert.Equal(2, new SaveManager().Load<Purse>().coins);
    }

    [Fact]
    public void The_local_disk_syncs_the_folder_of_each_rename_leaving_no_handle_open_and_a_folder_it_cannot_sync_is_a_disk_failure()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps a rename in the file system's log.");
        var (disk, folder) = (new LocalDisk(), _host.DataFolder);
        var file = Path.Combine(folder, FileName);

        disk.Write(file + ".tmp", [1]);
        disk.Move(file + ".tmp", file);
        disk.Write(file + ".tmp", [2]);
        disk.Replace(file + ".tmp", file, file + ".bak");
        LocalDisk.SyncFolder(folder);

        Assert.Equal([2], disk.Read(file));
        Assert.Equal([1], disk.Read(file + ".bak"));
        if (OperatingSystem.IsLinux())
        {
            var open = Directory.GetFileSystemEntries("/proc/self/fd").Count(handle => TargetOf(handle) == folder);
            Assert.True(open == 0, $"{open} handles of {folder} are still open after its saves");
        }
        var gone = Path.Combine(folder, "gone");
        // Assert.Throws wants exactly IOException, so a derived type such as
        // DirectoryNotFoundException would fail the test.
        Assert.Contains(gone, Assert.Throws<IOException>(() => LocalDisk.SyncFolder(gone)).Message);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void A_crash_at_any_file_operation_leaves_the_old_or_the_new_progress(int earlierSaves, bool isNewestDamaged)
    {
        var outcomes = new HashSet<int>();
        // Moves the fault one operation later each time. If a run makes three counted operations,
        // faults 1 to 3 crash it, and fault 4 is not reached, which ends the loop with a complete
        // save.
        for (var (fault, hasCrashed) = (1, true); hasCrashed; fault++)
        {
            // Each fault starts from the same disk, or the outcome of the last crash would leak
            // into this one.
            _disk.Files.Clear();
            for (var coins = 1; coins <= earlierSaves; coins++)
                SaveInOneRun(coins);
            if (isNewestDamaged)
                _disk.Files[FileName] = [1, 2, 3];

            // Nothing after the fault reaches the disk. Reads come before the save, and have a test of their own.
            var operations = 0;
            // Reads are not counted, because && stops before the increment. From the fault
            // onwards, every other operation fails.
            _disk.Fails = operation => operation != "Read" && ++operations >= fault;
            using (new Stage(host: _host))
            {
                var saves = new SaveManager();
                saves.Load<Purse>();
                saves.Save(new Purse { coins = 99 });
            }

            (hasCrashed, _disk.Fails) = (operations >= fault, null);
            outcomes.Add(LoadInOneRun());
            // The damaged bytes have to survive somewhere on the disk, whichever step the crash
            // hit.
            Assert.Equal(isNewestDamaged, _disk.Files.Values.Any(bytes => bytes is [1, 2, 3]));
        }

        // After two saves and a damaged newest file, the backup gives 1, so the outcomes are 1 and
        // 99. With no earlier save they are 0 and 99. Both must occur, and nothing else may.
        Assert.Equal([isNewestDamaged ? earlierSaves - 1 : earlierSaves, 99], outcomes.Order());
    }

    [Fact]
    public void A_full_disk_keeps_the_old_file_tells_the_player_once_and_is_tried_again_at_any_save()
    {
        SaveInOneRun(1);
        using var stage = new Stage(host: _host);
        var toasts = 0;
        EventManager.AddListener<ToastRequestedEvent>(_ => toasts++);
        var saves = new SaveManager();
        var unchanged = new SettingInfo();
        // Stored now, so that saving it again later brings no change of its own.
        saves.Save(unchanged);

        _disk.Fails = operation => operation == "Write";
        saves.Save(new Purse { coins = 2 });
        saves.Save(new Purse { coins = 3 });
        stage.Run(10);
        // Two failed saves and ten more seconds give one toast and one logged error.
        Assert.Equal((1, 1), (toasts, stage.Errors.Count));
        // The running manager keeps the newest 3 in memory, while a new one reads the old 1 from
        // the disk.
        Assert.Equal((3, 1), (saves.Load<Purse>().coins, new SaveManager().Load<Purse>().coins));

        _disk.Fails = null;
        // Saving an unchanged object must still retry the purse that is waiting to be written.
        saves.Save(unchanged);
        Assert.Equal(3, new SaveManager().Load<Purse>().coins);
    }

    [Fact]
    public void A_read_error_stops_start_up_and_is_never_taken_for_an_empty_store()
    {
        using var stage = new Stage();
        // A folder with the file's name makes the read fail, which differs from a file that is
        // missing.
        Directory.CreateDirectory(Path.Combine(stage.Host.DataFolder, FileName));
        var saves = new SaveManager();

        Assert.Throws<UnauthorizedAccessException>(saves.Load<Purse>);
        // Saving must be refused as well, or defaults would overwrite progress that could not be
        // read.
        Assert.Throws<UnauthorizedAccessException>(() => saves.Save(new Purse()));

        Assert.Contains(FileName, stage.World.StartUpFailure);
        // GetFiles does not list folders, so an empty result means that nothing was written.
        Assert.Empty(Directory.GetFiles(stage.Host.DataFolder));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"text": {"MainData": {"coins":""")]
    [InlineData("""{"coins": 5}""")]
    [InlineData("""{"text": {"MainDada": {"coins":5}}}""")]
    [InlineData("""{"text": {"MainData": null}}""")]
    [InlineData("""{"text": {"MainData": "null"}}""")]
    [InlineData("""{"text": {"MainData": {"coins":"many"}}}""")]
    [InlineData("""{"text": {"MainData": {"coins":99999999999}}}""")]
    public void Unreadable_text_is_set_aside_for_the_last_good_copy_and_else_the_defaults(string damaged)
    {
        SaveInOneRun(1);
        // The second save turns the first into the backup, so 1 is the last good copy.
        SaveInOneRun(2);
        var bytes = _disk.Files[FileName] = Encoding.UTF8.GetBytes(damaged);

        Assert.Equal(1, LoadInOneRun(expectedErrors: 1));
        // The first load has already set the damaged file aside, so the next start finds no error.
        Assert.Equal(1, LoadInOneRun(expectedErrors: 0));

        // With both copies damaged, each logs an error and the default of 0 coins remains.
        _disk.Files[FileName] = _disk.Files[FileName + ".bak"] = bytes;
        Assert.Equal(0, LoadInOneRun(expectedErrors: 2));

        SaveInOneRun(3);
        SaveInOneRun(4);
        // The first round took number 1 and the second took 2 and 3. Neither they nor the later
        // saves may overwrite an earlier damaged copy.
        Assert.All([1, 2, 3], n => Assert.Equal(bytes, _disk.Files[$"{FileName}.damaged-{n}"]));
    }

    [Fact]
    public void A_damaged_previous_copy_is_kept_even_beside_a_good_file()
    {
        SaveInOneRun(1);
        _disk.Files[FileName + ".bak"] = [1, 2, 3];

        // The good file supplies the coins, yet the damaged backup is still checked and reported.
        Assert.Equal(1, LoadInOneRun(expectedErrors: 1));
        SaveInOneRun(2);

        // The save needs the .bak name for the file it replaces, so the damaged copy must move
        // away first.
        Assert.Equal([1, 2, 3], _disk.Files[FileName + ".damaged-1"]);
    }

    [Fact]
    public void A_file_saved_by_a_text_editor_loads()
    {
        // An editor may add a byte order mark, Windows line ends and other spacing; DataId is
        // missing too.
        _disk.Files[FileName] = Encoding.UTF8.GetBytes("\uFEFF{ \"text\": {\r\n \"MainData\": {\r\n \"coins\": 7 } } }\r\n");

        Assert.Equal(7, LoadInOneRun(expectedErrors: 0));
    }

    [Fact]
    public void A_second_copy_of_the_game_cannot_take_the_data_folder_until_the_first_lets_go()
    {
        using (var first = FolderLock.TryTake(_host.DataFolder))
        {
            Assert.NotNull(first);
            // The lock holds even against a second attempt in the same process, and that attempt
            // returns null instead of waiting or throwing.
            Assert.Null(FolderLock.TryTake(_host.DataFolder));
        }

        using var next = FolderLock.TryTake(_host.DataFolder);
        Assert.NotNull(next);
    }

    private void SaveInOneRun(int coins)
    {
        using var stage = new Stage(host: _host);
        new SaveManager().Save(new Purse { coins = coins });
    }

    /// <summary>
    /// Starts a new run on the shared disk and returns the coins it loads. The error count is
    /// checked only if one is given, as crash tests may log varying numbers.
    /// </summary>
    private int LoadInOneRun(int? expectedErrors = null)
    {
        using var stage = new Stage(host: _host);
        var coins = new SaveManager().Load<Purse>().coins;
        if (expectedErrors is { } count)
            Assert.Equal(count, stage.Errors.Count);
        return coins;
    }

    // Another thread may close a handle between the listing and the look at it.
    private static string? TargetOf(string handle)
    {
        try
        {
            return new FileInfo(handle).LinkTarget;
        }
        catch (IOException)
        {
            return null;
        }
    }
}

public class Purse : BaseSaveInfo
{
    public int coins;

    /// <summary>
    /// Adds no defaults of its own, so a purse without saved data has 0 coins.
    /// </summary>
    public override void InitDefault() { }
}
