using System.Globalization;

namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// Stamps the save with the version that writes it, and keeps the player's file whole across versions: a save
/// last written by any other version (or by one from before versions were saved) is copied aside, byte for byte,
/// before this game first writes over it. A newer version's save is also said on screen, since this older game
/// may not know all of it.
/// Listening to: SaveControllerEvent.Save.
/// Raising: nothing.
/// </summary>
public sealed class SaveVersionController : Component
{
    public const string VersionKey = "gameVersion";
    const string Unversioned = "unversioned";

    readonly ListenerSet listeners = new();

    /// <summary>The version that last wrote the save found at start; null when there was none or it said no version.</summary>
    public string? SavedVersion { get; private set; }
    /// <summary>Where the save as it was was kept, when it came from another version.</summary>
    public string? KeptCopyPath { get; private set; }

    protected override void Awake() => listeners.Add(SaveControllerEvent.Save, OnSave);
    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    // The store writes only once the world has loaded, so the first frame is before any write.
    protected override void Start()
    {
        var store = SaveController.Instance;
        if (store?.Cipher is not { } cipher) return;
        var path = store.FilePath();
        if (!File.Exists(path) || !store.ParsesNow(path, cipher)) return;
        string? saved = null;
        store.TryGetData(VersionKey, ref saved);
        SavedVersion = saved;
        int order = Compare(saved, Application.Version);
        if (order == 0) return;
        var copy = path + ".from-" + SafeName(saved ?? Unversioned) + "-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        try
        {
            File.Copy(path, copy, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SAVE] could not keep a copy of the save from version {saved ?? Unversioned}: {e.Message}");
            return;
        }
        KeptCopyPath = copy;
        if (order > 0)
        {
            Log.Warning($"[SAVE] the save was written by version {saved}, newer than this game ({Application.Version}); the file as it was is kept as {copy}");
            store.KeptNewerSave(saved!, copy);
        }
        else Log.Message($"[SAVE] the save was written by version {saved ?? "(none)"}; kept as {copy} before this version ({Application.Version}) writes it");
    }

    void OnSave(object? _) => SaveController.Instance?.SetData(VersionKey, Application.Version);

    /// <summary>
    /// Orders two versions by their numbers (1.10.0 after 1.9.2); a save with no version is older than any.
    /// A version that is not numbers, or that differs only after its numbers, counts as newer: the safe side.
    /// </summary>
    public static int Compare(string? saved, string running)
    {
        if (saved is null) return -1;
        if (string.Equals(saved, running, StringComparison.Ordinal)) return 0;
        if (!TryNumbers(saved, out var a) || !TryNumbers(running, out var b)) return 1;
        int order = a.CompareTo(b);
        return order == 0 ? 1 : order;
    }

    static bool TryNumbers(string text, out Version version)
    {
        int end = text.IndexOfAny(['-', '+']);
        return Version.TryParse(end < 0 ? text : text[..end], out version!);
    }

    // A version comes from a file: keep only what is safe in a file name.
    static string SafeName(string version)
    {
        var chars = version.Take(40).Select(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-' ? c : '_').ToArray();
        return chars.Length == 0 ? Unversioned : new string(chars);
    }
}
