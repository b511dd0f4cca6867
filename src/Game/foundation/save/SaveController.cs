using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation.Events;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// Keeps the game's saved values and writes them, encrypted, to save/data.dat: every 30 s, on pause
/// and on quit, once the world has loaded. Reads always go to the disk, and are tolerant: what cannot be
/// read is left out on its own and logged, and the file as it was is kept beside the save. A file that
/// cannot be read at all is replaced by the newest readable backup.
/// Listening to: LevelControllerEvent.EverythingLoaded; AdsControllerEvent.RewardedAdStarting,
/// RewardedAdCompleted, RewardedAdSkipped, RewardedAdNotAvailable.
/// Raising: SaveControllerEvent.GameDataLoaded, Save, GameDataSaved.
/// </summary>
public sealed class SaveController : Component
{
    public static readonly float autosaveTime = 30f;
    public const string defaultFileName = "data";

    static SaveController? instance;
    public static SaveController? Instance => InstanceAccessor.Get(ref instance);

    float autosaveTimeProgress;
    bool canSave;
    readonly List<FileDataObject> saveData = new();
    readonly ListenerSet listeners = new();
    // Files checked this run for unreadable content before their first overwrite.
    readonly HashSet<string> checkedFiles = new(StringComparer.Ordinal);
    bool cipherLoaded;
    SaveCipher? cipher;
    // What this run could not read or had to clamp, each said once.
    readonly List<string> loadProblems = new();
    readonly HashSet<string> reportedProblems = new(StringComparer.Ordinal);
    readonly HashSet<string> reportedFailures = new(StringComparer.Ordinal);
    string? unreadableText;
    bool backupSearched;
    SaveBackup? restoredBackup;
    bool backupAfterNextSave;

    /// <summary>The key and IV in use; null disables reading and writing. Loaded from the settings file unless set first.</summary>
    public SaveCipher? Cipher
    {
        get { EnsureCipher(); return cipher; }
        set { cipher = value; cipherLoaded = true; }
    }

    public bool CanSave => canSave;
    public float AutosaveTimeProgress => autosaveTimeProgress;
    public IReadOnlyList<FileDataObject> SaveData => saveData;

    /// <summary>Keys, records and fields that were left out or clamped while reading, one line each.</summary>
    public IReadOnlyList<string> LoadProblems => loadProblems;
    /// <summary>The copy of a partly unreadable save, kept before anything overwrites it.</summary>
    public string? DamagedCopyPath { get; private set; }
    /// <summary>The copy of a save that could not be read at all.</summary>
    public string? UnreadableCopyPath { get; private set; }
    /// <summary>The backup read in place of an unreadable save, if any.</summary>
    public SaveBackup? RestoredBackup => restoredBackup;
    /// <summary>Why saving fails at the moment; None once a save got through.</summary>
    public SaveFailureKind SaveFailure { get; private set; }
    /// <summary>Grows whenever something the player should be told about changes.</summary>
    public int NoticeVersion { get; private set; }

    public string DirectoryPath => Path.Combine(Application.PersistentDataPath, "save") + Path.DirectorySeparatorChar;
    public bool HasSavedData => Directory.Exists(DirectoryPath);
    public string FilePath(string fileName = defaultFileName) => DirectoryPath + fileName + ".dat";

    protected override void Awake()
    {
        EnsureCipher();
        listeners
            .Add(LevelControllerEvent.EverythingLoaded, OnEverythingLoaded)
            .Add(AdsControllerEvent.RewardedAdStarting, OnRewardedAdStarting)
            .Add(AdsControllerEvent.RewardedAdCompleted, OnRewardedAdEnded)
            .Add(AdsControllerEvent.RewardedAdSkipped, OnRewardedAdEnded)
            .Add(AdsControllerEvent.RewardedAdNotAvailable, OnRewardedAdEnded);
    }

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Start() => Load();

