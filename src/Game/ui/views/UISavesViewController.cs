/*
 * Shows what can be brought back in place of the current farm, and brings it back once the player
 * agrees. Control runs in two steps: OnButtonRestore and Offer check a save and pass its text to
 * Ask, which parks it in pending and swaps the list for the question; OnButtonYes then gives it to
 * FarmReplace, while No goes to ShowList and drops it. Update works beside this, taking dropped
 * files and keeping the age of the last save current. The list is rebuilt from the data directory
 * by FillRows into a fixed number of rows.
 */
using System.Globalization;
using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Engine.UI;
using ManureManor.Game.Data.Loading;
using ManureManor.Game.Foundation;
using ManureManor.Game.Foundation.Boot;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.Media;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The saves, from the options: when the game last saved, every backup with its level, money and plots
/// (each can be restored), the damaged and unreadable copies kept beside the save, export and import,
/// and the data directory. Restoring and importing ask first, in the view itself, and keep the farm being
/// played as a backup; a save file dropped onto the window is offered for import here.
/// </summary>
public sealed class UISavesViewController : BaseView
{
    public Label savedText = null!, dataText = null!, messageText = null!, questionText = null!, emptyText = null!;
    public Button closeButton = null!, exportButton = null!, importButton = null!, folderButton = null!, yesButton = null!, noButton = null!;
    public GameObject listGroup = null!, confirmGroup = null!;
    public RectTransform listContent = null!;
    public List<UISaveRow> rows = new();
    /// <summary>Height of one row in the list, in canvas units.</summary>
    public float rowHeight;

    /// <summary>
    /// Shares its numbering with the rows: the restore button of row i acts on entry i. FillRows
    /// swaps in a new list each time, so an index means something only against the latest fill.
    /// </summary>
    IReadOnlyList<SaveBackup> backups = [];
    (string Save, string What)? pending;
    /// <summary>
    /// Remembers the label's current wording. Update calls ShowSavedAgo repeatedly while the view
    /// is visible, and most calls give the same text.
    /// </summary>
    string shownSaved = "";

    /// <summary>The backups as the list shows them, newest first.</summary>
    public IReadOnlyList<SaveBackup> Backups => backups;

    protected override void Awake()
    {
        base.Awake();
        closeButton.OnClick.AddListener(Hide);
        exportButton.OnClick.AddListener(OnButtonExport);
        importButton.OnClick.AddListener(OnButtonImport);
        folderButton.OnClick.AddListener(OnButtonFolder);
        yesButton.OnClick.AddListener(OnButtonYes);
        noButton.OnClick.AddListener(ShowList);
        for (int i = 0; i < rows.Count; i++)
        {
            // The listener runs long after the loop has ended, so it needs its own copy; the
            // shared i would by then equal rows.Count.
            int index = i;
            rows[i].restoreButton.OnClick.AddListener(() => OnButtonRestore(index));
        }
    }

    public override void OnShow()
    {
        // Cleared here because ShowList leaves the message alone, and a result from the last visit
        // would otherwise still show.
        messageText.Text = "";
        dataText.Text = Localization.Get("AboutView_Data") + "<br>" + Application.PersistentDataPath;
        ShowList();
    }

    protected override void Update()
    {
        // Runs whether or not the view is visible, since OnFileDropped can open the view for a
        // file. Files after the first are ignored.
        var dropped = Platform.FileDrops.Take();
        if (dropped.Count > 0) OnFileDropped(dropped[0]);
        if (IsVisible()) ShowSavedAgo();
    }

    void ShowSavedAgo()
    {
        // The file's own time: true across runs, and of a save written by a restore too.
        string? path = SaveController.Instance?.FilePath();
        // The age in seconds picks the unit in SavedAgo, and fractions are cut off: 45.9 becomes
        // 45 seconds, 3599 becomes 59 minutes, 3600 becomes 1 hour. A missing file passes null,
        // and a time in the future is raised to 0 seconds.
        string text = SavedAgo(path is not null && File.Exists(path) ? (DateTime.UtcNow - File.GetLastWriteTimeUtc(path)).TotalSeconds : null);
        if (text == shownSaved) return;
        shownSaved = text;
        savedText.Text = text;
    }

