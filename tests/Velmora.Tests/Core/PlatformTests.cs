/*
 * Covers the services that depend on the device and its disk: the device id, toasts, local paths
 * and file copies. The id tests compare a desktop, which keeps a random id in its data folder,
 * with a Phone that tells, withholds or refuses its hardware ids. The path and copy tests work
 * inside the stage's own data folder, App.DataFolder.
 */
namespace Velmora.Tests;

public class PlatformTests
{
    /// <summary>
    /// A marker, not an id: Phone throws when it is asked for a value equal to this.
    /// </summary>
    private const string Refused = "refused";

    [Fact]
    public void A_desktop_has_a_random_id_that_lasts_as_long_as_its_data_folder()
    {
        using TestHost here = new(), elsewhere = new();

        var id = IdOn(here);

        Assert.Matches("^[0-9a-f]{32}$", id);
        // A new stage on the same host finds the id again, so it was stored with the host and not
        // in memory.
        Assert.Equal(id, IdOn(here));
        Assert.NotEqual(id, IdOn(elsewhere));

        static string IdOn(TestHost host)
        {
            using var stage = new Stage(host: host);
            Assert.Equal("DEFAULT", AppUtils.GetAdId());
            return AppUtils.generateDeviceUniqueIdentifier(oldBehavior: false);
        }
    }

    /// <summary>
    /// Null and a refusal lead to different places. Normally a refused telephony id gives way to
    /// the system id, while a null one goes straight to the network address, taken without its
    /// colons. With oldBehavior the two are exchanged. The last row, where nothing usable is told,
    /// still gets an id from a fixed text.
    /// </summary>
    [Theory]
    [InlineData(false, "phone", "system", "0a:1b", "phone")]
    [InlineData(false, Refused, "system", "0a:1b", "system")]
    [InlineData(false, null, "system", "0a:1b", "0a1b")]
    [InlineData(true, null, "system", "0a:1b", "system")]
    [InlineData(true, Refused, "system", "0a:1b", "0a1b")]
    [InlineData(false, Refused, null, Refused, "00000000000000000000000000000000")]
    public void A_phones_id_is_the_digest_of_the_best_thing_it_tells(
        bool oldBehavior, string? telephony, string? system, string address, string chosen)
    {
        using var stage = new Stage();
        // Takes the place of the desktop device, so the id is derived from these answers and not
        // drawn at random.
        stage.World.Provide<IDevice>(new Phone(telephony, system, address));

        Assert.Equal(AppUtils.getMd5Hash(chosen), AppUtils.generateDeviceUniqueIdentifier(oldBehavior));
    }

    [Fact]
    public void A_desktop_toast_reaches_the_event_bus()
    {
        using var stage = new Stage();
        List<string> toasts = [];
        EventManager.AddListener<ToastRequestedEvent>(toast => toasts.Add(toast.text));

        AppUtils.ToastText("Hello");
        stage.Step();

        Assert.Equal(["Hello"], toasts);
    }

    /// <summary>
    /// Names are resolved below the Text folder, so one ".." net still ends in the data folder and
    /// two leave it. A backslash separates folders as well, on any system. "/etc/passwd" is
    /// appended, not taken as a root, and "..b.txt" is an ordinary file name.
    /// </summary>
    [Theory]
    [InlineData("a/../b.txt", true)]
    [InlineData("..b.txt", true)]
    [InlineData("/etc/passwd", true)]
    [InlineData("../../b.txt", false)]
    [InlineData("a/../../.. ", false)]
    [InlineData("..\\..\\b.txt", false)]
    [InlineData("a\\..\\..\\..\\b.txt", false)]
    [InlineData("a\\..\\b.txt", true)]
    public void A_local_path_never_leaves_the_data_folder(string name, bool isAllowed)
    {
        using var stage = new Stage();

        if (isAllowed)
            Assert.Equal($"{App.DataFolder}/Text/{name}", PathUtils.GetResourceLocalPath(eAssetType.Text, name));
        else
            Assert.Throws<ArgumentException>(() => PathUtils.GetResourceLocalPath(eAssetType.Text, name));
        // The neighbour's name begins with the data folder's own name, so comparing the start of
        // the path without a closing separator would let it through.
        Assert.Throws<ArgumentException>(() => PathUtils.GetResourceLocalPath($"../{Path.GetFileName(App.DataFolder)}-twin/b.txt"));
        Assert.Throws<ArgumentException>(() => PathUtils.GetResourceLocalPath("..\\x"));
    }

    [Fact]
    public void A_copy_that_fails_or_goes_onto_itself_leaves_the_destination_intact()
    {
        using var stage = new Stage();
        // The folder "new" does not exist yet, so the copy has to create it.
        var (source, destination) = ($"{App.DataFolder}/source", $"{App.DataFolder}/new/copy");
        File.WriteAllText(source, "precious");

        FileUtils.CopyFile(source, destination);
        // Opening the destination for writing first would empty the very file that is to be read.
        FileUtils.CopyFile(destination, destination);
        Assert.Throws<FileNotFoundException>(() => FileUtils.CopyFile($"{source}-missing", destination));

        Assert.Equal("precious", File.ReadAllText(destination));
        // A single file means that no half-made copy was left beside it.
        Assert.Single(Directory.GetFiles($"{App.DataFolder}/new"));
    }

    private sealed class Phone(string? telephony, string? system, string address) : IDevice
    {
        public AdvertisingInfo? ReadAdvertisingInfo() => null;

        public string? ReadTelephonyId() => Tell(telephony);

        public string? ReadSystemId() => Tell(system);

        public string? ReadNetworkAddress() => Tell(address);

        public void ShowToast(string text) { }

        public void Vibrate(HapticPulse pulse) { }

        /// <summary>
        /// Throws at the moment of reading, as a phone does when permission is missing; null passes
        /// through as an id that is not there.
        /// </summary>
        private static string? Tell(string? value) => value == Refused ? throw new UnauthorizedAccessException() : value;
    }
}
