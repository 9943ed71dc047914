namespace Tessivane.Engine.Inputs;

public interface IWheelHandler
{
    /// <param name="notches">Positive when the wheel is rolled away from the player.</param>
    void OnWheel(float notches);
}
