/*
 * Builds the options popup and four smaller ones: new farm, about, keys and comfort. Each public
 * method makes a PopupFrame, which supplies the canvas, panel, close button and view, then places
 * the widgets on the panel and stores them in the view's fields. Page, Marked, Toggle and Slider
 * keep the repeated pieces alike. The smaller popups sit two sort orders above the options, so
 * they show over it when opened from there. No handlers are attached here; that is left to the
 * views.
 */
using ManureManor.Game.UI.Views;
using ManureManor.Game.UI.Widgets;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>
/// The options popup, top to bottom: the three switches, the two volume sliders, full screen and language, the pages
/// it opens (comfort, statistics, saves, about, achievements, the leaderboard), the links out of the game (rating and
/// mail), then a new farm on its own; and the popups it opens.
/// </summary>
public static class OptionsViewBuilder
{
    public static void BuildOptions()
    {
        // All rows are placed by hand from the panel's top, so a new row means shifting those
        // below it and raising the height of 1700.
        var f = new PopupFrame<UIOptionsViewController>("UIOptionsView", Localization.Get("OptionsView_Title"), new Vector2(940, 1700));
        var v = f.View;
        v.CloseButton = f.Close!;
        // The switches stand 280 apart and their captions are 270 wide, so a wider caption would
        // run into its neighbour.
        v.btnAudio = Toggle(f.P, "Audio", -280, Localization.Get("OptionsView_Sound"), UiSprites.SoundOn);
        v.btnNotifications = Toggle(f.P, "Notifications", 0, Localization.Get("OptionsView_Notifications"), UiSprites.BellOn);
        v.btnVibrations = Toggle(f.P, "Vibrations", 280, Localization.Get("OptionsView_Vibrations"), UiSprites.VibrateOn);
        // The view keeps both pictures of each switch so that it can swap them. The On picture
        // here is the same one Toggle started with, so a switch looks on until the view sets it.
        v.audioEnabled = S(UiSprites.SoundOn); v.audioDisabled = S(UiSprites.SoundOff);
        v.notifiEnabled = S(UiSprites.BellOn); v.notifiDisabled = S(UiSprites.BellOff);
        v.vibrationsEnabled = S(UiSprites.VibrateOn); v.vibrationsDisabled = S(UiSprites.VibrateOff);

        // The sliders are 120 apart, which leaves 36 units between the 84-high knobs.
        v.MusicSlider = Slider(f.P, "Music", -520, Localization.Get("OptionsView_Music"));
        v.EffectsSlider = Slider(f.P, "Effects", -640, Localization.Get("OptionsView_Effects"));

        // A button's colour says where it leads, and its mark says it again: orange changes a setting here and
        // now, green with a chevron opens a page of the game, blue with an arrow out of a box leaves the game,
        // red with a warning sign starts what cannot be undone.
        (v.BtnFullScreen, v.FullScreenText) = TextButton(f.P, "FullScreenButton", Skin.Orange, Localization.Get("OptionsView_FullScreen"), Top, new Vector2(-205, -790), new Vector2(390, 130), 44);
        (v.BtnLanguage, v.LanguageText) = TextButton(f.P, "LanguageButton", Skin.Orange, "", Top, new Vector2(205, -790), new Vector2(390, 130), 44);

        // The pages stand in two columns: centres at ±205 with a width of 390 leave 20 units in
        // the middle, and rows 150 apart with a height of 130 leave 20 between them.
        v.BtnComfort = Page(f.P, "ComfortButton", "OptionsView_Comfort", -205, -950);
        v.BtnStatistics = Page(f.P, "StatisticsButton", "OptionsView_Statistics", 205, -950);
        v.BtnSaves = Page(f.P, "SavesButton", "OptionsView_Saves", -205, -1100);
        v.BtnAbout = Page(f.P, "AboutButton", "OptionsView_About", 205, -1100);
        v.BtnAchievements = Page(f.P, "AchievementsButton", "OptionsView_Achievements", -205, -1250);
        v.BtnLeaderboard = Page(f.P, "LeaderboardButton", "OptionsView_Leaderboard", 205, -1250);

        // The two links that leave the game share a parent held by the view, so they can be shown
        // or hidden together. Inside it, -65 is half its height of 130, which makes the buttons
        // fill it from top to bottom.
        v.MoreButtons = Rect(f.P, "MoreButtons", Top, new Vector2(0, -1355), new Vector2(820, 130));
        v.BtnRate = Marked(v.MoreButtons.Transform, "RateButton", Skin.Blue, UiSprites.MarkLink, "OptionsView_Rate", new Vector2(-205, -65), 390);
        v.BtnMail = Marked(v.MoreButtons.Transform, "MailButton", Skin.Blue, UiSprites.MarkLink, "OptionsView_Support", new Vector2(205, -65), 390);

        v.BtnNewFarm = Marked(f.P, "NewFarmButton", Skin.Red, UiSprites.MarkWarning, "OptionsView_NewFarm", new Vector2(0, -1590), 560);
    }

