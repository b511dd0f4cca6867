/*
 * Builds the level-up popup and, through one generic method, the boost popups. Each method creates
 * a PopupFrame, places labels, pictures and buttons on its panel, then hands the parts that change
 * or react to the frame's view. The methods share no state and differ in how closing is wired:
 * level-up binds the close button to Hide itself, while a boost passes the button to its view.
 */
using ManureManor.Game.UI.Views;
using ManureManor.Game.UI.Widgets;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>The level-up popup and the two boost popups: a free choice and a bigger one for a sponsored break.</summary>
public static class RewardViewsBuilder
{
    public static void BuildLevelUp()
    {
        var f = new PopupFrame<UILevelUpViewController>("UILevelUpView", Localization.Get("LevelUpView_Title"), new Vector2(940, 980));
        var v = f.View;
        f.Close!.OnClick.AddListener(v.Hide);
        Label(f.P, "Congrats", Localization.Get("LevelUpView_Congrats"), Top, new Vector2(0, -150), new Vector2(800, 80), 58, onArt: false);
        Label(f.P, "Subtitle", Localization.Get("LevelUpView_Subtitle"), Top, new Vector2(0, -225), new Vector2(800, 60), 40, onArt: false);
        var rays = Image(f.P, "Rays", UiSprites.Rays, Middle, new Vector2(0, 40), new Vector2(420, 420));
        rays.GameObject.AddComponent<ScaleTween>().punch = new Vector3(0.06f);
        Image(f.P, "Star", UiSprites.LevelStar, Middle, new Vector2(0, 40), new Vector2(240, 240));

        // The caption is built empty and its label is looked up by the child name "Text", so the
        // view can fill in the wording later. Renaming that child in TextButton breaks the lookup
        // here, and the ! keeps the compiler quiet about it. The two buttons are 400 wide and
        // centred at -220 and 220, which leaves a gap of 40 between them.
        var (free, _) = TextButton(f.P, "FreeButton", Skin.Green, "", Bottom, new Vector2(-220, 130), new Vector2(400, 160));
        v.FreeButton = free;
        v.MoneyBonusText = ContentOf(free).Find("Text")!.GameObject.GetComponent<Label>()!;
        var (ad, _) = TextButton(f.P, "AdButton", Skin.Orange, "", Bottom, new Vector2(220, 130), new Vector2(400, 160));
        v.AdButton = ad;
        ad.GameObject.AddComponent<ADButtonScaleTween>();
        v.MoneyBonusTextExtra = ContentOf(ad).Find("Text")!.GameObject.GetComponent<Label>()!;
        var ribbon = Image(ad.Transform, "Ribbon", UiSprites.RibbonSmall, Top, new Vector2(0, 26), new Vector2(200, 84), sliced: true);
        ribbon.PreserveAspect = false;
        v.RibbonText = Label(Fill(ribbon.Transform, "Text", 0), "", 44, onArt: true);
        // Cuts the 200 by 84 ribbon down to a 100 by 54 text area: 50 off each side, 26 off the
        // bottom and 4 off the top.
        v.RibbonText.RectTransform.OffsetMin = new Vector2(50, 26);
        v.RibbonText.RectTransform.OffsetMax = new Vector2(-50, -4);
    }

    public static void BuildBoost<T>(string name, string titleKey, string subtitleKey, string icon) where T : UIBoostPopupView, new()
    {
        var f = new PopupFrame<T>(name, Localization.Get(titleKey), new Vector2(900, 880));
        Label(f.P, "Subtitle", Localization.Get(subtitleKey), Top, new Vector2(0, -190), new Vector2(780, 140), 46, onArt: false);
        var rays = Image(f.P, "Rays", UiSprites.Rays, Middle, new Vector2(0, 20), new Vector2(380, 380));
        rays.GameObject.AddComponent<ScaleTween>().punch = new Vector3(0.06f);
        Image(f.P, "Icon", icon, Middle, new Vector2(0, 20), new Vector2(230, 230));
        var bonus = Label(f.P, "AdBonus", "", Bottom, new Vector2(0, 270), new Vector2(700, 80), 50, onArt: false);
        var (free, _) = TextButton(f.P, "FreeButton", Skin.Green, Localization.Get("Global_Free"), Bottom, new Vector2(0, 130), new Vector2(520, 160));
        // Has the same position and size as the free button, so the two cover each other and are
        // meant as alternatives. Move or resize them together.
        var (ad, _) = TextButton(f.P, "AdButton", Skin.Orange, "<sprite=4> " + Localization.Get("Global_Claim"), Bottom, new Vector2(0, 130), new Vector2(520, 160));
        ad.GameObject.AddComponent<ADButtonScaleTween>();
        var v = f.View;
        v.AdBonusText = bonus; v.FreeButton = free; v.AdButton = ad; v.CloseButton = f.Close!;
    }
}
