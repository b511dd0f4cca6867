/*
 * Lists the backups and kept copies of the save and replaces the current farm with a chosen one
 * after a confirmation. The view has two states, the list and the question, switched by ShowList
 * and Ask. A restore, a clipboard import and a dropped file all end in Ask, which stores the save
 * text in pending; only OnButtonYes hands it to FarmReplace, and ShowList discards it. Rows are a
 * fixed set of widgets that FillRows refills from disk, and a row's index doubles as the index of
 * its backup.
 */
using System.Globalization;
using ManureManor.Engine.Services;
using ManureManor.Game.Data.Loading;
using ManureManor.Game.Foundation.Boot;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// The saves, from the options: when the game last saved, every backup with its level, money and plots
/// (each can be restored), the damaged and unreadable copies kept beside the save, export and import,
/// and the data directory. Restoring and importing ask first, in the view itself, and keep the farm being
/// played as a backup; a save file dropped onto the window is offered for import here.
/// </summary>
public sealed class UISavesView : BaseView
{
    public Label SavedText = null!, DataText = null!, MessageText = null!, QuestionText = null!, EmptyText = null!;
    public Button CloseButton = null!, ExportButton = null!, ImportButton = null!, FolderButton = null!, YesButton = null!, NoButton = null!;
    public GameObject ListGroup = null!, ConfirmGroup = null!;
    public RectTransform ListContent = null!;
    public List<UISaveRow> Rows = new();
    /// <summary>Height of one row in the list, in canvas units.</summary>
    public float RowHeight;

    /// <summary>
    /// Replaced as a whole by each FillRows. Restore buttons look their backup up here at click
    /// time, so entry i must stay the backup shown in Rows[i].
    /// </summary>
    IReadOnlyList<SaveBackup> backups = [];
    (string Save, string What)? pending;
    /// <summary>
    /// The last text put on SavedText, so that Update assigns the label only when the wording
    /// changes.
    /// </summary>
    string shownSaved = "";

    protected override void Awake()
    {
        base.Awake();
        CloseButton.OnClick.AddListener(Hide);
        ExportButton.OnClick.AddListener(OnButtonExport);
        ImportButton.OnClick.AddListener(OnButtonImport);
        FolderButton.OnClick.AddListener(OnButtonFolder);
        YesButton.OnClick.AddListener(OnButtonYes);
        // No simply returns to the list, and ShowList drops the waiting save on the way.
        NoButton.OnClick.AddListener(ShowList);
        for (int i = 0; i < Rows.Count; i++)
        {
            // A for loop shares one variable among all its closures; without this copy every
            // button would pass the final value, Rows.Count.
            int index = i;
            Rows[i].RestoreButton.OnClick.AddListener(() => OnButtonRestore(index));
        }
    }

    public override void OnShow()
    {
        MessageText.Text = "";
        DataText.Text = Localization.Get("AboutView_Data") + "<br>" + Application.PersistentDataPath;
        ShowList();
    }

    protected override void Update()
    {
        // Taken before the visibility check, because a drop may be what opens this view. Of
        // several files dropped together only the first is offered.
        var dropped = Platform.FileDrops.Take();
        if (dropped.Count > 0) OnFileDropped(dropped[0]);
        if (IsVisible()) ShowSavedAgo();
    }

    void ShowSavedAgo()
    {
        // The file's own time: true across runs, and of a save written by a restore too.
        string? path = SaveController.Instance?.FilePath();
        // No path or no file gives null, the "not saved" text. Otherwise the age is cut down to
        // whole units: 59.9 s shows 59 seconds, 150 s shows 2 minutes, 7300 s shows 2 hours. A
        // file time ahead of the clock gives a negative age, shown as 0 seconds.
        string text = SavedAgo(path is not null && File.Exists(path) ? (DateTime.UtcNow - File.GetLastWriteTimeUtc(path)).TotalSeconds : null);
        if (text == shownSaved) return;
        shownSaved = text;
        SavedText.Text = text;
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
        // Forgetting the save here means a later Yes finds nothing to apply.
        pending = null;
        ConfirmGroup.SetActive(false);
        ListGroup.SetActive(true);
        FillRows();
    }

