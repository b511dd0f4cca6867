namespace ManureManor.Game.DailyRewards;

/// <summary>
/// One entry of the daily list: a special animal or a poop skin, shown with its picture and name when owned
/// and as a padlock when not.
/// Raising: DailyListItemEvent.ListItemPoopClicked or ListItemAnimalClicked (payload: the entry's Guid).
/// </summary>
public sealed class DailyListItem : Component
{
    public Image icon = null!;
    public Image iconLocked = null!;
    public Label lockedText = null!;
    public Label nameText = null!;
    public bool isPoopDaily;
    public Button Button = null!;
    /// <summary>The ring around the skin in wear; skins only.</summary>
    public GameObject? SelectedMark;

    public string Guid { get; private set; } = "";
    public bool IsLocked { get; private set; } = true;

    protected override void Awake() => Button.OnClick.AddListener(OnButtonClick);

    public void SetId(string guid) => Guid = guid;

    public void SetIcon(Sprite? sprite) => icon.Sprite = sprite;

    public void SetName(string value) => nameText.Text = value;

    public void SetIsLocked(bool locked)
    {
        IsLocked = locked;
        icon.Enabled = !locked;
        iconLocked.Enabled = locked;
        lockedText.GameObject.SetActive(locked);
        nameText.GameObject.SetActive(!locked);
    }

    public void SetSelected(bool selected) => SelectedMark?.SetActive(selected);

    public void OnButtonClick()
    {
        if (isPoopDaily) EventsController.TriggerEvent(DailyListItemEvent.ListItemPoopClicked, Guid);
        else EventsController.TriggerEvent(DailyListItemEvent.ListItemAnimalClicked, Guid);
    }
}
