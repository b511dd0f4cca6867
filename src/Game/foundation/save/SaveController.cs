using System.Globalization;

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
public sealed partial class SaveController : Component
{
    public static readonly float autosaveTime = 30f;
    public const string defaultFileName = "data";

    static SaveController? instance;
    public static SaveController? Instance => InstanceAccessor.Get(ref instance);

    float autosaveTimeProgress;
    bool canSave;
    // The world has loaded: from here on leaving the game always saves, even during a rewarded ad.
    bool loaded;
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
    // The failure already reported for the file's present content.
    Exception? unreadableFailure;
    readonly ParsedSaveFiles parsed = new();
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
    /// <summary>The save file was not there (and no new farm was asked for), so a backup was looked for.</summary>
    public bool SaveWasMissing { get; private set; }
    /// <summary>Times a save file was decrypted and parsed this run.</summary>
    public int Parses => parsed.Parses;
    /// <summary>The backup read in place of an unreadable or missing save, if any.</summary>
    public SaveBackup? RestoredBackup => restoredBackup;
    /// <summary>The version that wrote a save newer than this game, and where that file was kept; said on screen.</summary>
    public (string Version, string CopyPath)? NewerSave { get; private set; }
    /// <summary>Why saving fails at the moment; None once a save got through.</summary>
    public SaveFailureKind SaveFailure { get; private set; }
    /// <summary>Grows whenever something the player should be told about changes.</summary>
    public int NoticeVersion { get; private set; }

    public string DirectoryPath => Path.Combine(Application.PersistentDataPath, "save") + Path.DirectorySeparatorChar;
    public bool HasSavedData => Directory.Exists(DirectoryPath);
    public string FilePath(string fileName = defaultFileName) => DirectoryPath + fileName + ".dat";
    /// <summary>Left by a new farm asked for on purpose: the save is missing because the player wanted it gone.</summary>
    public string NewFarmMarkerPath => DirectoryPath + "new-farm";

    /// <summary>Marks the coming start as a new farm, so no backup is loaded in place of the save it lacks.</summary>
    public void MarkNewFarm()
    {
        Directory.CreateDirectory(DirectoryPath);
        File.WriteAllText(NewFarmMarkerPath, DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
    }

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
    protected override void OnDestroy() => parsed.Dispose();

    protected override void Start()
    {
        PruneCopies();
        Load();
    }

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
        SaveOnLeaving();
    }

    protected override void OnApplicationQuit()
    {
        backupAfterNextSave = true;
        SaveOnLeaving();
    }

    /// <summary>
    /// Saves when the game is left (quit, background). An ad keeps the autosave back, but what was
    /// played before it must not be lost when the window is closed or minimised during the break.
    /// </summary>
    public void SaveOnLeaving()
    {
        if (!loaded) return;
        bool gate = canSave;
        canSave = true;
        try { Save(); }
        finally { canSave = gate; }
    }

    void OnEverythingLoaded(object? _) => canSave = loaded = true;
    void OnRewardedAdStarting(object? _) => canSave = false;
    void OnRewardedAdEnded(object? _) => canSave = true;

    public void KeptNewerSave(string version, string copyPath)
    {
        NewerSave = (version, copyPath);
        NoticeVersion++;
    }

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
        if (File.Exists(NewFarmMarkerPath)) DeleteNewFarmMarker();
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

    void DeleteNewFarmMarker()
    {
        // The new farm has its own save now; from here on a missing save is a lost one again.
        try { File.Delete(NewFarmMarkerPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { LogFailureOnce(e); }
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

    // A file we could not read may still be worth rescuing by hand, so the first save of a run keeps it aside.
    void KeepUnreadableAside(string path, string fileName, SaveCipher active)
    {
        if (checkedFiles.Contains(fileName) || FileKinds.Of(path, followLinks: false) == FileKind.Missing || IsReadable(path, active))
        {
            checkedFiles.Add(fileName);
            return;
        }
        KeepAside(path, "unreadable");
        checkedFiles.Add(fileName);
    }

    internal static bool IsReadable(string path, SaveCipher active)
    {
        try
        {
            using var doc = ParseWhole(SaveFiles.ReadText(path), active);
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
