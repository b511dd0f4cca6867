namespace ManureManor.Game.UI.FarmPanel;

/// <summary>Reset stars: the filled picture (each star's first child) shows for every reset done.</summary>
public static class UIStars
{
    public static void Refresh(Image[] stars, int resetLevel)
    {
        for (int i = 0; i < stars.Length; i++)
        {
            var star = stars[i];
            if (star is null || star.Transform.ChildCount == 0) continue;
            star.Transform.GetChild(0).GameObject.SetActive(i < resetLevel);
        }
    }
}
