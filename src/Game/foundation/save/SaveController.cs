using System.Globalization;
using System.Text.Json;
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation.Events;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// Keeps the game's saved values and writes them, encrypted, to save/data.dat: every 30 s, on pause
/// and on quit, once the world has loaded. Reads always go to the disk.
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
    // The world has loaded: from here on leaving the game always saves, even during a rewarded ad.
    bool loaded;
    readonly List<FileDataObject> saveData = new();
    readonly ListenerSet listeners = new();
    // Files checked this run for unreadable content before their first overwrite.
    readonly HashSet<string> checkedFiles = new(StringComparer.Ordinal);
    bool cipherLoaded;
    SaveCipher? cipher;

    /// <summary>The key and IV in use; null disables reading and writing. Loaded from the settings file unless set first.</summary>
    public SaveCipher? Cipher
    {
        get { EnsureCipher(); return cipher; }
        set { cipher = value; cipherLoaded = true; }
    }

    public bool CanSave => canSave;
    public float AutosaveTimeProgress => autosaveTimeProgress;
    public IReadOnlyList<FileDataObject> SaveData => saveData;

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
        if (paused) SaveOnLeaving();
    }

    protected override void OnApplicationQuit() => SaveOnLeaving();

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

    /// <summary>Reads a key from the file on disk; false (value untouched) when it is absent, null or unreadable.</summary>
    public bool TryGetData<T>(string key, ref T value, string fileName = defaultFileName)
    {
        var active = Cipher;
        if (active is null) return false;
        try
        {
            if (!Directory.Exists(DirectoryPath)) return false;
            var path = FilePath(fileName);
            if (!File.Exists(path)) return false;
            using var doc = JsonDocument.Parse(active.Decrypt(File.ReadAllText(path)));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            var element = SaveJsonReader.FindValue(doc, key);
            if (element is null || element.Value.ValueKind == JsonValueKind.Null) return false;
            value = SaveJsonReader.Convert<T>(element.Value);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return false;
        }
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
            Log.Exception(e);
        }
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
            using var doc = JsonDocument.Parse(active.Decrypt(File.ReadAllText(path)));
            // Readable means what a read needs: an object with its values list.
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty("DataObjects", out var entries)
                && entries.ValueKind == JsonValueKind.Array;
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
