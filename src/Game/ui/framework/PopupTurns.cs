using ManureManor.Game.UI.Bars;

namespace ManureManor.Game.UI.Framework;

/// <summary>
/// Popups that open by themselves ask here instead of showing at once: each waits until no view is open and
/// no reward coins are still in the air, and the earliest turn goes first. A request may add its own
/// condition (the rate prompt waits for the tutorial's hand). Nothing is dropped: a request stays until its
/// popup has shown or its owner withdraws it.
/// </summary>
public sealed class PopupTurns : Component
{
    sealed record Waiting(BaseView View, PopupTurn Turn, Func<bool>? Ready);

    static PopupTurns? instance;
    readonly List<Waiting> waiting = new();

    public static PopupTurns? Instance => InstanceAccessor.Get(ref instance);

    /// <summary>Asks for a turn; a view already waiting keeps its place and takes the new condition.</summary>
    public void Request(BaseView view, PopupTurn turn, Func<bool>? ready = null)
    {
        int i = waiting.FindIndex(r => ReferenceEquals(r.View, view));
        if (i >= 0) waiting[i] = waiting[i] with { Ready = ready };
        else waiting.Add(new Waiting(view, turn, ready));
        // With nothing in the way it opens now, as a popup that shows itself always did.
        ShowNextIfFree();
    }

    public void Withdraw(BaseView view) => waiting.RemoveAll(r => ReferenceEquals(r.View, view));

    /// <summary>Asks the scene's turns for one; a scene without them shows the view at once.</summary>
    public static void Ask(BaseView view, PopupTurn turn, Func<bool>? ready = null)
    {
        if (Instance is { } turns) turns.Request(view, turn, ready);
        else view.Show();
    }

    /// <summary>The view no longer wants its turn, and closes if it had it already.</summary>
    public static void Cancel(BaseView view)
    {
        Instance?.Withdraw(view);
        view.Hide();
    }

    public bool IsWaiting(BaseView view) => waiting.Exists(r => ReferenceEquals(r.View, view));

    public bool AnyWaiting => waiting.Count > 0;

    protected override void LateUpdate() => ShowNextIfFree();

    void ShowNextIfFree()
    {
        if (waiting.Count == 0 || !IsFree()) return;
        Waiting? next = null;
        foreach (var r in waiting)
        {
            if (next is not null && r.Turn >= next.Turn) continue;
            // A view before its first frame would hide itself again as it announces itself: it holds
            // the later turns until then, so the receipt is not overtaken at start.
            if (!CanvasController.Instance!.IsRegistered(r.View)) { next = r; continue; }
            if (r.Ready is not null && !r.Ready()) continue;
            next = r;
        }
        if (next is null || !CanvasController.Instance!.IsRegistered(next.View)) return;
        waiting.Remove(next);
        next.View.Show();
    }

    static bool IsFree()
    {
        var canvas = CanvasController.Instance;
        if (canvas is null || canvas.IsAnyViewVisible()) return false;
        return UIFlyingMoneyViewController.Instance is not { IsPaying: true };
    }
}
