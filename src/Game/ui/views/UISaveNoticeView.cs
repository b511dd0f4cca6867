using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// Tells the player, once, when the save was written by a newer version of the game, when it could not be read whole, when a backup was loaded in its place,
/// and while saving fails. It sits over the farm and stays until tapped away; a save failure hides it
/// again as soon as a save gets through. Not a view of the registry: other views opening must not hide it.
/// </summary>
public sealed class UISaveNoticeView : Component
{
    public Canvas Canvas = null!;
    public GraphicRaycaster? RayCaster;
    public Label NoticeText = null!;
    public Button CloseButton = null!;
    int seenVersion = -1;
    SaveFailureKind shownFailure;
    bool loadNoticeShown;

    public bool IsVisible => Canvas.Enabled;
    public string Text => NoticeText.Text;

    protected override void Awake()
    {
        CloseButton.OnClick.AddListener(OnButtonClose);
        SetVisible(false);
    }

    protected override void OnDestroy() => CloseButton.OnClick.RemoveListener(OnButtonClose);

    protected override void Update()
    {
        var save = SaveController.Instance;
        if (save is null || save.NoticeVersion == seenVersion) return;
        seenVersion = save.NoticeVersion;
        string? load = loadNoticeShown ? null : LoadNotice(save);
        string? failure = save.SaveFailure == SaveFailureKind.None ? null : FailureNotice(save.SaveFailure);
        if (load is not null) loadNoticeShown = true;
        if (failure is null && shownFailure != SaveFailureKind.None && load is null)
        {
            // Saving works again: the failure notice has done its job.
            shownFailure = SaveFailureKind.None;
            SetVisible(false);
            return;
        }
        if (load is null && (failure is null || save.SaveFailure == shownFailure)) return;
        shownFailure = save.SaveFailure;
        NoticeText.Text = load is not null && failure is not null ? load + "\n" + failure : load ?? failure!;
        SetVisible(true);
    }

    static string? LoadNotice(SaveController save)
    {
        if (save.NewerSave is { } newer)
            return string.Format(Localization.Get("SaveNotice_NewerVersion"), newer.Version, Application.Version, newer.CopyPath);
        if (save.RestoredBackup is { } missing && save.SaveWasMissing)
            return string.Format(Localization.Get("SaveNotice_MissingBackupLoaded"), When(missing));
        if (save.RestoredBackup is { } backup)
            return string.Format(Localization.Get("SaveNotice_BackupLoaded"), When(backup),
                save.UnreadableCopyPath ?? save.DirectoryPath);
        if (save.UnreadableCopyPath is { } kept)
            return string.Format(Localization.Get("SaveNotice_Unreadable"), kept);
        if (save.LoadProblems.Count > 0)
            return string.Format(Localization.Get("SaveNotice_PartlyRead"), save.DamagedCopyPath ?? save.DirectoryPath);
        return null;
    }

    static string When(SaveBackup backup) => backup.SavedAtUtc.ToLocalTime().ToString("g", System.Globalization.CultureInfo.CurrentCulture);

    static string FailureNotice(SaveFailureKind kind) => string.Format(Localization.Get("SaveNotice_SaveFailed"), Localization.Get(kind switch
    {
        SaveFailureKind.DiskFull => "SaveNotice_DiskFull",
        SaveFailureKind.NoPermission => "SaveNotice_NoPermission",
        _ => "SaveNotice_DiskFault",
    }));

    void OnButtonClose() => SetVisible(false);

    void SetVisible(bool visible)
    {
        Canvas.Enabled = visible;
        if (RayCaster is not null) RayCaster.Enabled = visible;
    }
}