    public static void BuildNewFarm()
    {
        // Without a close button f.Close is null, so this view gets only Yes and No as its ways
        // out.
        var f = new PopupFrame<UINewFarmView>("UINewFarmView", Localization.Get("NewFarmView_Title"), new Vector2(900, 700), LevelUi.PopupOrder + 2, closeButton: false);
        f.View.QuestionText = Label(f.P, "Question", "", Middle, new Vector2(0, 70), new Vector2(780, 260), 46, onArt: false);
        (f.View.YesButton, _) = TextButton(f.P, "YesButton", Skin.Red, Localization.Get("Global_Yes"), Bottom, new Vector2(-200, 130), new Vector2(340, 150));
        (f.View.NoButton, _) = TextButton(f.P, "NoButton", Skin.Green, Localization.Get("Global_No"), Bottom, new Vector2(200, 130), new Vector2(340, 150));
    }

    public static void BuildAbout()
    {
        var f = new PopupFrame<UIAboutView>("UIAboutView", Localization.Get("AboutView_Title"), new Vector2(940, 1000), LevelUi.PopupOrder + 2);
        var v = f.View;
        v.CloseButton = f.Close!;
        // The four texts start empty and have fixed bands, the last ending 860 below the top of a
        // 1000-high panel. Text longer than its band has no room to push the next one down.
        v.VersionText = Label(f.P, "Version", "", Top, new Vector2(0, -170), new Vector2(800, 80), 54, onArt: false);
        v.KeysText = Label(f.P, "Keys", "", Top, new Vector2(0, -300), new Vector2(820, 120), 38, onArt: false);
        v.LicencesText = Label(f.P, "Licences", "", Top, new Vector2(0, -500), new Vector2(820, 220), 36, onArt: false);
        v.DataText = Label(f.P, "Data", "", Top, new Vector2(0, -760), new Vector2(820, 200), 32, onArt: false);
    }

    public static void BuildKeys()
    {
        var f = new PopupFrame<UIKeysView>("UIKeysView", Localization.Get("KeysView_Title"), new Vector2(940, 770), LevelUi.PopupOrder + 2);
        f.View.CloseButton = f.Close!;
        // Centred at -395 with a height of 510, the list runs from 140 to 650 below the panel's
        // top, clear of the title; a longer list needs both the band and the panel made higher.
        f.View.KeysText = Label(f.P, "Keys", "", Top, new Vector2(0, -395), new Vector2(860, 510), 36, onArt: false, TextAlignment.Left);
    }

