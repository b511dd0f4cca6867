using ManureManor.Engine.Core;

namespace ManureManor.Engine.UI;

/// <summary>
/// Lets a canvas take touches. A canvas without one takes them too; one that is disabled makes its
/// canvas's tree ignore touches while it still draws (a view hidden with its canvas switches both off).
/// </summary>
public sealed class GraphicRaycaster : Component { }
