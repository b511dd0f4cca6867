/*
 * Selects the sort depth: CustomAxis projects onto the camera's SortAxis, others use height.
 */
namespace ManureManor.Engine.Graphics;

public enum TransparencySortMode { Default, Orthographic, CustomAxis }
