namespace ManureManor.Engine.UI;

/// <summary>Space kept free inside a layout group's rect, in rect units.</summary>
public readonly record struct Padding(float Left, float Right, float Top, float Bottom);
