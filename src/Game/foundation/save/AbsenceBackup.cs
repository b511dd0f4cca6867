namespace ManureManor.Game.Foundation.Save;

/// <summary>
/// Before an absence of more than ten minutes is paid, the save on disk still holds the farm as it was
/// left: it goes into the backups then, so a wrong absence can be undone from the restore list. The clock
/// reports the absence before any saving opens, and a return from the background before the next autosave.
/// Listening to: TimeControllerEvent.TimeSinceLastSessionChanged, TimeSinceLastPauseChanged.
/// </summary>
public sealed class AbsenceBackup : Component
{
    public static readonly TimeSpan MinimumAbsence = TimeSpan.FromMinutes(10);
    readonly ListenerSet listeners = new();

    protected override void Awake() => listeners
        .Add<float>(TimeControllerEvent.TimeSinceLastSessionChanged, OnAbsence)
        .Add<float>(TimeControllerEvent.TimeSinceLastPauseChanged, OnAbsence);

    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    void OnAbsence(float seconds)
    {
        if (seconds <= MinimumAbsence.TotalSeconds || SaveController.Instance is not { } save) return;
        string path = save.FilePath();
        string dataDir = Application.PersistentDataPath;
        try
        {
            if (!File.Exists(path)) return;
            // Leaving the game made a backup already; the same farm twice would only push an older one out.
            var newest = SaveBackups.List(dataDir).FirstOrDefault();
            if (newest is not null && SaveFiles.ReadText(newest.Path) == SaveFiles.ReadText(path)) return;
            var copy = SaveBackups.Add(dataDir, path, DateTime.UtcNow);
            Log.Message($"[SAVE] back after {seconds / 60f:0} min: the farm as it was left is kept as the backup {copy}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning("[SAVE] no backup before the absence is paid: " + e.Message);
        }
    }
}
