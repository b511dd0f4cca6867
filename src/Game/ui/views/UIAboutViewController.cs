using ManureManor.Engine.Core;
using ManureManor.Engine.UI;
using ManureManor.Game.Economy;
using ManureManor.Game.Media;
using ManureManor.Game.UI.Framework;

namespace ManureManor.Game.UI.Views;

/// <summary>The version, the keys, the licences of what the game is built with, where its data lives, and whether the farm was played with cheats.</summary>
public sealed class UIAboutViewController : BaseView
{
    public Label versionText = null!, keysText = null!, licencesText = null!, dataText = null!;
    public Button closeButton = null!;

    protected override void Awake()
    {
        base.Awake();
        closeButton.OnClick.AddListener(Hide);
    }

    public override void OnShow()
    {
        versionText.Text = "Manure Manor " + Application.Version;
        keysText.Text = Localization.Get("AboutView_Keys");
        licencesText.Text = Localization.Get("AboutView_Licences");
        dataText.Text = Localization.Get("AboutView_Data") + "<br>" + Application.PersistentDataPath
            + (GameController.Instance is { PlayedWithCheats: true } ? "<br>" + Localization.Get("AboutView_PlayedWithCheats") : "");
    }
}