    void FillRows()
    {
        string dataDir = Application.PersistentDataPath;
        var cipher = SaveController.Instance?.Cipher;
        backups = SaveBackups.List(dataDir);
        var copies = SaveCopies.List(dataDir);
        // Counts the rows filled over both loops. Backups go first, so i equals used in the first
        // loop and the row number is the backup number. Whatever exceeds Rows.Count is not listed.
        int used = 0;
        for (int i = 0; i < backups.Count && used < Rows.Count; i++, used++)
        {
            // A null summary, from an unreadable backup or a missing cipher, shows the row as
            // damaged and without a restore button.
            var summary = cipher is null ? null : SaveFileReader.TrySummarise(backups[i].Path, cipher);
            string title = Localization.Get("SavesView_Backup") + " · " + DateText(backups[i].SavedAtUtc);
            if (summary is null) Rows[used].Show(title, Localization.Get("SavesView_UnreadableBackup"), damaged: true, restorable: false);
            else Rows[used].Show(title, FarmText(summary), damaged: false, restorable: true);
        }
        for (int i = 0; i < copies.Count && used < Rows.Count; i++, used++)
        {
            bool damaged = copies[i].Kind == SaveCopyKind.Damaged;
            Rows[used].Show(Localization.Get(damaged ? "SavesView_Damaged" : "SavesView_Unreadable") + " · " + DateText(copies[i].KeptAtUtc),
                Localization.Get(damaged ? "SavesView_DamagedNote" : "SavesView_UnreadableNote"), damaged: true, restorable: false);
        }
        // Hides rows left over from an earlier, longer list.
        for (int i = used; i < Rows.Count; i++) Rows[i].GameObject.SetActive(false);
        EmptyText.GameObject.SetActive(used == 0);
        if (used == 0) EmptyText.Text = Localization.Get("SavesView_NoBackups");
        // At least one row of height is kept, which leaves room for the empty text: 0 rows give 1
        // × RowHeight, 5 rows give 5 × RowHeight.
        ListContent.SizeDelta = new System.Numerics.Vector2(ListContent.SizeDelta.X, Math.Max(1, used) * RowHeight);
    }

    static string FarmText(SaveSummary s) => Localization.Format("SavesView_Farm", s.Level, s.Money.ToGoodString(), s.Plots);

    static string DateText(DateTime utc) => utc.ToLocalTime().ToString("d MMM HH:mm", Culture());

    static CultureInfo Culture()
    {
        // A language code the platform does not know as a culture must not stop the dates from
        // showing, so the invariant culture steps in.
        try { return CultureInfo.GetCultureInfo(Localization.Language); }
        catch (CultureNotFoundException) { return CultureInfo.InvariantCulture; }
    }

    public void OnButtonRestore(int index)
    {
        // The list may have become shorter since the button was hooked up, so the index is checked
        // at each click.
        if (index >= backups.Count || SaveController.Instance?.Cipher is not { } cipher) return;
        var backup = backups[index];
        try
        {
            // The text is read once and that same text is what Yes applies, so the farm described
            // in the question is the farm restored even if the file changes meanwhile.
            string text = SaveFiles.ReadText(backup.Path);
            using var doc = SaveFileReader.Open(text, cipher);
            var s = SaveSummary.Of(doc);
            Ask(Localization.Format("SavesView_RestoreQuestion", DateText(backup.SavedAtUtc), s.Level, s.Money.ToGoodString(), s.Plots), text, "the backup " + backup.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // Ask was not reached, so the list is still showing and only the message changes.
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
            // Must come before Offer: showing the view runs ShowList, which would clear a question
            // already asked.
            canvas.ChangeViewTo<UISavesView>();
        }
        Offer(cipher => SaveImport.FromFile(path, cipher, MaxLevel()));
    }

    void Offer(Func<SaveCipher, ImportCandidate> check)
    {
        // The check reports a refusal by throwing InvalidDataException; other exceptions are not
        // caught here and reach the caller.
        if (SaveController.Instance?.Cipher is not { } cipher) return;
        ImportCandidate c;
        try
        {
            c = check(cipher);
        }
        catch (InvalidDataException e)
        {
            Log.Warning("[SAVE] import refused: " + e.Message);
            // Also drops an earlier question, so a refused import cannot leave Yes pointing at an
            // older choice.
            ShowList();
            Tell(Localization.Format("SavesView_Refused", e.Message));
            return;
        }
        var s = c.Summary;
        string saved = s.SavedAt is { } at ? at.ToString("d MMM yyyy HH:mm", Culture()) : Localization.Get("SavesView_Unknown");
        string source = c.FileName ?? Localization.Get("SavesView_Clipboard");
        // The version comes from the candidate, then from its summary, and last as the word for
        // unknown.
        Ask(Localization.Format("SavesView_ImportQuestion", source, s.Level, s.Money.ToGoodString(), s.Plots, saved, c.GameVersion ?? s.Version ?? Localization.Get("SavesView_Unknown")),
            c.EncryptedSave, "the farm imported from " + (c.FileName ?? "the clipboard"));
    }

    static int MaxLevel() => GameContent.Shipped.RequiredLevelGold.MaxLevel;

    void Ask(string question, string save, string what)
    {
        // Replaces any save already waiting; only the latest question can be answered.
        pending = (save, what);
        QuestionText.Text = question;
        MessageText.Text = "";
        ListGroup.SetActive(false);
        ConfirmGroup.SetActive(true);
    }

    public void OnButtonYes()
    {
        if (pending is not { } p) return;
        // On success the view closes. On false it stays open, back on the list with the reason.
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
            Tell(Localization.Format("SavesView_Exported", Path.GetRelativePath(Application.PersistentDataPath, file)));
            // Reads the directory again so that the rows match what is on disk after the export.
            FillRows();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning("[SAVE] export failed: " + e.Message);
            Tell(e.Message);
        }
    }

    public void OnButtonFolder() => Application.FolderOpener(Application.PersistentDataPath);

    void Tell(string text) => MessageText.Text = text;

    /// <summary>The question shown while a restore or an import waits for Yes; null when none waits.</summary>
    public string? PendingQuestion => pending is null ? null : QuestionText.Text;
}
