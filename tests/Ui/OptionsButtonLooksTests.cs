using ManureManor.Engine.Core;
using ManureManor.Engine.Services;
using ManureManor.Engine.UI;
using ManureManor.Game.Authoring.UI;
using ManureManor.Game.UI.Bars;
using ManureManor.Game.UI.Views;

namespace ManureManor.Tests.Ui;

/// <summary>
/// Every text button of the options panel looks like what pressing it does: a setting changed on the spot is orange,
/// a page of the game green with a chevron, a link out of the game blue with an arrow out of a box, and a new farm
/// red with a warning sign.
/// </summary>
public class OptionsButtonLooksTests : UiFixture
{
    enum Does { Setting, Page, Link, NoWayBack }

    readonly List<string> opened = new();
    readonly Action<string> previousOpener = Application.UrlOpener;
    readonly IGameServices previousServices = Platform.GameServices;

    public OptionsButtonLooksTests()
    {
        Application.UrlOpener = opened.Add;
        // The desktop's own profile, so achievements and the leaderboard open their pages.
        Platform.GameServices = new LocalGameServices(Path.Combine(DataDir, "profile", "game-services.json"));
    }

    static readonly Dictionary<Does, (string skin, string? mark)> looks = new()
    {
        [Does.Setting] = (UiSprites.ButtonOrange, null),
        [Does.Page] = (UiSprites.ButtonGreen, UiSprites.MarkView),
        [Does.Link] = (UiSprites.ButtonBlue, UiSprites.MarkLink),
        [Does.NoWayBack] = (UiSprites.ButtonRed, UiSprites.MarkWarning),
    };

    static UIOptionsViewController Options => View<UIOptionsViewController>();

    static IEnumerable<Button> TextButtons() => Options.GameObject.GetComponentsInChildren<Button>(true)
        .Where(b => b.GameObject.GetComponent<Image>()?.Sprite?.Name is { } s && s != UiSprites.ButtonRound && s != UiSprites.ButtonClose);

    [Fact]
    public void EachOptionsButtonLooksLikeWhatPressingItDoes()
    {
        BootWithTutorialDone();
        UITopViewController.Instance!.OnButtonOptions();
        var names = TextButtons().Select(b => b.Name).ToList();
        Assert.Contains(Options.BtnNewFarm.Name, names);
        var seen = new HashSet<Does>();
        foreach (string name in names)
        {
            if (!Options.IsVisible()) UITopViewController.Instance!.OnButtonOptions();
            var button = TextButtons().Single(b => b.Name == name);
            string skin = button.GameObject.GetComponent<Image>()!.Sprite!.Name;
            string? mark = button.Transform.Find("Content")?.Find("Mark")?.GameObject.GetComponent<Image>()?.Sprite?.Name;
            opened.Clear();
            Click(button);
            var does = WhatHappened();
            seen.Add(does);
            Assert.True(looks[does] == (skin, mark), $"{name} does {does} but looks {skin} with {mark ?? "no mark"}");
            while (Views.VisibleViews.Any(v => v is not UIOptionsViewController)) Views.HideLastVisibleView();
        }
        Assert.Equal(Enum.GetValues<Does>().ToHashSet(), seen);
    }

    Does WhatHappened()
    {
        if (opened.Count > 0) return Does.Link;
        if (View<UINewFarmView>().IsVisible()) return Does.NoWayBack;
        return Views.VisibleViews.Any(v => v is not UIOptionsViewController) ? Does.Page : Does.Setting;
    }

    public override void Dispose()
    {
        Application.UrlOpener = previousOpener;
        Platform.GameServices = previousServices;
        base.Dispose();
    }
}
