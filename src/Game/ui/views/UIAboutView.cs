namespace ManureManor.Game.UI.Views;

/// <summary>The version, the keys, the licences of what the game is built with, where its data lives, and whether the farm was played with cheats.</summary>
public sealed class UIAboutView : BaseView
{
    public Label VersionText = null!, KeysText = null!, LicencesText = null!, DataText = null!;
    public Button CloseButton = null!;

    protected override void Awake()
    {
        base.Awake();
        CloseButton.OnClick.AddListener(Hide);
    }

    public override void OnShow()
    {
        VersionText.Text = "Manure Manor " + Application.Version;
        KeysText.Text = Localization.Get("AboutView_Keys");
        LicencesText.Text = Localization.Get("AboutView_Licences");
        DataText.Text = Localization.Get("AboutView_Data") + "<br>" + Application.PersistentDataPath
            + (GameController.Instance is { PlayedWithCheats: true } ? "<br>" + Localization.Get("AboutView_PlayedWithCheats") : "");
    }
}
