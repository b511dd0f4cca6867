namespace ManureManor.Game.Economy;

/// <summary>
/// A component's hold on <see cref="GameController.MoneyEarned"/>: taken once the money's controller is
/// there (it may come up after the listener), let go when the component is disabled.
/// </summary>
public sealed class EarningsListener(Action<double, MoneySource> onEarned)
{
    GameController? from;

    /// <summary>Listens from now on if the controller is there; does nothing while already listening.</summary>
    public void Listen()
    {
        if (from is not null) return;
        from = GameController.Instance;
        if (from is not null) from.MoneyEarned += onEarned;
    }

    public void Stop()
    {
        if (from is not null) from.MoneyEarned -= onEarned;
        from = null;
    }
}
