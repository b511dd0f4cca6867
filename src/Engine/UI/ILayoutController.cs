namespace ManureManor.Engine.UI;

/// <summary>A component that places its children's rects; run parents first once per frame after late update.</summary>
public interface ILayoutController
{
    void ArrangeChildren();
}
