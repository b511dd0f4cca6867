using ManureManor.Engine.Services;

namespace ManureManor.Game.UI.Views;

/// <summary>
/// A screen of the local game-services profile: it opens when the profile asks for it and refreshes on show.
/// The request is hooked and unhooked with the view's life, in one pair.
/// </summary>
public abstract class UIProfileScreenView : BaseView
{
    public Button? CloseButton;
    LocalGameServices? profile;

    protected abstract void Hook(LocalGameServices profile, bool on);
    public abstract void Refresh();

    protected override void Awake()
    {
        base.Awake();
        CloseButton?.OnClick.AddListener(Hide);
        profile = Platform.GameServices as LocalGameServices;
        if (profile is not null) Hook(profile, true);
    }

    protected override void OnDestroy()
    {
        if (profile is not null) Hook(profile, false);
    }

    public override void OnShow() => Refresh();
}
