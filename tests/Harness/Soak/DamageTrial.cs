/*
 * Runs one trial for a seed, on an in-memory disk and a temporary copy of the shipped assets.
 * LeaveSaves has to come first, since DamageSaves picks among the stored files and DamageTexts
 * removes some. One of three methods then does the damage, Play launches the game on it, and
 * CountKeptSaves looks at what is left on the disk. DamageSaves leaves its results in
 * _damagedSaves and _hasGoodCopy, by which the later steps judge the game. One Random feeds both
 * the damage and the monkey, so that a seed repeats its choices.
 */
using System.Globalization;
using System.Text.Json;
using Brennick;
using Velmora;

namespace Harness;

/// <summary>
/// Damages a save, a language file or the design data, by turns, and starts the game on it. The game has to work on every
/// screen and in a round, or to stop with one line that names the file; and a save that it cannot read has to be kept.
/// </summary>
public sealed class DamageTrial : IDisposable
{
    /// <summary>
    /// Both the chapter that the save stands at and the one whose row EditTables prefers, so that
    /// damage to the tables is met in play.
    /// </summary>
    private const int ChapterId = 14;
    private const int MonkeyInputs = 60;

    private static readonly string ProgressFile = $"{typeof(PlayerInfo)}.json";

    private readonly int _seed;
    private readonly Random _random;
    private readonly Damage _damage;
    private readonly MemoryDisk _disk = new();
    private readonly DirectoryInfo _assets = Directory.CreateTempSubdirectory("brennick-");
    private readonly TestHost _host;
    private readonly List<byte[]> _damagedSaves = [];
    /// <summary>
    /// Set by DamageSaves only. In the other trials it stays false, and Play does not check the
    /// progress.
    /// </summary>
    private bool _hasGoodCopy;

    private DamageTrial(int seed)
    {
        (_seed, _random) = (seed, new Random(seed));
        _damage = new Damage(_random);
        _host = new TestHost { Disk = _disk, AssetFolder = _assets.FullName };
        Folders.Copy(TestHost.ShippedAssets, _assets.FullName);
    }

    public static void Run(int seed, Tally tally)
    {
        using var trial = new DamageTrial(seed);
        trial.LeaveSaves();
        // Seed 6 damages saves, 7 texts and 8 tables, so consecutive seeds cover all three.
        var kind = (seed % 3) switch { 0 => trial.DamageSaves(), 1 => trial.DamageTexts(), _ => trial.DamageTables() };
        try
        {
            tally.Add($"{kind}_{trial.Play()}");
            tally.Add("saves_set_aside", trial.CountKeptSaves());
        }
        catch (Exception failure)
        {
            // The story of the damage becomes the message, and the failure itself stays as the
            // inner exception.
            throw new InvalidOperationException($"{trial._damage}.", failure);
        }
    }

    public void Dispose()
    {
        _host.Dispose();
        _assets.Delete(recursive: true);
    }