    /// <summary>"Saved 12 s ago", "Saved 3 min ago", "Saved 2 h ago", or "Not saved yet".</summary>
    public static string SavedAgo(double? seconds) => seconds switch
    {
        null => Localization.Get("SavesView_NotSaved"),
        < 60 => Localization.Format("SavesView_SavedSeconds", (int)Math.Max(0, seconds.Value)),
        < 3600 => Localization.Format("SavesView_SavedMinutes", (int)(seconds.Value / 60)),
        _ => Localization.Format("SavesView_SavedHours", (int)(seconds.Value / 3600)),
    };

    public void ShowList()
    {
        // Every return to the list cancels the waiting save; OnButtonYes does nothing while this
        // is null.
        pending = null;
        confirmGroup.SetActive(false);
        listGroup.SetActive(true);
        FillRows();
    }

    void FillRows()
    {
        string dataDir = Application.PersistentDataPath;
        var cipher = SaveController.Instance?.Cipher;
        backups = SaveBackups.List(dataDir);
        var copies = SaveCopies.List(dataDir);
        // Carries on from the first loop into the second. With 10 rows, 4 backups and 3 copies,
        // backups take rows 0 to 3, copies 4 to 6, and rows 7 to 9 are hidden. Backups must stay
        // first, or row and backup numbers would drift apart.
        int used = 0;
        for (int i = 0; i < backups.Count && used < rows.Count; i++, used++)
        {
            // Without a cipher no backup can be summarised, so each is shown as unreadable and
            // offers no restore.
            var summary = cipher is null ? null : SaveFileReader.TrySummarise(backups[i].Path, cipher);
            string title = Localization.Get("SavesView_Backup") + " · " + DateText(backups[i].SavedAtUtc);
            if (summary is null) rows[used].Show(title, Localization.Get("SavesView_UnreadableBackup"), damaged: true, restorable: false);
            else rows[used].Show(title, FarmText(summary), damaged: false, restorable: true);
        }
        // Copies are shown for information only: none gets a restore button, and they use just the
        // rows the backups left free.
        for (int i = 0; i < copies.Count && used < rows.Count; i++, used++)
        {
            bool damaged = copies[i].Kind == SaveCopyKind.Damaged;
            rows[used].Show(Localization.Get(damaged ? "SavesView_Damaged" : "SavesView_Unreadable") + " · " + DateText(copies[i].KeptAtUtc),
                Localization.Get(damaged ? "SavesView_DamagedNote" : "SavesView_UnreadableNote"), damaged: true, restorable: false);
        }
        // Rows are reused between fills, so those not needed this time must be switched off.
        for (int i = used; i < rows.Count; i++) rows[i].GameObject.SetActive(false);
        emptyText.GameObject.SetActive(used == 0);
        if (used == 0) emptyText.Text = Localization.Get("SavesView_NoBackups");
        // The height follows the number of used rows and the width is kept. An empty list still
        // gets the height of one row, for the empty text.
        listContent.SizeDelta = new System.Numerics.Vector2(listContent.SizeDelta.X, Math.Max(1, used) * rowHeight);
    }

    static string FarmText(SaveSummary s) => Localization.Format("SavesView_Farm", s.Level, s.Money.ToGoodString(), s.Plots);

    static string DateText(DateTime utc) => utc.ToLocalTime().ToString("d MMM HH:mm", Culture());

    static CultureInfo Culture()
    {
        // GetCultureInfo throws on a name it does not accept; dates then use the invariant format
        // instead of breaking the list.
        try { return CultureInfo.GetCultureInfo(Localization.Language); }
        catch (CultureNotFoundException) { return CultureInfo.InvariantCulture; }
    }