    public static void BuildComfort()
    {
        // The lowest row, number 7, is centred at -230 - 150 × 7 = -1280 and ends at -1343, so 77
        // units stay free at the bottom. Another row needs a higher panel.
        var f = new PopupFrame<UIComfortView>("UIComfortView", Localization.Get("ComfortView_Title"), new Vector2(940, 1420), LevelUi.PopupOrder + 2);
        var v = f.View;
        v.CloseButton = f.Close!;
        (Button, Label) Row(string name, int i, Skin skin) =>
            TextButton(f.P, name, skin, "", Top, new Vector2(0, -230 - 150 * i), new Vector2(800, 126), 42);
        (v.BtnMotion, v.MotionText) = Row("MotionButton", 0, Skin.Orange);
        (v.BtnTextSize, v.TextSizeText) = Row("TextSizeButton", 1, Skin.Orange);
        (v.BtnNotation, v.NotationText) = Row("NotationButton", 2, Skin.Orange);
        (v.BtnMute, v.MuteText) = Row("MuteButton", 3, Skin.Orange);
        // The caption takes the place of row 4, whose centre would be at -830, and that is why the
        // row numbers jump from 3 to 5.
        Label(f.P, "NotifyCaption", Localization.Get("ComfortView_NotifyCaption"), Top, new Vector2(0, -845), new Vector2(800, 70), 40, onArt: false);
        (v.BtnNotifyDaily, v.NotifyDailyText) = Row("NotifyDailyButton", 5, Skin.Blue);
        (v.BtnNotifyBoosts, v.NotifyBoostsText) = Row("NotifyBoostsButton", 6, Skin.Blue);
        (v.BtnNotifyLevelUp, v.NotifyLevelUpText) = Row("NotifyLevelUpButton", 7, Skin.Blue);
    }

    /// <summary>
    /// Shorthand for the green buttons that open a page of the game: it fixes the skin, the mark
    /// and the column width of 390.
    /// </summary>
    static Button Page(Transform panel, string name, string textKey, float x, float y) =>
        Marked(panel, name, Skin.Green, UiSprites.MarkView, textKey, new Vector2(x, y), 390);

    /// <summary>A button of the panel with its mark at the right end, the text kept clear of it.</summary>
    static Button Marked(Transform parent, string name, Skin skin, string mark, string textKey, Vector2 position, float width)
    {
        var (button, label) = TextButton(parent, name, skin, Localization.Get(textKey), Top, position, new Vector2(width, 130), 40);
        Image(ContentOf(button), "Mark", mark, Right, new Vector2(-46, 4), new Vector2(52, 52));
        // The mark covers 20 to 72 units from the right edge, so ending the text at 80 leaves 8
        // between them. Enlarging or moving the mark means changing this offset too.
        label.RectTransform.OffsetMax = new Vector2(-80, -12);
        return button;
    }

    static Button Toggle(Transform panel, string name, float x, string caption, string icon)
    {
        var b = Button(panel, name, Skin.Round, Top, new Vector2(x, -250), new Vector2(190, 190), greyWhenDisabled: false);
        // The switch's picture is its first child's image, so the icon goes in front of the pressed-look content.
        var iconImage = Image(b.Transform, "Icon", icon, Middle, new Vector2(0, 8), new Vector2(114, 114));
        // Must come after the icon is made, since the button already has its content child by then
        // and that would otherwise stay first.
        iconImage.Transform.SetAsFirstSibling();
        Label(panel, name + "Caption", caption, Top, new Vector2(x, -390), new Vector2(270, 70), 40, onArt: false);
        return b;
    }

    /// <summary>
    /// Makes a caption and, to its right, a track with a fill and a knob, then puts UIVolumeSlider
    /// on the track and gives it the three parts.
    /// </summary>
    static UIVolumeSlider Slider(Transform panel, string name, float y, string caption)
    {
        Label(panel, name + "Caption", caption, Top, new Vector2(-300, y), new Vector2(220, 80), 42, onArt: false, TextAlignment.Left);
        var track = Image(panel, name + "Slider", UiSprites.BarTrack, Top, new Vector2(110, y), new Vector2(560, 64), sliced: true);
        track.PreserveAspect = false;
        // The slider component sits on the track, so the track itself has to be hit by the
        // pointer.
        track.RaycastTarget = true;
        var fillImage = Image(Fill(track.Transform, "Fill", 9), UiSprites.BarFill);
        fillImage.PreserveAspect = false;
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        // The knob starts at the track's left end with its pivot in the middle, so its position is
        // that of its centre. It is 84 high on a track of 64 and stands out 10 units above and
        // below.
        var knobRect = Rect(track.Transform, "Knob", Left, Vector2.Zero, new Vector2(84, 84), Middle);
        Image(knobRect, UiSprites.ButtonRound);
        var slider = track.GameObject.AddComponent<UIVolumeSlider>();
        slider.Track = track.RectTransform;
        slider.Knob = knobRect;
        slider.Fill = fillImage;
        return slider;
    }
}