    private static bool IsWellFormed(byte[] json)
    {
        try
        {
            // The encoding is checked apart, as the JSON parser can accept strings whose bytes are
            // not valid UTF-8. A document that parses but is no object, such as [], does not count
            // either.
            return System.Text.Unicode.Utf8.IsValid(json) && JsonElement.Parse(json).ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The steps only build up one action; WriteTo runs it in a stage of its own, so that the saves
    /// lie on _disk before the game is launched.
    /// </summary>
    private void LeaveSaves() => Save.AtChapter(ChapterId).WithEnemiesUnmet().WithEverythingUnlocked().WithGems(500).With(player =>
    {
        player.Save();
        player.SetCoin(5000);
        DataStatic.Setting.Save();
        DataStatic.PlayerRecord.RecordWatchRewardAD();
        Mgr.SaveMgr.SetRecord(eRecord.Inited, true);
        LocalizationSaveData.CurrentLang = Language.En;
    }).WriteTo(_host);

    private string DamageSaves()
    {
        // Sorted, so that a seed picks the same store in whatever order the disk lists its files.
        var stores = _disk.Files.Keys.Where(name => name.EndsWith(".json", StringComparison.Ordinal)).Order(StringComparer.Ordinal);
        var store = _random.OneIn(2) ? ProgressFile : _random.Pick<string>([.. stores]);
        Func<string, byte[], byte[]?> damage = _random.OneIn(2) ? _damage.EditSave : _damage.ToBytes;
        var sparesBackup = !_random.OneIn(4);
        foreach (var name in sparesBackup ? [store] : (string[])[store, store + ".bak"])
        {
            // The file is taken out before it is damaged, so a null answer leaves it deleted and
            // unlisted. A backup that does not exist is passed over.
            if (_disk.Files.Remove(name, out var bytes) && damage(name, bytes) is { } damaged)
                _damagedSaves.Add(_disk.Files[name] = damaged);
        }

        // The progress must survive if another store was hit, or if its backup was spared and the
        // damaged file cannot be read. A file that is still well-formed may be loaded with its
        // altered values, so nothing is promised then. A deleted file adds nothing to the list and
        // leaves the backup to count as the good copy.
        _hasGoodCopy = store != ProgressFile || (sparesBackup && !_damagedSaves.Exists(IsWellFormed));
        return "saves";
    }

    private string DamageTexts()
    {
        var language = _random.Pick("en", "en", "de", "ja", "th");
        _host.Language = CultureInfo.GetCultureInfo(language);
        foreach (var name in _disk.Files.Keys.Where(name => name.StartsWith(nameof(RecordInfo), StringComparison.Ordinal)))
            _disk.Files.Remove(name);

        var files = Directory.GetFiles(Path.Combine(_assets.FullName, "Strings", language)).Order(StringComparer.Ordinal).ToList();
        // One time in three all files of the language are hit, and the kind of damage is drawn
        // anew for each.
        foreach (var file in _random.OneIn(3) ? files : [_random.Pick(files)])
            Rewrite(file, (name, bytes) => _random.OneIn(2) ? _damage.EditTexts(name, bytes) : _damage.ToBytes(name, bytes));
        return "texts";
    }

    private string DamageTables()
    {
        Rewrite(
            Path.Combine(_assets.FullName, DataSources.FileName),
            (name, bytes) => _random.OneIn(3) ? _damage.ToBytes(name, bytes) : _damage.EditTables(bytes, ChapterId));
        return "tables";
    }

    private void Rewrite(string file, Func<string, byte[], byte[]?> change)
    {
        // A null answer means deletion. The path relative to the assets is what the story calls
        // the file.
        if (change(Path.GetRelativePath(_assets.FullName, file), File.ReadAllBytes(file)) is { } bytes)
            File.WriteAllBytes(file, bytes);
        else
            File.Delete(file);
    }

    private string Play()
    {
        using var game = Game.Launch(seed: _seed, host: _host);
        game.ExpectsComplaints = true;
        game.RunUntil(() => game.World.WantsToQuit || !game.IsLoading);
        if (game.World.StartUpFailure is { } message)
        {
            // The design data is the only file that may stop the start: a refusal over a save or a
            // text fails the trial too.
            if (!message.Contains(DataSources.FileName) || message.Contains('\n'))
                throw new InvalidOperationException($"The game stops without saying plainly which file is at fault: {message}");
            return "refused";
        }

        if (_hasGoodCopy && game.Player.GetCurrentChapterId() != ChapterId)
            throw new InvalidOperationException("The progress is lost, although a good copy of it was left.");

        Tour(game);
        return "played";
    }

    private void Tour(Game game)
    {
        var picture = new DrawList();
        foreach (var tab in (string[])["Upgrade", "Challenge", "Shop"])
        {
            game.ReturnToChapterScreen();
            game.Choose<BottomPanel>($"Root/Btns/{tab}Btn");
            game.World.Draw(picture);
        }

        game.ReturnToChapterScreen();
        // Damage can leave the player without a current chapter, and then there is no round to
        // start.
        if (game.Player.GetCurrentChapter() is not null)
            game.StartRoundAndDrive();

        var monkey = new Monkey(game, _random);
        for (var i = 0; i < MonkeyInputs && !game.World.WantsToQuit; i++)
            monkey.Move();
        game.World.Draw(picture);
        game.ReturnToChapterScreen();
    }

    /// <summary>A well-formed file may have been read, and then saved over like any other. Of the rest none may be gone.</summary>
    private int CountKeptSaves()
    {
        var kept = _disk.Files.Where(file => file.Key.Contains(".damaged-")).Select(file => file.Value).ToList();
        // Compared by content over all files, because a save that is set aside gets another name.
        if (_damagedSaves.Exists(bytes => !IsWellFormed(bytes) && !_disk.Files.Values.Any(file => file.SequenceEqual(bytes))))
            throw new InvalidOperationException("A damaged save is gone.");
        return kept.Count;
    }
}
