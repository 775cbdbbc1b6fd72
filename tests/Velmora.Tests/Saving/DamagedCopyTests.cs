/*
 * Checks the case where a damaged save file cannot be renamed during loading. Two runs leave coins
 * 2 in the file and coins 1 in its backup, then the file is overwritten with junk. The next save
 * has to move the junk aside before it writes.
 */
using System.Text;

namespace Velmora.Tests.Saving;

public sealed class DamagedCopyTests : IDisposable
{
    private const string FileName = "Velmora.Tests.Saving.Purse.json";

    private readonly MemoryDisk _disk = new();
    private readonly TestHost _host;

    public DamagedCopyTests() => _host = new TestHost { Disk = _disk };

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_damaged_file_that_the_disk_would_not_rename_goes_aside_before_the_next_save_and_never_becomes_the_backup()
    {
        SaveInOneRun(1);
        SaveInOneRun(2);
        byte[] damaged = [1, 2, 3];
        _disk.Files[FileName] = damaged;

        using (var stage = new Stage(host: _host))
        {
            var saves = new SaveManager();
            // With moves failing, Load must still answer from the backup, although the damaged
            // file stays in place.
            _disk.Fails = operation => operation == "Move";
            Assert.Equal(1, saves.Load<Purse>().coins);
            _disk.Fails = null;
            saves.Save(new Purse { coins = 3 });
            stage.ClearLog();
        }

        // Had the save rotated the damaged file as usual, its bytes would have replaced the one
        // good copy here.
        Assert.Contains("\"coins\":1", Encoding.UTF8.GetString(_disk.Files[FileName + ".bak"]));
        Assert.Equal(damaged, _disk.Files.GetValueOrDefault(FileName + ".damaged-1"));
        Assert.Equal(3, LoadInOneRun());
    }

    private void SaveInOneRun(int coins)
    {
        using var stage = new Stage(host: _host);
        new SaveManager().Save(new Purse { coins = coins });
    }

    private int LoadInOneRun()
    {
        using var stage = new Stage(host: _host);
        return new SaveManager().Load<Purse>().coins;
    }
}
