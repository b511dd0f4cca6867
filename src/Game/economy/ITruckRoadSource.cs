namespace ManureManor.Game.Economy;

/// <summary>The road the trucks drive on, measured through the game camera; a component in the level scene implements it.</summary>
public interface ITruckRoadSource
{
    /// <summary>World x of the point at this horizontal viewport position (y 0) through the game camera.</summary>
    float GetRoadWorldX(float viewportX);

    /// <summary>Width of a truck's body picture, world units.</summary>
    float GetCarBodyWidth();
}
