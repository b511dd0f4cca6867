using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>Keeps its object out of the parent's layout group (a badge placed by hand).</summary>
public sealed class LayoutIgnore : Component { }
