namespace Tessivane.Models;

/// <summary>The lines that a line-clearing piece clears.</summary>
public enum SpecialTriggerType
{
    None,
    Vertical,
    Horizontal,
    Both,
}
