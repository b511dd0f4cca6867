namespace ManureManor.Game.Economy;

/// <summary>A truck that reached the end of its route: what its delivery pays.</summary>
public interface ITruckLoad
{
    /// <summary>The load times the delivery's earnings factors (see GameController.GetDeliveryPayment).</summary>
    double FertilizerCountWithBonus { get; }
}
