/*
 * Builds the loading scene's object tree in code and hands back the view that drives its bar.
 * Build makes the art first, then one canvas with the backdrop, mascot, title, bar and hint as
 * children, using Child to create an object and Place to position its graphic. The components
 * added to the root last tie shared resources to the screen's life: one releases the held painting
 * after the first frame, the other releases the art when the root is destroyed.
 */
using ManureManor.Game.Foundation.Boot;

namespace ManureManor.Game.Authoring.Scenes;

/// <summary>The loading scene's look: a sunny backdrop, the mascot, the title and the rounded loading bar.</summary>
public static class LoadingScreen
{
    public static UILoadingSceneView Build()
    {
        // Must come first: the sprites looked up below go by LoadingArt's names, so that art has
        // to exist before the lookups.
        LoadingArt.EnsureBuilt();
        var root = new GameObject("LoadingCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 0.5f;

        // Created before its siblings so that they draw over it; it stretches across the whole
        // canvas.
        var backdrop = Child("Backdrop", root.Transform).AddComponent<Image>();
        backdrop.RectTransform.Stretch();
        backdrop.Sprite = SpriteLibrary.Get(LoadingArt.Backdrop);
        backdrop.RaycastTarget = false;

        // Mascot and title share one anchor, so they move together on any screen shape. Their
        // centres are 300 units apart (+40 and -260) and their half heights add up to 290, which
        // leaves a gap of 10.
        var mascot = Place(Child("Mascot", root.Transform).AddComponent<Image>(), new Vector2(0.5f, 0.62f), new Vector2(0, 40), new Vector2(420, 420));
        mascot.Sprite = SpriteLibrary.Get(LoadingArt.Mascot);

        var title = Place(Child("Title", root.Transform).AddComponent<Label>(), new Vector2(0.5f, 0.62f), new Vector2(0, -260), new Vector2(1000, 160));
        title.Text = "Manure Manor";
        title.FontSize = 120;
        title.Bold = true;
        title.Color = LoadingPalette.Cream;
        title.OutlineWidth = 8;
        title.OutlineColor = LoadingPalette.Outline;

        var track = Place(Child("ProgressBar", root.Transform).AddComponent<Image>(), new Vector2(0.5f, 0.2f), Vector2.Zero,
            new Vector2(LoadingArt.TrackWidth, LoadingArt.TrackHeight));
        track.Sprite = SpriteLibrary.Get(LoadingArt.BarTrack);
        track.Type = ImageType.Sliced;

        // The fill grows from the track's left inner edge; its width is set by the view in steps.
        var fill = Child("ProgressFill", track.Transform).AddComponent<Image>();
        var fr = fill.RectTransform;
        // With both anchors on one point, SizeDelta is the plain size; the left pivot then makes a
        // growing width extend to the right alone.
        fr.AnchorMin = fr.AnchorMax = new Vector2(0f, 0.5f);
        fr.Pivot = new Vector2(0f, 0.5f);
        // Half the difference in widths is the inset on the left, so a fill at its full FillWidth
        // leaves the same margin on the right.
        fr.AnchoredPosition = new Vector2((LoadingArt.TrackWidth - LoadingArt.FillWidth) / 2f, 0);
        fr.SizeDelta = new Vector2(0, LoadingArt.FillHeight);
        fill.Sprite = SpriteLibrary.Get(LoadingArt.BarFill);
        fill.Type = ImageType.Sliced;

        var hint = Place(Child("LoadingText", root.Transform).AddComponent<Label>(), new Vector2(0.5f, 0.2f), new Vector2(0, -100), new Vector2(800, 80));
        hint.Text = "Loading...";
        hint.FontSize = 52;
        hint.Bold = true;
        hint.Color = Color.White;
        hint.OutlineWidth = 5;
        hint.OutlineColor = LoadingPalette.Outline;

        root.AddComponent<LoadingShownSignal>();
        root.AddComponent<LoadingArtOwner>();
        var view = root.AddComponent<UILoadingSceneView>();
        view.progressFill = new ImageProgressFill(fill);
        return view;
    }

    static GameObject Child(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>();
        return go;
    }

    /// <summary>
    /// Puts both anchors on one point, so size is absolute and position is an offset from that
    /// point. It also turns raycasts off and returns the same graphic, so calls can be nested.
    /// </summary>
    static T Place<T>(T graphic, Vector2 anchor, Vector2 position, Vector2 size) where T : Graphic
    {
        var r = graphic.RectTransform;
        r.AnchorMin = r.AnchorMax = anchor;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        graphic.RaycastTarget = false;
        return graphic;
    }
}
