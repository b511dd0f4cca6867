using ManureManor.Game;
using ManureManor.Game.DevTools;

namespace ManureManor.Tests.Ui;

/// <summary>The game started with --developer, and the developer panel pressed as a developer presses it.</summary>
public class DeveloperFixture : UiFixture
{
    public DeveloperFixture() => DeveloperMode.IsOn = true;

    protected static UIDeveloperPanelView DevPanel => UIDeveloperPanelView.Instance!;

    /// <summary>F9 until the panel is open, then a click on the cheat's button.</summary>
    protected void Press(string cheat)
    {
        OpenPanel();
        Click(DevPanel.CheatButton(cheat));
    }

    protected void OpenPanel()
    {
        if (!DevPanel.IsOpen) GameEntry.ToggleDeveloperPanel();
        Frames(1);
    }

    public override void Dispose()
    {
        DeveloperMode.IsOn = false;
        base.Dispose();
    }
}
