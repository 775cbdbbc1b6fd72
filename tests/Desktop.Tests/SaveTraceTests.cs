namespace Desktop.Tests;

public class SaveTraceTests
{
    [Fact]
    public void A_save_reaches_the_disk_before_its_rename_and_the_rename_reaches_it_before_the_save_returns()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The system calls are traced on Linux.");

        var saves = TracedSaves.Run(VirtualDesktop.Built("TestScene"));

        const string File = "Brennick.PlayerInfo.json";
        Assert.Equal(2, saves.Count);
        Assert.Equal(
            [$"write {File}.tmp", $"fsync {File}.tmp", $"rename {File}.tmp {File}", "fsync (folder)"],
            saves[0]);
        Assert.Equal(
            [
                $"write {File}.tmp", $"fsync {File}.tmp", $"unlink {File}.bak", $"link {File} {File}.bak",
                $"rename {File}.tmp {File}", "fsync (folder)",
            ],
            saves[1]);
    }
}
