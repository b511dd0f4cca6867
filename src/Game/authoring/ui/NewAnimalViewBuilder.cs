/*
 * Builds the reveal's canvas by hand instead of through PopupFrame, because it has no panel and
 * uses its own show-and-hide tween. Build lays the parts out around the centre of one stage, then
 * gives the view the parts it fills and the tween the parts it moves. LevelUi.PresentNewAnimal
 * later finds the view through CanvasController, sets the animal and switches to it.
 */
using ManureManor.Game.UI.Views;
using ManureManor.Game.UI.Widgets;
using static ManureManor.Game.Authoring.UI.UiKit;

namespace ManureManor.Game.Authoring.UI;

/// <summary>The new-animal reveal: ribbon, name, a gift that bursts into the animal over rays, and OK.</summary>
public static class NewAnimalViewBuilder
{
    public static void Build()
    {
        // Two above PopupOrder puts the reveal over the ordinary popups, at 22, and still under
        // the toast at 40.
        var canvas = ScreenCanvas("UINewAnimalView", LevelUi.PopupOrder + 2);
        var t = canvas.Transform;
        var backdrop = Backdrop(t);
        var stage = Rect(t, "Stage", Middle, Vector2.Zero, new Vector2(1000, 1300), Middle);
        var s = stage.Transform;
        var ribbon = Image(s, "Ribbon", UiSprites.Ribbon, Middle, new Vector2(0, 470), new Vector2(820, 180), sliced: true);
        ribbon.PreserveAspect = false;
        var title = Label(Fill(ribbon.Transform, "Title", 0), Localization.Get("NewAnimalView_Title"), 70, onArt: true);
        // These offsets leave 580 by 118 of the 820 by 180 ribbon for the title and lift its
        // centre 21 units above the ribbon's own.
        title.RectTransform.OffsetMin = new Vector2(120, 52);
        title.RectTransform.OffsetMax = new Vector2(-120, -10);
        // The name on a plate of its own, so the map's pills behind the dim never read as part of it.
        var plate = Image(s, "Name", UiSprites.Toast, Middle, new Vector2(0, 318), new Vector2(620, 150), sliced: true);
        plate.PreserveAspect = false;
        var name = Label(Fill(plate.Transform, "Text", 12), "", 84, onArt: true, color: UiPalette.Gold);
        // Rays, gift and animal share nearly the same centre and are made in this order so that
        // the rays lie behind the other two.
        var rays = Image(s, "Rays", UiSprites.Rays, Middle, new Vector2(0, -20), new Vector2(760, 760));
        var gift = Image(s, "Gift", UiSprites.Gift, Middle, new Vector2(0, -40), new Vector2(420, 420));
        var animal = Image(s, "Animal", UiSprites.Paw, Middle, new Vector2(0, -20), new Vector2(440, 440));
        var (ok, _) = TextButton(s, "OkButton", Skin.Green, Localization.Get("UIOKButton"), Middle, new Vector2(0, -470), new Vector2(440, 170), 64);

        var view = canvas.GameObject.AddComponent<UINewAnimalView>();
        view.animalImage = animal;
        view.animalName = name;
        view.OkButton = ok;
        var anim = canvas.GameObject.AddComponent<ShowHideNewAnimalViewTween>();
        anim.fadeInOutBackground = backdrop;
        anim.ribbonRect = ribbon.RectTransform;
        // The tween gets the plate and not the label, so the name and its background move
        // together.
        anim.nameRect = plate.RectTransform;
        anim.giftRect = gift.RectTransform;
        anim.animalRect = animal.RectTransform;
        anim.button = ok.GameObject.GetComponent<RectTransform>();
        anim.rays = rays.RectTransform;
        _ = stage;
    }
}
