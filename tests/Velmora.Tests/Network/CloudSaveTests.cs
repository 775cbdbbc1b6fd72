/*
 * Exercises CloudSaveManager with a cloud adapter that belongs to the test and not to a Stage, so
 * a copy uploaded in one Stage is still there for the next, which plays another device. Start
 * boots a stage, hands it the adapter, asks for the load and logs in. A test then answers the
 * question about a conflict through _useCloud, runs the stage and compares _wentOn, SyncTime and
 * InCloud. A payload is a gzipped JSON object that holds each record as a string of JSON.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;

namespace Velmora.Tests;

public class CloudSaveTests
{
    /// <summary>
    /// Seconds between automatic uploads; running a stage for three of these gives an unwanted
    /// upload time to show.
    /// </summary>
    private const float Interval = 5;

    private readonly EditorCloudSaveAdapter _cloud = new();
    /// <summary>
    /// The same two record objects are registered with each manager a test starts, so values set in
    /// one stage carry over until the test overwrites them. xUnit builds a new instance of this
    /// class for each case, which keeps cases apart.
    /// </summary>
    private readonly Purse _purse = new();
    private readonly Diary _diary = new();
    /// <summary>
    /// Stays null until the manager asks which copy to keep, so null also proves that no conflict
    /// was raised.
    /// </summary>
    private Action<bool>? _useCloud;
    private int _wentOn;

    private CloudSaveData? InCloud
    {
        get
        {
            // The value is returned right after the call, so this relies on the adapter calling
            // back before LoadFromCloud returns. It stays null if no data was delivered.
            CloudSaveData? found = null;
            _cloud.LoadFromCloud(CloudSaveManager.MainDataName, data => found = data, null);
            return found;
        }
    }

    private static long SyncTime => Mgr.SaveMgr.Load<CloudSaveInfo>().LastSyncTimeTick;

    [Fact]
    public void Choosing_the_cloud_restores_stores_and_objects_so_that_the_next_upload_loses_nothing()
    {
        var uploaded = UploadFromAnotherDevice();
        (_purse.Coins, _purse.Items, _diary.Note) = (1, [9], "stale");
        using var stage = Start(out _);

        stage.Run(Interval * 3);
        // While the question is open, start-up must not go on and the cloud copy must not be
        // replaced, even after three intervals.
        Assert.Equal((0, uploaded), (_wentOn, InCloud));
        _useCloud!(true);
        // A second, contrary answer must have no effect: _wentOn stays 1 and the cloud's values
        // remain.
        _useCloud(false);

        Assert.Equal((1, uploaded.LastModifyTimeTick), (_wentOn, SyncTime));
        Assert.Equal((500, "größe \"quoted\""), (Mgr.SaveMgr.Load<Purse>().Coins, Mgr.SaveMgr.Load<Diary>().Note));
        stage.RunUntil(() => InCloud != uploaded);
        // Items held a 9 before the restore and the uploaded list was empty, so a restore that
        // merged instead of replacing would change this payload.
        Assert.Equal(Unpack(uploaded), Unpack(InCloud!));
        Assert.DoesNotContain(stage.Warnings, line => line.Contains("Conflict"));
        Assert.Contains(stage.Infos, line => line.Contains(CloudSaveManager.CloudSaveLoadSuccessEvt));
    }

    [Fact]
    public void Choosing_the_device_keeps_its_records_and_uploads_them_only_afterwards()
    {
        var uploaded = UploadFromAnotherDevice();
        _purse.Coins = 7;
        using var stage = Start(out var manager);
        Mgr.SaveMgr.Save(_purse);

        // Even a manual save must wait for the answer, so the cloud still holds the very same
        // object below.
        manager.ManualSave();
        stage.Run(Interval * 3);
        Assert.Same(uploaded, InCloud);
        _useCloud!(false);
        Assert.Equal((1, 0, 7, 7), (_wentOn, SyncTime, _purse.Coins, Mgr.SaveMgr.Load<Purse>().Coins));

        stage.RunUntil(() => InCloud != uploaded);
        var payload = JsonNode.Parse(Unpack(InCloud!))!.AsObject();
        // Records follow the order of CloudSavableList, and the version code comes after them.
        Assert.Equal(["Purse", "Diary", "app_version_code"], payload.Select(member => member.Key));
        Assert.Equal(RecordJson.Write(_purse), (string?)payload["Purse"]);
        Assert.Equal(InCloud!.LastModifyTimeTick, SyncTime);
    }

    [Fact]
    public void The_devices_own_copy_is_no_conflict_and_only_manual_uploads_ignore_the_time_gap()
    {
        using var stage = Start(out var manager);
        stage.Run(2);
        manager.ManualSave();
        stage.Run(1.5f);
        var first = InCloud;

        // The manual upload made after about two seconds leaves less than a full interval before
        // the next automatic one, which is refused with this message. The manual save that follows
        // at once must still get through.
        stage.RunUntil(() => stage.Errors.Any(line => line.EndsWith("is too short", StringComparison.Ordinal)));
        manager.ManualSave();
        stage.Run(1.5f);
        manager.LoadFromCloudOrGoOn(() => _wentOn++, (_, useCloud) => _useCloud = useCloud);

        Assert.NotSame(first, InCloud);
        Assert.Equal((1, null), (_wentOn, _useCloud));
    }

    [Theory]
    [InlineData("not gzip", "IO exception", 0)]
    [InlineData("a bomb", "IO exception", 0)]
    [InlineData("{ cut", "DownloadCloudSave() error, exception", 0)]
    [InlineData("[]", "DownloadCloudSave() error, exception", 0)]
    [InlineData("""{"Diary": "{\"Note\": []}", "Purse": "{\"Coins\": 3}"}""", "1 of the records", 3)]
    public void A_copy_that_cannot_be_restored_is_a_failure_and_only_a_manual_save_replaces_it(
        string payload, string reason, int coins)
    {
        // The bomb is 65 << 20 = 68,157,440 zero bytes, a valid gzip stream that packs very small
        // and must still be refused. In the last inline case the Diary has a list where its text
        // belongs, so that one record fails while the Purse gets its 3 coins.
        var damaged = new CloudSaveData(payload switch
        {
            "not gzip" => Encoding.UTF8.GetBytes(payload),
            "a bomb" => Gzip(new byte[65 << 20]),
            _ => Gzip(Encoding.UTF8.GetBytes(payload)),
        }, -1);
        // Stores the copy through the adapter itself, in a stage that is run and disposed before
        // the manager under test starts.
        using (var elsewhere = new Stage())
        {
            _cloud.SaveToCloud(CloudSaveManager.MainDataName, damaged, null, null);
            elsewhere.Run(2);
        }
        _diary.Note = "mine";
        using var stage = Start(out var manager);

        // The question may not have been asked for a copy that cannot be read, hence the null
        // check.
        _useCloud?.Invoke(true);
        stage.Run(Interval * 3);

        Assert.Contains(reason, Assert.Single(stage.Errors, line => line.Contains("Download CloudSave Error")));
        // Start-up goes on once in spite of the failure, no sync time is recorded, and automatic
        // saving leaves the damaged copy in place.
        Assert.Equal((1, 0, coins, "mine", damaged), (_wentOn, SyncTime, _purse.Coins, _diary.Note, InCloud));
        Assert.DoesNotContain(stage.Infos, line => line.Contains(CloudSaveManager.CloudSaveLoadSuccessEvt));
        manager.ManualSave();
        stage.RunUntil(() => InCloud != damaged);
    }

    [Fact]
    public void The_phone_adapters_save_nothing_and_only_the_unchosen_one_refuses_to_say_who_is_signed_in()
    {
        var calls = 0;
        var data = new CloudSaveData([1, 2, 3], 7);
        ICloudServiceAdapter google = new GoogleServiceAdapter(), apple = new AppleServiceAdapter();
        foreach (var adapter in (ICloudServiceAdapter[])[google, apple])
        {
            // Success and failure both raise the same counter, so zero means that neither callback
            // ran.
            adapter.SaveToCloud(CloudSaveManager.MainDataName, data, _ => calls++, _ => calls++);
            adapter.LoadFromCloud(CloudSaveManager.MainDataName, _ => calls++, _ => calls++);
            adapter.GetLastSavedTime(CloudSaveManager.MainDataName, _ => calls++, _ => calls++);
        }
        google.Login(() => calls++, _ => calls++);

        Assert.Equal(0, calls);
        Assert.False(google.IsLogin());
        Assert.Throws<NotImplementedException>(() => apple.IsLogin());
        Assert.Throws<NotImplementedException>(() => apple.Login(() => calls++, _ => calls++));
        Assert.Equal(0, calls);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_development_run_has_a_cloud_on_the_desktop_and_start_up_goes_on_either_way(bool isDevelopmentRun)
    {
        using var stage = new Stage().Boot();
        stage.World.IsDevelopmentRun = isDevelopmentRun;
        var manager = new CloudSaveManager(new CloudSaveConfig());

        manager.Init();
        manager.LoadFromCloudOrGoOn(() => _wentOn++, (_, _) => { });
        stage.Run(2);

        Assert.Equal((1, isDevelopmentRun, isDevelopmentRun), (_wentOn, manager.IsSupportedPlatform(), manager.IsLogin()));
    }

    private static byte[] Gzip(byte[] bytes)
    {
        var packed = new MemoryStream();
        // The gzip stream writes its last block and trailer when disposed, so it must close before
        // the bytes are taken. ToArray still works on the MemoryStream closed with it.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(bytes);
        return packed.ToArray();
    }

    private static string Unpack(CloudSaveData data) =>
        new StreamReader(new GZipStream(new MemoryStream(data.Data), CompressionMode.Decompress)).ReadToEnd();

    private CloudSaveData UploadFromAnotherDevice()
    {
        using var stage = Start(out var manager);
        (_purse.Coins, _diary.Note) = (500, "größe \"quoted\"");
        manager.ManualSave();
        stage.RunUntil(() => InCloud is not null);
        // Clears the count from this stage, so the caller sees just its own. The records keep 500
        // coins and the note, which callers overwrite to tell local values from restored ones.
        _wentOn = 0;
        return InCloud!;
    }

    /// <summary>
    /// The adapter is provided before the manager is built, and the load is requested before the
    /// login. The caller owns the returned stage and must dispose it.
    /// </summary>
    private Stage Start(out CloudSaveManager manager)
    {
        var stage = new Stage().Boot(Stage.BasicManagers().Add(new AnalyticsManager()));
        stage.World.Provide<ICloudServiceAdapter>(_cloud);
        manager = new CloudSaveManager(
            new CloudSaveConfig { AutoSaveIntervalSecond = Interval, CloudSavableList = { _purse, _diary } });
        manager.LoadFromCloudOrGoOn(() => _wentOn++, (_, useCloud) => _useCloud = useCloud);
        manager.ManualLogin(null, null);
        return stage;
    }

    public sealed class Purse : BaseSaveInfo
    {
        public int Coins;
        public List<int> Items = [];

        public override void InitDefault() => Coins = 0;
    }

    public sealed class Diary : BaseSaveInfo
    {
        public string Note = "";

        public override void InitDefault() => Note = "";
    }
}
