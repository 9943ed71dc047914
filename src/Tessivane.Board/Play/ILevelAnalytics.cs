namespace Tessivane.Models;

/// <summary>The analytics events that a play sends.</summary>
public interface ILevelAnalytics
{
    void SendProgressionStart(string progression, int score);

    void SendResourceSink(string currency, float amount, string itemType, string itemId);

    void SendDesign(string name, string parameter, float value);
}
