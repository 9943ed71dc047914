namespace Tessivane.Game.Events.GameEvents;

/// <param name="Message">For the player, when the answer is no.</param>
public readonly record struct GameEventResult(bool Success, string Message)
{
    public static GameEventResult Succeeded() => new(true, "");

    public static GameEventResult Failed(string message) => new(false, message);
}
