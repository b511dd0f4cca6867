using ManureManor.Engine.Audio;
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.Media;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>The desktop's options: a new farm only after Yes and never without a copy of the old one; settings that survive a restart.</summary>
public class DesktopOptionsTests : UiFixture
{
    [Fact]
    public void NewFarmAsksFirstKeepsACopyAndStartsAfreshOnlyAfterYes()
    {
        Boot();
        Game.AddMoney(5_000, false, false);
        Farms.Farms[0].Level = 9;
        UITopViewController.Instance!.OnButtonOptions();
        var options = View<UIOptionsViewController>();
        Click(options.BtnNewFarm);
        var confirm = View<UINewFarmView>();
        Assert.True(confirm.IsVisible());
        Assert.Contains("5,000", confirm.QuestionText.Text);
        Assert.Contains("1 plots", confirm.QuestionText.Text);
        // Coins earned while it asks are lost too, so the question names them.
        Game.AddMoney(1_000, false, false);
        Frames(2);
        Assert.Contains("6,000", confirm.QuestionText.Text);

        // No keeps the farm as it is.
        Click(confirm.NoButton);
        Assert.False(confirm.IsVisible());
        Assert.Equal(9, Farms.Farms[0].Level);
        string saveDir = Path.Combine(DataDir, "save");
        Assert.Empty(Directory.Exists(saveDir) ? Directory.GetFiles(saveDir, "data.dat.before-new-farm-*") : []);

        UITopViewController.Instance!.OnButtonOptions();
        Click(View<UIOptionsViewController>().BtnNewFarm);
        Click(View<UINewFarmView>().YesButton);
        StepUntil(() => FarmsController() is { } f && f.Farms.Count > 0 && f.Farms[0].Level == 1 && Game.Money < 5_000, 10, "a new farm");
        var copies = Directory.GetFiles(saveDir, "data.dat.before-new-farm-*");
        Assert.Single(copies);
        // The copy is the old farm, readable by the game's own cipher.
        string old = SaveController.Instance!.Cipher!.Decrypt(File.ReadAllText(copies[0]));
        Assert.Contains("\"Level\":9", old.Replace(" ", ""), StringComparison.Ordinal);
        // Asked for: the old farm's backups stay where they are and none is loaded in the new farm's place.
        Assert.NotEmpty(SaveBackups.List(DataDir));
        Assert.Null(SaveController.Instance.RestoredBackup);
        Assert.False(SaveController.Instance.SaveWasMissing);
    }

    static ManureManor.Game.Economy.FarmsController? FarmsController() => ManureManor.Game.Economy.FarmsController.Instance;

    [Fact]
    public void PressingAlongAVolumeSliderSetsThatVolumeInTenths()
    {
        Boot();
        UITopViewController.Instance!.OnButtonOptions();
        var view = View<UIOptionsViewController>();
        Frames(40);
        var track = view.MusicSlider.Track;
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        track.GetWorldCorners(c);
        // 32 % of the way along reads as 0.3.
        var at = new System.Numerics.Vector2(c[0].X + (c[2].X - c[0].X) * 0.32f, (c[0].Y + c[2].Y) * 0.5f);
        TapScreen(at);
        Assert.Equal(0.3f, OptionsController.Instance!.MusicVolume, 3);
        Assert.Equal(0.3f, Audio.MusicVolume, 3);
        Assert.Equal(1f, OptionsController.Instance!.EffectsVolume);
        Audio.MusicVolume = 1f;
    }

    [Fact]
    public void VolumesAndLanguageSurviveARestart()
    {
        Boot();
        var o = OptionsController.Instance!;
        o.MusicVolume = 0.3f;
        o.EffectsVolume = 0.7f;
        o.Language = "de";
        Assert.Equal(0.3f, Audio.MusicVolume);
        Assert.Equal("Optionen", View<UIOptionsViewController>().Canvas!.GameObject.GetComponentsInChildren<ManureManor.Engine.UI.Label>(true).First(l => l.Name == "Title").Text);

        Runtime.SetPaused(true);
        Runtime.Dispose();
        Runtime = null!;
        Application.SystemLanguage = "en";
        Audio.MusicVolume = Audio.EffectsVolume = 1f;
        Localization.Reset();
        Boot();
        o = OptionsController.Instance!;
        Assert.Equal(0.3f, o.MusicVolume);
        Assert.Equal(0.7f, Audio.EffectsVolume);
        Assert.Equal("de", Localization.Language);
        Audio.MusicVolume = Audio.EffectsVolume = 1f;
    }
}
