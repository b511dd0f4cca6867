using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>
/// Fades and locks a whole UI subtree: alphas multiply down nested groups, and a group that is not
/// interactable or does not block raycasts switches that off for everything below it.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    float alpha = 1f;

    /// <summary>Opacity 0–1 multiplied into everything below.</summary>
    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0f, 1f); }
    /// <summary>When false the controls below do not react.</summary>
    public bool Interactable { get; set; } = true;
    /// <summary>When false touches pass through everything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>When true groups above this one no longer count for it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Alpha of <paramref name="obj"/> from the live groups on it and above it.</summary>
    public static float InheritedAlpha(GameObject obj)
    {
        float a = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.IsActiveAndEnabled) continue;
            a *= g.alpha;
            if (g.IgnoreParentGroups) break;
        }
        return a;
    }

    /// <summary>Whether the groups on and above <paramref name="obj"/> let its controls react.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }

    /// <summary>Whether the groups on and above <paramref name="obj"/> let it take touches.</summary>
    public static bool AllowsRaycasts(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.IsActiveAndEnabled) continue;
            if (!g.BlocksRaycasts) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}
