using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using ManureManor.Game.Media;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>The version, the keys, the licences of what the game is built with, and where its data lives.</summary>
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
        DataText.Text = Localization.Get("AboutView_Data") + "<br>" + Application.PersistentDataPath;
    }
}