    public void OnButtonRestore(int index)
    {
        // Guards against an index beyond the latest list, and against a missing cipher, without
        // which the save cannot be opened.
        if (index >= backups.Count || SaveController.Instance?.Cipher is not { } cipher) return;
        var backup = backups[index];
        try
        {
            // Ask receives this text, not the path, so Yes applies exactly what was checked and
            // described, even if the backup file is gone by then.
            string text = File.ReadAllText(backup.Path);
            using var doc = SaveFileReader.Open(text, cipher);
            var s = SaveSummary.Of(doc);
            Ask(Localization.Format("SavesView_RestoreQuestion", DateText(backup.SavedAtUtc), s.Level, s.Money.ToGoodString(), s.Plots), text, "the backup " + backup.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // A failed read or check leaves the list in place, with the reason under it.
            Tell(Localization.Get("SavesView_UnreadableBackup") + ": " + e.Message);
        }
    }

    public void OnButtonImport() => Offer(cipher => SaveImport.FromText(Platform.Clipboard.GetText(), cipher, MaxLevel()));

    /// <summary>A file or folder dropped onto the window; offered here, or refused while another window is open.</summary>
    public void OnFileDropped(string path)
    {
        if (!IsVisible())
        {
            var canvas = CanvasController.Instance;
            if (canvas is null) return;
            // No window opens over another one.
            if (canvas.IsAnyViewVisible())
            {
                UIToastViewController.Instance?.ShowInfo(Localization.Get("SavesView_CloseFirst"));
                return;
            }
            // The order matters: opening the view ends in ShowList, which resets pending, so the
            // question may only be asked afterwards.
            canvas.ChangeViewTo<UISavesViewController>();
        }
        Offer(cipher => SaveImport.FromFile(path, cipher, MaxLevel()));
    }

    void Offer(Func<SaveCipher, ImportCandidate> check)
    {
        // Shared by clipboard and file imports, which differ only in the check they pass. Without
        // a cipher nothing can be checked and the call ends silently.
        if (SaveController.Instance?.Cipher is not { } cipher) return;
        ImportCandidate c;
        try
        {
            c = check(cipher);
        }
        catch (InvalidDataException e)
        {
            Log.Warning("[SAVE] import refused: " + e.Message);
            // If a question was open, it is cancelled too, so the refusal message never stands
            // beside a Yes for some other save.
            ShowList();
            Tell(Localization.Format("SavesView_Refused", e.Message));
            return;
        }
        var s = c.Summary;
        // The save time is optional in a summary, so an import without one still gets its
        // question.
        string saved = s.SavedAt is { } at ? at.ToString("d MMM yyyy HH:mm", Culture()) : Localization.Get("SavesView_Unknown");
        Ask(Localization.Format("SavesView_ImportQuestion", c.Source, s.Level, s.Money.ToGoodString(), s.Plots, saved, c.GameVersion ?? Localization.Get("SavesView_Unknown")),
            c.EncryptedSave, "the farm imported from " + c.Source);
    }

    /// <summary>
    /// The highest level of the shipped content, handed to the import checks along with the cipher.
    /// </summary>
    static int MaxLevel() => GameContent.Shipped.RequiredLevelGold.MaxLevel;

    void Ask(string question, string save, string what)
    {
        // The only place that sets pending. The save text and its description are stored together,
        // so Yes cannot combine one save with the description of another.
        pending = (save, what);
        questionText.Text = question;
        messageText.Text = "";
        listGroup.SetActive(false);
        confirmGroup.SetActive(true);
    }

    public void OnButtonYes()
    {
        if (pending is not { } p) return;
        // False means the farm was not replaced: the list returns with a message, and trying again
        // means choosing the save again, because ShowList has dropped it.
        if (FarmReplace.With(p.Save, p.What))
        {
            Hide();
            return;
        }
        ShowList();
        Tell(Localization.Get("SavesView_NotKept"));
    }

    public void OnButtonExport()
    {
        if (SaveController.Instance is not { } save) return;
        try
        {
            string file = FarmExport.Run(save);
            // The path is shown relative to the data directory, which the view already displays in
            // full.
            Tell(Localization.Format("SavesView_Exported", Path.GetRelativePath(Application.PersistentDataPath, file)));
            FillRows();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[SAVE] export failed: " + e.Message);
            Tell(e.Message);
        }
    }

    public void OnButtonFolder() => Application.FolderOpener(Application.PersistentDataPath);

    void Tell(string text) => messageText.Text = text;

    /// <summary>The question shown while a restore or an import waits for Yes; null when none waits.</summary>
    public string? PendingQuestion => pending is null ? null : questionText.Text;
}
