namespace Tessivane;

/// <summary>Outlines the label that it is on.</summary>
public sealed class UITextOutline : Component
{
    public Color OutlineColor { get; init; } = Color.Black;

    public float OutlineWidth { get; init; } = 0.25f;

    protected override void OnStart() => RtlTextHandler.SetTextOutline(Node as Label, OutlineColor, OutlineWidth);
}
