namespace Tessivane.Engine.Ui;

/// <summary>A layer of interface over the whole window, above the world, wherever it hangs in the tree. A higher order is on top.</summary>
public class Canvas : Widget
{
    public Canvas(int order = 0) => Order = order;
}