    protected override void Update()
    {
        autosaveTimeProgress += Time.DeltaTime;
        if (autosaveTimeProgress > autosaveTime)
        {
            Save();
            autosaveTimeProgress = 0f;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        backupAfterNextSave = true;
        Save();
    }

    protected override void OnApplicationQuit()
    {
        backupAfterNextSave = true;
        Save();
    }

    void OnEverythingLoaded(object? _) => canSave = true;
    void OnRewardedAdStarting(object? _) => canSave = false;
    void OnRewardedAdEnded(object? _) => canSave = true;

    public void Load() => EventsController.TriggerEvent(SaveControllerEvent.GameDataLoaded);

    /// <summary>Records a value for the next save; nothing reaches the disk until then.</summary>
    public void SetData<T>(string key, T value, string fileName = defaultFileName)
    {
        object? boxed = value;
        FileDataObject? file = null;
        for (int i = 0; i < saveData.Count; i++)
            if (string.Equals(saveData[i].FileName, fileName, StringComparison.Ordinal)) { file = saveData[i]; break; }
        if (file is null)
        {
            saveData.Add(new FileDataObject(fileName, new DataObject(key, boxed)));
            return;
        }
        var entry = file.Find(key);
        if (entry is null) file.DataObjects.Add(new DataObject(key, boxed));
        else entry.Value = boxed;
    }

    /// <summary>
    /// Reads a key from the file on disk; false (value untouched) when it is absent, null or unreadable.
    /// Parts of a list or record that cannot be read are left out or keep their defaults, and are reported.
    /// </summary>
    public bool TryGetData<T>(string key, ref T value, string fileName = defaultFileName)
    {
        var active = Cipher;
        if (active is null) return false;
        try
        {
            if (!Directory.Exists(DirectoryPath)) return false;
            var path = FilePath(fileName);
            if (!File.Exists(path)) return false;
            using var doc = OpenReadable(path, fileName, active);
            if (doc is null) return false;
            var element = SaveJsonReader.FindValue(doc, key);
            if (element is null) return false;
            if (element.Value.ValueKind == JsonValueKind.Null)
            {
                // Only a number that was not a number is written as null; a text or list may well be.
                if (typeof(T).IsValueType && Nullable.GetUnderlyingType(typeof(T)) is null) ReportProblem(key + " is null, default kept");
                return false;
            }
            var problems = new List<string>();
            try
            {
                value = SaveJsonReader.ConvertTolerant<T>(element.Value, key, problems);
                return true;
            }
            catch (InvalidDataException x)
            {
                // A whole key lost is an error in the log, not only a warning.
                var problem = key + " left out: " + x.Message;
                if (!reportedProblems.Contains(problem)) Log.Exception(new InvalidDataException(problem));
                ReportProblem(problem, quiet: true);
                return false;
            }
            finally
            {
                for (int i = 0; i < problems.Count; i++) ReportProblem(problems[i]);
            }
        }
        catch (Exception e)
        {
            LogFailureOnce(e);
            return false;
        }
    }

    /// <summary>A saved value that was out of its sane range and has been clamped by its owner.</summary>
    public void ReportClamped(string key, string what) => ReportProblem(key + ": " + what);

    void ReportProblem(string problem, bool quiet = false)
    {
        if (!reportedProblems.Add(problem)) return;
        loadProblems.Add(problem);
        if (!quiet) Log.Warning("[SAVE] " + problem);
        if (DamagedCopyPath is null) KeepDamagedCopy();
        NoticeVersion++;
    }

    // The file as it was, before the first save writes back only what could be read.
    void KeepDamagedCopy()
    {
        var source = restoredBackup?.Path ?? FilePath();
        var copy = FilePath() + ".damaged-" + Stamp();
        try
        {
            File.Copy(source, copy, overwrite: true);
            DamagedCopyPath = copy;
            Log.Warning("[SAVE] part of the save could not be read; the file as it was is kept as " + copy);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[SAVE] could not keep a copy of the damaged save: " + e.Message);
        }
    }

    /// <summary>The parsed file, or the newest readable backup when the save itself cannot be read at all.</summary>
    JsonDocument? OpenReadable(string path, string fileName, SaveCipher active)
    {
        var text = File.ReadAllText(path);
        if (!string.Equals(text, unreadableText, StringComparison.Ordinal))
        {
            try
            {
                return ParseWhole(text, active);
            }
            catch (Exception e) when (IsUnreadable(e))
            {
                if (!string.Equals(fileName, defaultFileName, StringComparison.Ordinal)) throw;
                unreadableText = text;
                Log.Exception(e);
                KeepUnreadableCopy(path);
            }
        }
        if (!string.Equals(fileName, defaultFileName, StringComparison.Ordinal)) return null;
        var backup = FindReadableBackup(active);
        return backup is null ? null : ParseWhole(File.ReadAllText(backup.Path), active);
    }

    static JsonDocument ParseWhole(string text, SaveCipher active)
    {
        var doc = SaveJsonReader.Parse(active.Decrypt(text));
        // Readable means what a read needs: an object with its values list.
        if (doc.RootElement.ValueKind == JsonValueKind.Object
            && doc.RootElement.TryGetProperty("DataObjects", out var entries)
            && entries.ValueKind == JsonValueKind.Array) return doc;
        doc.Dispose();
        throw new InvalidDataException("the save file has no DataObjects list");
    }

    static bool IsUnreadable(Exception e) =>
        e is FormatException or CryptographicException or JsonException or InvalidDataException or DecoderFallbackException;

    void KeepUnreadableCopy(string path)
    {
        var aside = path + ".unreadable-" + Stamp();
        try
        {
            File.Copy(path, aside, overwrite: true);
            UnreadableCopyPath = aside;
            checkedFiles.Add(defaultFileName);
            Log.Warning("[SAVE] unreadable save file kept as " + aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[SAVE] could not keep a copy of the unreadable save: " + e.Message);
        }
        NoticeVersion++;
    }

    SaveBackup? FindReadableBackup(SaveCipher active)
    {
        if (backupSearched) return restoredBackup;
        backupSearched = true;
        foreach (var b in SaveBackups.List(Application.PersistentDataPath))
        {
            try
            {
                using var doc = ParseWhole(File.ReadAllText(b.Path), active);
                restoredBackup = b;
                Log.Warning("[SAVE] the save could not be read; loading the backup " + b.Path);
                NoticeVersion++;
                return b;
            }
            catch (Exception e) when (IsUnreadable(e) || e is IOException)
            {
                Log.Warning($"[SAVE] backup {b.Path} cannot be read either: {e.Message}");
            }
        }
        return null;
    }

    static string Stamp() => DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);

    /// <summary>Asks every controller for its values and writes every file; does nothing while saving is closed.</summary>
    public void Save()
    {
        if (!canSave) return;
        var active = Cipher;
        if (active is null) return;
        try
        {
            EventsController.TriggerEvent(SaveControllerEvent.Save);
            Directory.CreateDirectory(DirectoryPath);
            for (int i = 0; i < saveData.Count; i++)
            {
                var file = saveData[i];
                var path = FilePath(file.FileName);
                KeepUnreadableAside(path, file.FileName, active);
                AtomicFile.WriteAllText(path, active.Encrypt(SaveJsonWriter.Write(file)));
            }
            EventsController.TriggerEvent(SaveControllerEvent.GameDataSaved);
        }
        catch (Exception e)
        {
            OnSaveFailed(e);
            return;
        }
        OnSaveSucceeded();
    }

    // A failing disk fails every 30 s: say each kind of failure once, and tell the player once.
    void OnSaveFailed(Exception e)
    {
        LogFailureOnce(e);
        var kind = e switch
        {
            UnauthorizedAccessException => SaveFailureKind.NoPermission,
            IOException io when IsDiskFull(io) => SaveFailureKind.DiskFull,
            _ => SaveFailureKind.Other,
        };
        if (kind == SaveFailure) return;
        SaveFailure = kind;
        NoticeVersion++;
    }

    void OnSaveSucceeded()
    {
        if (SaveFailure != SaveFailureKind.None)
        {
            Log.Message("[SAVE] saving works again");
            SaveFailure = SaveFailureKind.None;
            reportedFailures.Clear();
            NoticeVersion++;
        }
        var path = FilePath();
        var now = DateTime.UtcNow;
        try
        {
            if (!File.Exists(path) || !(backupAfterNextSave || SaveBackups.Due(Application.PersistentDataPath, now))) return;
            backupAfterNextSave = false;
            SaveBackups.Add(Application.PersistentDataPath, path, now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogFailureOnce(e);
        }
    }

    void LogFailureOnce(Exception e)
    {
        if (reportedFailures.Add(e.GetType().Name + ": " + e.Message)) Log.Exception(e);
    }

    // ENOSPC on Linux and macOS; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.
    static bool IsDiskFull(IOException e)
    {
        int code = e.HResult & 0xFFFF;
        return code is 28 or 39 or 112 || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase);
    }

    public void DeleteSaveDataDirectory()
    {
        try
        {
            if (Directory.Exists(DirectoryPath)) Directory.Delete(DirectoryPath, recursive: true);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    // A file we could not read may still be worth rescuing by hand, so the first save of a run moves it aside.
    void KeepUnreadableAside(string path, string fileName, SaveCipher active)
    {
        if (!checkedFiles.Add(fileName) || !File.Exists(path) || IsReadable(path, active)) return;
        var aside = path + ".unreadable-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        File.Move(path, aside, overwrite: true);
        Log.Warning("[SAVE] unreadable save file kept as " + aside);
    }

    static bool IsReadable(string path, SaveCipher active)
    {
        try
        {
            using var doc = ParseWhole(File.ReadAllText(path), active);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    void EnsureCipher()
    {
        if (cipherLoaded) return;
        cipherLoaded = true;
        cipher = SaveSettings.Load();
    }
}
