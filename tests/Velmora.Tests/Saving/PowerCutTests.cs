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

        var lost = disk.Cuts[^1].Where(state => LoadFrom(state, folder) != 1);

        Assert.Empty(lost.Select(state => state.Describe(_ground)));
    }

    private int LoadFrom(CutState state, string folder)
    {
        using var stage = new Stage(host: new TestHost(folder) { Disk = new PowerCutDisk(_ground, state) });
        return new SaveManager().Load<Purse>().coins;
    }
}
